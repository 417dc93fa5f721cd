namespace RedaRuzaRavi.GameBoard;

/// <summary>A grid of tiles of the solo game.</summary>
// TODO(board): its fields and operations
public class Board : DataAsset;
