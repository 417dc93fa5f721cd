namespace Trellon.Util;

/// <summary>Notifications without a platform: kept in two lists for as long as the process runs.</summary>
public sealed class LocalNotificationManagerDummy : LocalNotificationManager
{
    public override List<LocalNotification> ReceivedLocalNotifications { get; } = [];

    public override List<LocalNotification> ScheduledLocalNotifications { get; } = [];

    public override int LocalNotificationCount => ScheduledLocalNotifications.Count;

    public override LocalNotification CreateLocalNotification() => new DummyLocalNotification();

    public override void CancelAllLocalNotifications() => ScheduledLocalNotifications.Clear();

    public override void CancelLocalNotification(LocalNotification notification) => ScheduledLocalNotifications.Remove(notification);

    public override void ClearReceivedLocalNotifications() => ReceivedLocalNotifications.Clear();

    public override LocalNotification GetLocalNotification(int index) => ScheduledLocalNotifications[index];

    protected override void InternalScheduleLocalNotification(LocalNotification notification)
    {
        ScheduledLocalNotifications.Add(notification);
        notification.MakeReadOnly();
    }

    /// <summary>Keeps no picture.</summary>
    public sealed class DummyLocalNotification : StoredLocalNotification
    {
        protected override byte[]? InternalIcon
        {
            get => null;
            set { }
        }
    }
}
