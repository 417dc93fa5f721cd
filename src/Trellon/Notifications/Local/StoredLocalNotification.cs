namespace Trellon.Util;

/// <summary>A notification that keeps each of its values in a field of its own, as both platforms' records do.</summary>
public abstract class StoredLocalNotification : LocalNotification
{
    protected override DateTime InternalFireDate { get; set; }

    protected override CalendarUnit InternalRepeatInterval { get; set; }

    protected override string? InternalTitle { get; set; }

    protected override string? InternalBody { get; set; }

    protected override Dictionary<string, object?>? InternalUserInfo { get; set; }

    /// <summary>The id lives in the user info alone.</summary>
    protected override string InternalID
    {
        set { }
    }

    protected override string? InternalChannel { get; set; }

    protected override int InternalBadgeNumber { get; set; }
}
