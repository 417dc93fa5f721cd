namespace RedaRuzaRavi;

/// <summary>How opponents are searched for and scored.</summary>
// TODO(multiplayer): its fields and operations
public class MatchmakingEvaluationParameters : DataAsset
{
    public List<MatchmakingSeededDummyGame> SeededDummyGames = [];
}
