namespace Trellon.Util;

// TODO(notifications): notices that the desktop shows; until then they are only kept in memory
/// <summary>Notifications without a platform: kept in a list for as long as the process runs.</summary>
public sealed class LocalNotificationManagerDummy : LocalNotificationManager
{
    public override List<LocalNotification> ScheduledLocalNotifications { get; } = [];

    public override LocalNotification CreateLocalNotification() => new();

    public override void CancelAllLocalNotifications() => ScheduledLocalNotifications.Clear();

    public override void CancelLocalNotification(LocalNotification notification) => ScheduledLocalNotifications.Remove(notification);

    protected override void InternalScheduleLocalNotification(LocalNotification notification)
    {
        ScheduledLocalNotifications.Add(notification);
        notification.MakeReadOnly();
    }
}
