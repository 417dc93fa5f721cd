namespace Notifications;

// TODO(notifications): the other notices
/// <summary>Notices that the device shows while the game is closed.</summary>
public interface ILocalNotifications
{
    void SchedulePackReadyNotification(PackSlot slot);

    void CancelPackReadyNotification(PackSlot slot);

    void UpdateBadgeNumber();

    bool HandleLaunchNotification();

    void EnableNotifications(Action<bool>? onComplete);

    void DisableNotifications();
}
