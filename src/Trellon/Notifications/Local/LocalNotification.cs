using System.Globalization;

namespace Trellon.Util;

/// <summary>A notice that the device shows at a given time. Once scheduled it can no longer be changed; a clone can.</summary>
public abstract class LocalNotification : ICloneable
{
    private const string IdKey = "ID";

    public DateTime FireDate
    {
        get => InternalFireDate;
        set => InternalFireDate = Writable(value);
    }

    public CalendarUnit RepeatInterval
    {
        get => InternalRepeatInterval;
        set => InternalRepeatInterval = Writable(value);
    }

    public string? Title
    {
        get => InternalTitle;
        set => InternalTitle = Writable(value);
    }

    public string? Body
    {
        get => InternalBody;
        set => InternalBody = Writable(value);
    }

    /// <summary>The game's own data carried with the notice: its "ID" and "IDNumber" among them.</summary>
    public Dictionary<string, object?>? UserInfo
    {
        get => InternalUserInfo;
        set => InternalUserInfo = Writable(value);
    }

    /// <summary>Kept in <see cref="UserInfo"/>; empty when there is none.</summary>
    public string ID
    {
        get => Convert.ToString(UserInfo?.GetValueOrDefault(IdKey), CultureInfo.InvariantCulture) ?? "";
        set
        {
            var info = Writable(UserInfo ?? []);
            info[IdKey] = value;
            UserInfo = info;
            InternalID = value;
        }
    }

    public string? Channel
    {
        get => InternalChannel;
        set => InternalChannel = Writable(value);
    }

    public int BadgeNumber
    {
        get => InternalBadgeNumber;
        set => InternalBadgeNumber = Writable(value);
    }

    /// <summary>A picture for the notice, as PNG bytes.</summary>
    public byte[]? Icon
    {
        get => InternalIcon;
        set => InternalIcon = Writable(value);
    }

    public bool ReadOnly { get; private set; }

    protected abstract DateTime InternalFireDate { get; set; }

    protected abstract CalendarUnit InternalRepeatInterval { get; set; }

    protected abstract string? InternalTitle { get; set; }

    protected abstract string? InternalBody { get; set; }

    protected abstract Dictionary<string, object?>? InternalUserInfo { get; set; }

    protected abstract string InternalID { set; }

    protected abstract string? InternalChannel { get; set; }

    protected abstract int InternalBadgeNumber { get; set; }

    protected abstract byte[]? InternalIcon { get; set; }

    public void MakeReadOnly() => ReadOnly = true;

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "[LocalNotification: FireDate={0}, RepeatInterval={1}, Title={2}, Body={3}, UserInfo={4}, BadgeNumber={5}, ReadOnly={6}]",
            FireDate,
            RepeatInterval,
            Title,
            Body,
            UserInfo is null ? "" : LocalNotificationJson.UserInfoText(UserInfo),
            BadgeNumber,
            ReadOnly);

    /// <summary>A writable copy with a user info of its own.</summary>
    public object Clone()
    {
        var copy = (LocalNotification)MemberwiseClone();
        copy.ReadOnly = false;
        copy.InternalUserInfo = UserInfo is null ? null : new Dictionary<string, object?>(UserInfo);
        return copy;
    }

    /// <summary>Adds to the user info, which it makes when there is none.</summary>
    public void SetUserInfo(string key, object? value)
    {
        var info = Writable(UserInfo ?? []);
        info[key] = value;
        UserInfo = info;
    }

    private T Writable<T>(T value) =>
        ReadOnly ? throw new InvalidOperationException("Notification is read-only") : value;
}
