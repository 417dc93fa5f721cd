namespace Platform.Notifications;

/// <summary>The desktop's own notification service.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows a notice; <paramref name="clicked"/> is called, on any thread, if the player clicks it.</summary>
    /// <returns>False when the service could not be reached.</returns>
    bool Show(string title, string body, Action clicked);
}
