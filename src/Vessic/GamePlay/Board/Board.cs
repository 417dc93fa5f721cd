namespace RedaRuzaRavi.GameBoard;

/// <summary>
/// A grid of tiles of the solo game, in rows: the tile at column x and row y is at x + y × width, and an empty entry is a gap.
/// Within a board x grows towards the board to the north-east and y towards the one to the north-west.
/// </summary>
public class Board : DataAsset
{
    public List<Tile?> tiles = [];
    public Board? NE;
    public Board? NW;
    public Board? SE;
    public Board? SW;
    public int width;
    public int height;
    public Course? RelatedCourse;
    public Tile? DefaultSelectedTile;

    public int Width => width;

    public int Height => height;

    public int Count => tiles.Count;

    /// <summary>This board first, then those reached through the links, each once, at the grid position of its first visit.</summary>
    public List<(Board Board, (int X, int Y) Position)> AllConnectedBoards
    {
        get
        {
            List<(Board, (int, int))> found = [];
            Visit(this, 0, 0, found);
            return found;
        }
    }

    public int GetIndexOfTile(Tile? tile) => tile is null ? -1 : tiles.IndexOf(tile);

    /// <exception cref="ArgumentOutOfRangeException">The index lies outside the tiles.</exception>
    public Tile? GetTile(int index) => tiles[index];

    public Tile? GetTile(int x, int y) => GetTile(x + (y * width));

    /// <summary>Walks across the links until the cell lies inside a board; −1 when a link it needs is missing.</summary>
    public (int Index, Board Board) FindTile(int x, int y)
    {
        Board board = this;
        while (true)
        {
            (Board? next, int nextX, int nextY) = board.Step(x, y);
            if (next == board)
            {
                return (x + (y * board.width), board);
            }

            if (next is null)
            {
                return (-1, board);
            }

            (board, x, y) = (next, nextX, nextY);
        }
    }

    /// <summary>Links are kept both ways, so that a board names only the boards that lie beyond it.</summary>
    protected override void OnLoaded()
    {
        Link(NE, board => board.SW = this);
        Link(NW, board => board.SE = this);
        Link(SE, board => board.NW = this);
        Link(SW, board => board.NE = this);
    }

    private static void Link(Board? other, Action<Board> back)
    {
        if (other is not null)
        {
            back(other);
        }
    }

    private static void Visit(Board? board, int x, int y, List<(Board, (int, int))> found)
    {
        if (board is null || found.Exists(entry => entry.Item1 == board))
        {
            return;
        }

        found.Add((board, (x, y)));
        Visit(board.NE, x + 1, y + 1, found);
        Visit(board.NW, x - 1, y + 1, found);
        Visit(board.SE, x + 1, y - 1, found);
        Visit(board.SW, x - 1, y - 1, found);
    }

    private (Board? Next, int X, int Y) Step(int x, int y) => (x, y) switch
    {
        _ when x < 0 => (SW, x + (SW?.width ?? 0), y),
        _ when x >= width => (NE, x - width, y),
        _ when y < 0 => (SE, x, y + (SE?.height ?? 0)),
        _ when y >= height => (NW, x, y - height),
        _ => (this, x, y),
    };
}
