namespace Trellon.Util;

/// <summary>Schedules, lists and cancels the notices that the device shows while the game is not in front.</summary>
public abstract class LocalNotificationManager
{
    private static int scheduledNotificationCount;

    static LocalNotificationManager() => Engine.Resetting += () => scheduledNotificationCount = 0;

    /// <summary>The pending notifications, or null when the platform cannot tell.</summary>
    public abstract List<LocalNotification>? ScheduledLocalNotifications { get; }

    public static int GenerateUniqueIDNumber() => scheduledNotificationCount++;

    public abstract LocalNotification CreateLocalNotification();

    public abstract void CancelAllLocalNotifications();

    public abstract void CancelLocalNotification(LocalNotification notification);

    /// <summary>Gives the notification a number of its own, schedules it, and logs it while the console asks for that.</summary>
    public void ScheduleLocalNotification(LocalNotification notification)
    {
        notification.SetUserInfo("IDNumber", GenerateUniqueIDNumber());
        InternalScheduleLocalNotification(notification);
        if (GameplayConfigurationConstantsManager.Instance.Constants.LogLocalNotifications)
        {
            EngineLog.Info("Scheduled " + notification);
        }
    }

    protected abstract void InternalScheduleLocalNotification(LocalNotification notification);
}
