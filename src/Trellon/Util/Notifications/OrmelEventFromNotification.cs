namespace Trellon.Util;

/// <summary>Raises a list of authored actions whenever a named notification is posted, from its first frame on.</summary>
public class OrmelEventFromNotification : Component
{
    public string NotificationString = "";
    public List<Action>? Events;

    protected override void OnStart() => NotificationCenter.DefaultCenter.AddObserver(Receive, NotificationString);

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    private void Receive(Notification notification) => Events?.ForEach(action => action());
}
