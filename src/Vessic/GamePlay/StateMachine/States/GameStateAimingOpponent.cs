namespace GamePlay;

/// <summary>The opponent aims.</summary>
public class GameStateAimingOpponent : GameStateAiming;
