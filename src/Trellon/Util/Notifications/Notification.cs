namespace Trellon.Util;

/// <summary>
/// A named message of the <see cref="NotificationCenter"/>. Typed notifications take their class name as the name.
/// </summary>
public class Notification
{
    public Notification(string name, object? sender, Dictionary<string, object?>? userInfo = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Sender = sender;
        UserInfo = userInfo;
    }

    public string Name { get; }

    public object? Sender { get; }

    public Dictionary<string, object?>? UserInfo { get; }

    public override string ToString() => $"[Notification: Name={Name}, Sender={Sender}, UserInfo={UserInfo}]";
}
