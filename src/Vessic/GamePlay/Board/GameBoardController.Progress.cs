/*
 * Keeps exploration in the save's progress, under ids made of board name and tile index, and
 * derives what each view shows from it. Unlocking and completing write progress only;
 * RefreshExplorationStatusOnTiles must follow before the views change. After a won game
 * CheckRewards consumes the completed flag and CompleteTileAndGiveRewards opens the neighbours,
 * records the tile and hands out its pack if there is one.
 */
using Analytics;
using Audio;
using Cards;
using GamePlay;
using RedaRuzaRavi;
using RedaRuzaRavi.GameBoard;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Menu;

// Exploration: which tiles are hidden, locked, playable or done, and what completing one unlocks and gives.
public partial class GameBoardController
{
    private const float DismissAfterReward = 1f;

    /// <summary>The tiles that a tile unlocks, in its enabled directions; they may lie on linked boards, and may be gaps.</summary>
    public List<GameBoardTile> NeighborsOfTile(GameBoardTile view)
    {
        Board? board = BoardOf(view);
        // A view without a board, a gap or an index past the board's tiles has no neighbours, and
        // callers get an empty list, never null.
        if (board is null || view.Index < 0 || view.Index >= board.Count || board.GetTile(view.Index) is not { } tile)
        {
            return [];
        }

        // On a board 4 wide, index 5 is column 1, row 1; its top neighbour is (1, 2), as rows
        // count upwards. Coordinates may leave the board, and FindTile tells which board they
        // reach.
        int x = view.Index % board.Width;
        int y = view.Index / board.Width;
        (bool Enabled, int X, int Y)[] directions =
        [
            (tile.UnlockTop, x, y + 1), (tile.UnlockBottom, x, y - 1), (tile.UnlockLeft, x - 1, y), (tile.UnlockRight, x + 1, y),
        ];
        List<GameBoardTile> neighbours = [];
        foreach ((bool enabled, int nx, int ny) in directions)
        {
            (int index, Board reached) = enabled ? board.FindTile(nx, ny) : (-1, board);
            // A tile is dropped when nothing was found or when the board reached is not in the
            // group on show.
            if (index >= 0 && DisplayTileFromIndex(reached, index) is { } found)
            {
                neighbours.Add(found);
            }
        }

        return neighbours;
    }

    public void UnlockTileAndShowNeighbors(GameBoardTile view)
    {
        Progress.SetTileAvailable(IdOf(view));
        NeighborsOfTile(view).ForEach(neighbour => Progress.SetTileVisible(IdOf(neighbour)));
    }

    public void UnlockNeighbors(GameBoardTile centre)
    {
        // This reaches two steps out: direct neighbours become available, and the tiles they
        // unlock in turn become visible.
        NeighborsOfTile(centre).ForEach(UnlockTileAndShowNeighbors);
        RefreshExplorationStatusOnTiles(reset: false);
    }

    public void CompleteTile(GameBoardTile view)
    {
        Progress.SetTileComplete(IdOf(view));
        AnalyticsEvents.GameplayTracking.SoloChallengeCompleted(BoardOf(view)?.Name ?? "");
        MainMenuSoundPlayer.Instance?.PlayGetStamp();
    }

    public void CompleteTileAndGiveRewards()
    {
        if (SelectedDisplayTile is not { } view || SelectedTile is not { } tile)
        {
            return;
        }

        // Neighbours open before the pack slots are checked. With full slots the way forward is
        // therefore open, but the tile stays uncompleted and gives no pack.
        UnlockNeighbors(view);
        if (tile.PackPrize is not { } pack)
        {
            CompleteTile(view);
            RefreshExplorationStatusOnTiles(reset: false);
            overlay.SetButtonState();
            return;
        }

        if (PackSlotManager.Instance.Exists() && !PackSlotManager.HasRoom)
        {
            return;
        }

        // Completion is recorded before the refresh and the button update, so that both work from
        // the new state.
        CompleteTile(view);
        RefreshExplorationStatusOnTiles(reset: false);
        overlay.SetButtonState();
        MarkTutorialTile(tile);
        CardPackQueue.GivePack(
            saveGame, pack.ToRandomRewardData(CardPackSource.SoloTile), CardPackController.PackResult.slotNow, null, overlay.RewardPackImage,
            -1, null, fromBundle: false);
        overlay.SetToEmptyPack();
        overlay.AllowDismissThroughTutorial();
        CallAfter(DismissAfterReward, overlay.Dismiss);
    }

