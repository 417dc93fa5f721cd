using Trellon.DependencyInjection;
using Trellon.DesignConsole;

namespace Trellon.Util;

/// <summary>Schedules, lists and cancels the notices that the device shows while the game is not in front.</summary>
public abstract class LocalNotificationManager
{
    /// <summary>How long before its time a notification is looked at again, to keep it from showing over the game.</summary>
    public const float CancelTime = 10f;

    public const int ScheduledNotificationLimit = 30;

    /// <summary>Seconds; a notification further ahead than this is not looked at again.</summary>
    public const float MaxScheduledCancellationTime = 604800f;

    private static int scheduledNotificationCount;

    static LocalNotificationManager() => Engine.Resetting += () => scheduledNotificationCount = 0;

    /// <summary>The notifications that the player opened the game from, as far as the device has told.</summary>
    public abstract int LocalNotificationCount { get; }

    public abstract List<LocalNotification> ReceivedLocalNotifications { get; }

    /// <summary>The pending notifications, or null when the platform cannot tell.</summary>
    public abstract List<LocalNotification>? ScheduledLocalNotifications { get; }

    /// <summary>Whether the game's window is in front of the player, where a notice would only cover it.</summary>
    public static bool IsGameInFront => !App.IsPaused && App.IsFocused;

    public static void Install(ServiceContainer container) => container.Register<LocalNotificationManager, LocalNotificationManagerDesktop>().AsSingleton();

    public static int GenerateUniqueIDNumber() => scheduledNotificationCount++;

    public abstract LocalNotification CreateLocalNotification();

    public abstract void CancelAllLocalNotifications();

    public abstract void CancelLocalNotification(LocalNotification notification);

    public abstract void ClearReceivedLocalNotifications();

    public abstract LocalNotification GetLocalNotification(int index);

    /// <summary>
    /// Gives the notification a number of its own and schedules it. A record that was scheduled already throws, and keeps the
    /// number it was scheduled with, since the bridge finds it by that number when it is cancelled.
    /// </summary>
    public void ScheduleLocalNotification(LocalNotification notification)
    {
        var info = new Dictionary<string, object?>(notification.UserInfo ?? []);
        info["IDNumber"] = GenerateUniqueIDNumber().ToString(System.Globalization.CultureInfo.InvariantCulture);
        notification.UserInfo = info;
        InternalScheduleLocalNotification(notification);
        if (GameplayConfigurationConstantsManager.Instance.Constants.LogLocalNotifications)
        {
            EngineLog.Info("Scheduled " + notification);
        }

        ScheduleAppForegroundDetection(notification, CancelTime);
        if (ScheduledLocalNotifications is { Count: > ScheduledNotificationLimit })
        {
            EngineLog.Assert(false, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Scheduled notification limit ({0}) breached", ScheduledNotificationLimit));
        }
    }

    protected abstract void InternalScheduleLocalNotification(LocalNotification notification);

    /// <summary>
    /// Shortly before the notification's time, cancels it if the game is then in front of the player, since the notice would
    /// only cover the game. On a phone the timer stands still while the game is away; a desktop game runs on behind other
    /// windows, so the look is at whether it is in front.
    /// </summary>
    protected void ScheduleAppForegroundDetection(LocalNotification notification, float leadSeconds)
    {
        var delay = (float)((notification.FireDate.ToUniversalTime() - Clock.UtcNow).TotalSeconds - leadSeconds);
        if (delay <= 0)
        {
            CancelLocalNotification(notification);
        }
        else if (delay <= MaxScheduledCancellationTime)
        {
            ThreadingUtil.Instance.RunLater(() => CancelIfInFront(notification), delay);
        }
    }

    private void CancelIfInFront(LocalNotification notification)
    {
        if (IsGameInFront)
        {
            CancelLocalNotification(notification);
        }
    }
}
