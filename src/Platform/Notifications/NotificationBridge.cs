namespace Platform.Notifications;

/// <summary>The notification bridge in use: the desktop's, unless a test puts another in its place.</summary>
public static class NotificationBridge
{
    private static INotificationBridge? current;

    static NotificationBridge() => Engine.Resetting += Reset;

    public static INotificationBridge Current
    {
        get => current ??= new DesktopNotifications(Path.Combine(Folders.Data, DesktopNotifications.FileName), App.IsHeadless ? null : DesktopNotifier.Find());
        set => current = value;
    }

    private static void Reset() => (Interlocked.Exchange(ref current, null) as IDisposable)?.Dispose();
}
