namespace Network;

// TODO(multiplayer): ratings, ranks and histories
/// <summary>The player's rating and rank.</summary>
public class MatchmakingManager
{
    public Rank ActualCurrentRank { get; } = new();
}
