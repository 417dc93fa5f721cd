namespace RedaRuzaRavi;

/// <summary>How opponents are searched for and scored.</summary>
// TODO(multiplayer): its fields and operations
public class MatchmakingEvaluationParameters : DataAsset
{
    public List<MatchmakingSeededDummyGame> SeededDummyGames = [];

    public List<int> StandardStrokeCounts = [2, 3, 4, 5, 6, 7, 8, 9, 10];
}
