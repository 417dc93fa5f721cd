namespace Network;

// TODO(multiplayer): ratings, ranks and histories
/// <summary>The player's rating and rank.</summary>
public class MatchmakingManager
{
    public MatchmakingManager(SaveGame saveGame, VideDizora config)
    {
    }

    public Rank ActualCurrentRank { get; } = new();

    public void AwardMMR(int amount)
    {
    }

    public int MMR => 0;
}
