namespace GamePlay;

/// <summary>The opponent's ball flies.</summary>
public class GameStateBallFlyingOpponent(Func<IGolfer> getOpponent) : GameStateBallFlying(getOpponent);
