namespace RedaRuzaRavi.GameBoard;

/// <summary>A grid of tiles of the solo game.</summary>
// TODO(board): its fields and operations
public class Board : DataAsset
{
    public int Count => 0;

    public List<(Board Board, (int X, int Y) Position)> AllConnectedBoards => [(this, (0, 0))];
}
