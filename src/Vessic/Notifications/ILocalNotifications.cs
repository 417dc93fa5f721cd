namespace Notifications;

// TODO(notifications): the other notices, and an implementation; until one is registered nothing is scheduled
/// <summary>Notices that the device shows while the game is closed.</summary>
public interface ILocalNotifications
{
    void SchedulePackReadyNotification(PackSlot slot);

    void CancelPackReadyNotification(PackSlot slot);

    void UpdateBadgeNumber();
}
