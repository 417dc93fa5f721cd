/*
 * Lets the design console complete the selected tile, unlock the whole open group or start a given
 * tile, through the same progress and launch methods as play, so the changes reach the save's
 * progress.
 */
using RedaRuzaRavi.GameBoard;

namespace Menu;

// Tools of the design console, which skip the games.
public partial class GameBoardController
{
    public void CheatCompleteSelectedTile()
    {
        if (SelectedDisplayTile is not { } view)
        {
            EngineLog.Error($"No display tile selected {HasSelectedTile} board: {GameBoards?.FirstOrDefault()}");
            return;
        }

        if (view.ExplorationStatus != GameBoardTile.Status.Completed)
        {
            CompleteTile(view);
            UnlockNeighbors(view);
            overlay.SetButtonState();
        }
    }

    public void CheatUnlockAllTiles()
    {
        // Gaps carry index -1 and have no tile to unlock.
        foreach (GameBoardTile view in displayTiles.Values.SelectMany(views => views).Where(view => view.Index >= 0))
        {
            UnlockTileAndShowNeighbors(view);
        }

        RefreshExplorationStatusOnTiles(reset: false);
    }

    public void CheatLaunchTile(Tile? tile)
    {
        if (tile is not null)
        {
            Launch(tile, null);
        }
    }
}
