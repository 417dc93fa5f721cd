namespace GamePlay;

/// <summary>The challenge laid over a game.</summary>
public class GameContextChallengeInfo(bool fromGameBoard, Challenge challenge)
{
    public bool FromGameBoard => fromGameBoard;
    public Challenge Challenge => challenge;
}
