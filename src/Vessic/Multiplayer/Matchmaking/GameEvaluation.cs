namespace Network;

/// <summary>A candidate opponent's score, and the factors that it is the product of.</summary>
public struct GameEvaluation(AsyncGame game, float score)
{
    public AsyncGame Game = game;
    public float Score = score;
    public GameIdentifier GameId = game.GameId;
    public float ScoreFromRank = 1;
    public float ScoreFromHoleRecency = 1;
    public float ScoreFromHoleRank = 1;
    public float ScoreFromHoleLevel = 1;
    public float ScoreFromFirstTimerDifficulty = 1;
    public float ScoreFromGameDifficulty = 1;
    public float ScoreFromNeedsAWin = 1;
    public float ScoreFromGameLegality = 1;
}
