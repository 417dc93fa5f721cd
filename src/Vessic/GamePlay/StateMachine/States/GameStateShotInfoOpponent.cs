namespace GamePlay;

/// <summary>The result of the opponent's shot.</summary>
public class GameStateShotInfoOpponent(float autoAdvanceWait, Func<IGolfer> getOpponent, Func<int> getCurrentStroke)
    : GameStateShotInfo(autoAdvanceWait)
{
    public override bool IsInHole => !getOpponent().HasStrokesLeft(getCurrentStroke());
}
