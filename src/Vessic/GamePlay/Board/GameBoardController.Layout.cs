/*
 * Builds the field from pooled views, taking boards from the children of BoardHolder and tiles
 * from the children of each board's Grid. SetupDisplayTiles first switches everything off, then
 * takes views by index and copies the first child when the pool runs out. It fills displayTiles
 * and subsets, which selection, motion and progress read, and queues each tile for the rise
 * animation.
 */
using GamePlay;
using Ormel.UI;
using RedaRuzaRavi.GameBoard;

namespace Menu;

// The field of boards: pooled board and tile views, laid out as diamonds, one step of 1000 × √2 apart for each link.
public partial class GameBoardController
{
    /// <summary>1000 × √2: the distance of the diagonal step from one board to the next.</summary>
    public const float BoardStep = 1414.2135f;

    public UiRect BoardHolder = null!;
    public float CellSize = 300f;
    public float CellSpacing = 30f;

    private readonly List<BoardSubsetController> subsets = [];

    public IReadOnlyList<BoardSubsetController> Subsets => subsets;

    public void SetupDisplayTiles(List<(Board Board, (int X, int Y) Position)> group)
    {
        TurnOffTiles();
        for (int k = 0; k < group.Count; k++)
        {
            (Board board, (int x, int y)) = group[k];
            BoardSubsetController view = GetNextBoard(k);
            view.SceneObject.Name = "Tiles: " + board.Name;
            // A board at position (1, -1) is placed at (1414.2135, -1414.2135).
            view.Rect.AnchoredPosition = new Vec2(x * BoardStep, y * BoardStep);
            view.Show(board, CellSize, CellSpacing);
            List<GameBoardTile> views = [];
            // Gaps get a view too, so a view's place in the list equals its cell number; only its
            // Index of -1 marks it as a gap.
            for (int i = 0; i < board.Width * board.Height; i++)
            {
                GameBoardTile tile = GetNextTileInBoard(view, i);
                tile.SceneObject.Name = $"Tile {i} {board.Name}";
                tile.BoardIndex = k;
                tile.Index = i < board.Count && board.GetTile(i) is not null ? i : -1;
                // Cells run row by row: on a board 3 wide, cell 7 lies in column 1 of row 2.
                tile.PlaceAt(i % board.Width, i / board.Width, board.Width, board.Height, CellSize, CellSpacing);
                // A gap keeps the colour it had; otherwise completion wins over the type's colour,
                // and a tile without a type is white.
                tile.RootColor = tile.Index < 0 ? tile.RootColor
                    : Progress.HasCompletedTile(SinglePlayerManager.IDFromBoardAndTile(board.Name, i)) ? GameBoardTile.CompletedColor
                    : board.GetTile(i)!.Type?.BaseColor ?? Color.White;
                views.Add(tile);
                tilesLeftToRise.Add(tile);
            }

            displayTiles[board] = views;
        }
    }

    /// <summary>
    /// Tiles are switched off one by one as well as their boards, since a reused board may need
    /// fewer tiles than it showed before, and the surplus must stay off.
    /// </summary>
    public void TurnOffTiles()
    {
        subsets.Clear();
        foreach (Transform child in BoardHolder.Children)
        {
            child.SceneObject.SetActive(false);
        }

        foreach (GameBoardTile view in displayTiles.Values.SelectMany(views => views))
        {
            view.SceneObject.SetActive(false);
        }

        displayTiles.Clear();
    }

    /// <summary>The board view at that index, copied from the first when there are not yet so many.</summary>
    public BoardSubsetController GetNextBoard(int index)
    {
        Transform holder = BoardHolder;
        // The first child serves as the template, so the holder must never be empty. Indexes are
        // expected in rising order from 0, as each copy adds just one child.
        SceneObject board = index < holder.ChildCount
            ? holder.Children[index].SceneObject
            : Instantiator.Instantiate(holder.Children[0].SceneObject, holder);
        BoardSubsetController view = board.Require<BoardSubsetController>();
        if (!subsets.Contains(view))
        {
            subsets.Add(view);
        }

        board.SetActive(true);
        return view;
    }

    public GameBoardTile GetNextTileInBoard(BoardSubsetController board, int index)
    {
        Transform grid = board.Grid;
        SceneObject tile = index < grid.ChildCount ? grid.Children[index].SceneObject : Instantiator.Instantiate(grid.Children[0].SceneObject, grid);
        tile.SetActive(true);
        GameBoardTile view = tile.Require<GameBoardTile>();
        // A reused view may still have other alphas from its earlier use, so both are set back to
        // full.
        view.FaceAlpha = 1f;
        view.DepthAlpha = 1f;
        view.SetGameBoardController(this);
        return view;
    }
}
