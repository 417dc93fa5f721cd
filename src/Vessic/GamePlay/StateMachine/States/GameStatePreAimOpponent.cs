namespace GamePlay;

/// <summary>The moment before the opponent's turn.</summary>
public class GameStatePreAimOpponent : GameStatePreAim;
