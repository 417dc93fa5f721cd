namespace Notifications;

// TODO(notifications): the reminders; none is ever scheduled
/// <summary>Schedules the game's reminders.</summary>
public class MobileLocalNotifications : ILocalNotifications
{
    public bool HandleLaunchNotification() => false;

    public void EnableNotifications(Action<bool>? onComplete) => onComplete?.Invoke(false);

    public void DisableNotifications()
    {
    }

    public void SchedulePackReadyNotification(PackSlot slot)
    {
    }

    public void CancelPackReadyNotification(PackSlot slot)
    {
    }

    public void UpdateBadgeNumber()
    {
    }
}
