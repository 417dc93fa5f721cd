/*
 * Passes scheduling and cancelling to the bridge as JSON and collects the notifications that the
 * player clicked. A change goes to the bridge at once, then SavePendingNotifications raises a flag
 * and starts a timer; SavePendingNotificationsNow, run by the timer or by a pause, makes the save
 * and lowers the flag. Clicked notifications are popped from the bridge at construction, on
 * resume, on focus and whenever the received list is read, and they stay in that list until it is
 * cleared.
 */
using Platform.Notifications;

namespace Trellon.Util;

/// <summary>
/// Notifications through the device's notification bridge. Changes are saved on the bridge half a second after the first of
/// them, so that a burst of them costs one save, and a pending save is made before the game pauses.
/// </summary>
public sealed partial class LocalNotificationManagerDesktop : LocalNotificationManager
{
    public const float SaveDelay = 0.5f;

    private readonly INotificationBridge bridge;
    private readonly List<LocalNotification> receivedLocalNotifications = [];
    private bool preparingToSaveNotifications;

    public LocalNotificationManagerDesktop()
        : this(NotificationBridge.Current)
    {
    }

    public LocalNotificationManagerDesktop(INotificationBridge bridge)
    {
        this.bridge = bridge;
        Orvane.Instance.OnResume += CheckForReceivedNotifications;
        Orvane.Instance.OnFocus += CheckForReceivedNotifications;
        Orvane.Instance.RunOnPause(SavePendingNotificationsNow, 100);
        // Picks up a notification that is already waiting, without needing a resume or focus event
        // first.
        CheckForReceivedNotifications();
    }

    public override int LocalNotificationCount => ReceivedLocalNotifications.Count;

    public override List<LocalNotification> ReceivedLocalNotifications
    {
        get
        {
            CheckForReceivedNotifications();
            // Hands out the list itself, so a caller that holds on to it sees later arrivals and
            // the clearing.
            return receivedLocalNotifications;
        }
    }

    public override List<LocalNotification> ScheduledLocalNotifications
    {
        get
        {
            var now = Clock.UtcNow;
            var pending = ParsePending(bridge.GetPendingNotifications());
            // Notifications due now or earlier are dropped, even if the bridge still reports them
            // as pending.
            return [.. pending.Where(each => each.FireDate.ToUniversalTime() > now)];
        }
    }

    public override LocalNotification CreateLocalNotification() => new DesktopLocalNotification();

    public override void CancelAllLocalNotifications()
    {
        bridge.CancelAll();
        SavePendingNotifications();
    }

    public override void CancelLocalNotification(LocalNotification notification)
    {
        bridge.Cancel(LocalNotificationJson.Write(notification, image: null));
        SavePendingNotifications();
    }

    public override void ClearReceivedLocalNotifications()
    {
        receivedLocalNotifications.Clear();
        SavePendingNotifications();
    }

    /// <summary>
    /// Does not ask the bridge first, unlike LocalNotificationCount, so reading the count
    /// beforehand brings in a waiting notification.
    /// </summary>
    public override LocalNotification GetLocalNotification(int index) =>
        index >= 0 && index < receivedLocalNotifications.Count ? receivedLocalNotifications[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Makes the save that the last changes asked for, if it has not been made yet.</summary>
    public void SavePendingNotificationsNow()
    {
        if (preparingToSaveNotifications)
        {
            bridge.SavePendingNotifications();
            preparingToSaveNotifications = false;
        }
    }

    protected override void InternalScheduleLocalNotification(LocalNotification notification)
    {
        // An icon set by the game wins; otherwise a clone of a reported notification sends on the
        // picture text that came with it.
        var image = notification.Icon is { } png ? Convert.ToBase64String(png) : (notification as DesktopLocalNotification)?.SerializedIcon;
        bridge.ScheduleNotification(LocalNotificationJson.Write(notification, image));
        notification.MakeReadOnly();
        SavePendingNotifications();
    }

    private static List<LocalNotification> ParsePending(string text)
    {
        if (JSONArray.Parse(text) is not { } array)
        {
            return [];
        }

        return [.. array.Where(each => each.Obj is not null).Select(each => (LocalNotification)new DesktopLocalNotification(each.Obj!))];
    }

    private void SavePendingNotifications()
    {
        // Only the first change starts the timer: changes at 0, 0.2 and 0.4 seconds give one save
        // at 0.5. If a pause saves earlier, the timer finds the flag down and does nothing, unless
        // a newer change has raised it again.
        if (!preparingToSaveNotifications)
        {
            preparingToSaveNotifications = true;
            ThreadingUtil.Instance.RunLater(SavePendingNotificationsNow, SaveDelay);
        }
    }

    /// <summary>Takes at most one notification that the player clicked.</summary>
    private void CheckForReceivedNotifications()
    {
        if (bridge.PopDeliveredNotification() is not { } text)
        {
            return;
        }

        if (JSONObject.Parse(text) is { } json)
        {
            receivedLocalNotifications.Add(new DesktopLocalNotification(json));
        }
        else
        {
            // The text has already been popped, so a notification that cannot be parsed is logged
            // and not tried again.
            EngineLog.Warning("Unable to parse received local notification: " + text);
        }
    }
}
