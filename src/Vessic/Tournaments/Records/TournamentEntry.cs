/*
 * Carries a player's result in the form in which boards are saved, and presents it to the ranking
 * code through ITournamentRankable. The interface members are explicit, so they are reached only
 * through the interface, while other code uses the fields.
 */
using Tournaments.Config;
using Trellon.Saving;

namespace Tournaments;

/// <summary>One line of a tournament's leaderboard.</summary>
public class TournamentEntry : ReflectionSerializable, ITournamentRankable
{
    [Optional]
    public int Score;

    [Optional]
    public int MillisecondsTaken;

    /// <summary>When the score was submitted, in milliseconds since 1970.</summary>
    [Optional]
    public long UpdatedAtMs;

    [Optional]
    public string? PlayerID;

    [Optional]
    public string? PlayerName;

    [Optional]
    public string? AvatarId;

    public TournamentEntry()
    {
    }

    public TournamentEntry(int score, int millisecondsTaken, long updatedAtMs, string? playerID, string? playerName, string? avatarId)
    {
        Score = score;
        MillisecondsTaken = millisecondsTaken;
        UpdatedAtMs = updatedAtMs;
        PlayerID = playerID;
        PlayerName = playerName;
        AvatarId = avatarId;
    }

    /// <summary>
    /// Copies field by field; numbers and immutable strings leave nothing shared that could change.
    /// </summary>
    public TournamentEntry(TournamentEntry other)
        : this(other.Score, other.MillisecondsTaken, other.UpdatedAtMs, other.PlayerID, other.PlayerName, other.AvatarId)
    {
    }

    int ITournamentRankable.TotalStrokes => Score;

    int ITournamentRankable.TotalMilliseconds => MillisecondsTaken;

    /// <summary>
    /// Decides between entries with equal strokes and time: the one with the smaller timestamp
    /// ranks ahead.
    /// </summary>
    long ITournamentRankable.CompletionTime => UpdatedAtMs;

    /// <summary>The name, not the id, breaks the last tie.</summary>
    string ITournamentRankable.UserID => PlayerName ?? "";

    void ITournamentRankable.SetPlace(int place) => throw new NotImplementedException();
}
