namespace Trellon.Pelmar.TeamPlay;

/// <summary>A ranking's entries in rank order, and the local player's or local clan's own entry.</summary>
public sealed class ScoreList<T>(TeamPlaySession session) : ScoreList(session)
    where T : Score
{
    public T? PlayerScore { get; set; }

    public List<T> Scores { get; set; } = [];
}
