namespace GamePlay;

/// <summary>The player aims.</summary>
public class GameStateAimingPlayer : GameStateAiming;
