namespace Trellon.Util;

/// <summary>Raises an authored action whenever a named notification is posted, from its creation on.</summary>
public class NotificationListener : Component
{
    public string Notification = "";
    public Action? OnNotificationReceived;

    protected override void OnCreate() => NotificationCenter.DefaultCenter.AddObserver(Receive, Notification);

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    private void Receive(Notification notification) => OnNotificationReceived?.Invoke();
}
