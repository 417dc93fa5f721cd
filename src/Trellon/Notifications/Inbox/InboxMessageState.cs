namespace Trellon.Pelmar;

/// <summary>Where a message of the inbox stands for the player. Stored by member name.</summary>
[Flags]
public enum InboxMessageState
{
    None = 0,
    Unread = 1,
    Read = 2,
    Deleted = 4,

    /// <summary>Reported for a message whose condition is false; never stored.</summary>
    Unavailable = 8,
    All = 15,
}
