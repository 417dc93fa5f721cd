namespace RedaRuzaRavi.GameBoard;

/// <summary>How hard a tile's challenge is, as the board shows it.</summary>
public enum TileDifficulty
{
    Normal = 0,
    Hard = 1,
    Extreme = 2,
}
