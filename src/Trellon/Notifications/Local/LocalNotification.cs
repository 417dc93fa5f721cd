namespace Trellon.Util;

// TODO(notifications): the repeat interval, channel, badge and icon, and the platform's own record
/// <summary>A notice that the device shows at a given time. Once scheduled it can no longer be changed.</summary>
public class LocalNotification
{
    private const string IdKey = "ID";

    private DateTime fireDate;
    private string title = "";
    private string body = "";

    public DateTime FireDate
    {
        get => fireDate;
        set => fireDate = Writable(value);
    }

    public string Title
    {
        get => title;
        set => title = Writable(value);
    }

    public string Body
    {
        get => body;
        set => body = Writable(value);
    }

    public Dictionary<string, object?>? UserInfo { get; private set; }

    /// <summary>Kept in <see cref="UserInfo"/>; empty when there is none.</summary>
    public string ID
    {
        get => UserInfo?.GetValueOrDefault(IdKey)?.ToString() ?? "";
        set => SetUserInfo(IdKey, Writable(value));
    }

    public bool ReadOnly { get; private set; }

    public void MakeReadOnly() => ReadOnly = true;

    /// <summary>Adds to the user info, which it makes when there is none.</summary>
    public void SetUserInfo(string key, object? value)
    {
        UserInfo ??= [];
        UserInfo[key] = value;
    }

    public override string ToString() =>
        $"[LocalNotification: FireDate={FireDate}, Title={Title}, Body={Body}, UserInfo={(UserInfo is null ? "" : PlainJson.Write(UserInfo))}, "
        + $"ReadOnly={ReadOnly}]";

    private T Writable<T>(T value) =>
        ReadOnly ? throw new InvalidOperationException("Notification is read-only") : value;
}
