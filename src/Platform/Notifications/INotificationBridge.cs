namespace Platform.Notifications;

/// <summary>
/// The device's side of local notifications. Notifications travel as JSON object texts with "fireDate" (milliseconds since
/// 1970, UTC), "title", "body", "extras" (the game's own data, as JSON text), "channel" and "image".
/// </summary>
public interface INotificationBridge
{
    void ScheduleNotification(string notification);

    /// <summary>Cancels the pending notification with the same "extras", or else the same text.</summary>
    void Cancel(string notification);

    void CancelAll();

    /// <summary>Keeps the pending notifications on the device's disk.</summary>
    void SavePendingNotifications();

    /// <summary>Takes one notification that the player clicked, or none.</summary>
    string? PopDeliveredNotification();

    /// <summary>A JSON array of the pending notifications.</summary>
    string GetPendingNotifications();
}
