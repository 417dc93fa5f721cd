namespace Tournaments.Config;

/// <summary>A result that can be ranked against another: a board's line or one of the player's runs.</summary>
public interface ITournamentRankable
{
    int TotalStrokes { get; }

    int TotalMilliseconds { get; }

    /// <summary>Milliseconds since 1970 for a board's line.</summary>
    long CompletionTime { get; }

    /// <summary>The last tie-break.</summary>
    string UserID { get; }

    void SetPlace(int place);
}
