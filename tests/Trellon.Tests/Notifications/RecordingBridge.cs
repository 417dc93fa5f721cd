using Platform.Notifications;

namespace Trellon.Tests.Notifications;

/// <summary>A notification bridge that keeps what it was sent and hands back what a test put in it.</summary>
internal sealed class RecordingBridge : INotificationBridge
{
    public List<string> Scheduled { get; } = [];

    public List<string> Cancelled { get; } = [];

    public Queue<string> Delivered { get; } = new();

    public string Pending { get; set; } = "[]";

    public int Saves { get; private set; }

    public void ScheduleNotification(string notification) => Scheduled.Add(notification);

    public void Cancel(string notification) => Cancelled.Add(notification);

    public void CancelAll() => Cancelled.Add("all");

    public void SavePendingNotifications() => Saves++;

    public string? PopDeliveredNotification() => Delivered.TryDequeue(out var notification) ? notification : null;

    public string GetPendingNotifications() => Pending;
}
