namespace GamePlay;

/// <summary>The player's ball flies.</summary>
public class GameStateBallFlyingPlayer(Func<IGolfer> getPlayer) : GameStateBallFlying(getPlayer);
