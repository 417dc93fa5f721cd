namespace Trellon.Pelmar.TeamPlay;

/// <summary>The time up to which the cached tournaments were known at the last login, handed back at the next.</summary>
public readonly record struct TournamentNotificationKey(DateTime Timestamp)
{
    public override string ToString() => $"[TournamentNotificationKey: {Timestamp}]";
}