    /// <summary>Counts the game that has just been won, which was played on the tile restored from the save.</summary>
    public void CheckRewards()
    {
        if (SelectedTile is not { } tile)
        {
            return;
        }

        // A linking tile has no game of its own. The flag is cleared without a reward, so that it
        // cannot be credited to a tile selected later.
        if (tile.BoardConnection is not null)
        {
            Progress.ChallengeCompleted = false;
            return;
        }

        if (Progress.ChallengeCompleted)
        {
            // Cleared before the reward is given, so a second check finds nothing to count.
            Progress.ChallengeCompleted = false;
            CompleteTileAndGiveRewards();
            RatingsPrompt.VictoriousReturn = true;
        }
    }

    public void RefreshExplorationStatusOnTiles(bool reset)
    {
        foreach ((Board board, List<GameBoardTile> views) in displayTiles)
        {
            bool lit = false;
            for (int i = 0; i < views.Count; i++)
            {
                // The |= evaluates its right side even when lit is already true, so each tile is
                // refreshed. One completed, available or visible tile is enough to light the
                // board.
                lit |= RefreshTile(board, views[i], i, reset) is GameBoardTile.Status.Completed or GameBoardTile.Status.Available
                    or GameBoardTile.Status.Visible;
            }

            subsets.Find(subset => subset.Board == board)?.SetLit(lit);
        }
    }

    private GameBoardTile.Status RefreshTile(Board board, GameBoardTile view, int index, bool reset)
    {
        // Going through Hidden first makes the real status start from a known state, whatever the
        // pooled view showed before.
        if (reset)
        {
            view.SetExplorationStatus(GameBoardTile.Status.Hidden);
        }

        // The id uses the place in the list, not view.Index, which is -1 for gaps.
        string id = SinglePlayerManager.IDFromBoardAndTile(board.Name, index);
        Tile? tile = index < board.Count ? board.GetTile(index) : null;
        tile?.Type?.LoadIconSprite(view.Icon);
        GameBoardTile.Status status = StatusOf(id, tile);
        view.SetExplorationStatus(status);
        view.ShowTile(tile, status, Progress.HasCompletedTile(id));
        return status;
    }

    /// <summary>
    /// The first match wins, so order matters. A completed tile that is repeatable skips the first
    /// case and is Available again if it was unlocked. With no progress at all, a real tile is
    /// Invisible and a gap Hidden.
    /// </summary>
    private GameBoardTile.Status StatusOf(string id, Tile? tile) => id switch
    {
        _ when Progress.HasCompletedTile(id) && tile is not { Repeatable: true } => GameBoardTile.Status.Completed,
        _ when Progress.TileIsAvailable(id) || tile is { StartsUnlocked: true } => GameBoardTile.Status.Available,
        _ when Progress.TileIsVisible(id) => GameBoardTile.Status.Visible,
        _ when tile is not null => GameBoardTile.Status.Invisible,
        _ => GameBoardTile.Status.Hidden,
    };

    private void MarkTutorialTile(Tile tile)
    {
        if (tile == VideDizora.Instance.TutorialTile2)
        {
            AnalyticsEvents.Tutorial.TutorialCompleted(Tutorial.SecondGameplay);
            saveGame.TutorialSaveManager.SetTutorialDone(Tutorial.SecondGameplay);
        }
    }

    /// <summary>
    /// BoardIndex is a position in the group on show, so it only makes sense while GameBoards has
    /// the order in which the views were laid out.
    /// </summary>
    private Board? BoardOf(GameBoardTile view) =>
        GameBoards is { } boards && view.BoardIndex >= 0 && view.BoardIndex < boards.Length ? boards[view.BoardIndex] : null;

    private string IdOf(GameBoardTile view) => SinglePlayerManager.IDFromBoardAndTile(BoardOf(view)?.Name ?? "", view.Index);
}
