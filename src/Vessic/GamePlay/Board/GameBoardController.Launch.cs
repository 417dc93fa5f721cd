/*
 * Lays out a group of boards with the player's last selection restored, and turns the selected
 * tile into a running game. InitializeBoard builds the views, opens the first tile on a first
 * visit, refreshes statuses, selects, centres, and then looks for a reward from the game just
 * played. In the other direction LaunchChallenge may ask about full pack slots before Launch
 * either opens a linked group or builds a GameContext and hands it to the home page.
 */
using Cards;
using GamePlay;
using Ormel.UI;
using RedaRuzaRavi.GameBoard;
using Trellon.Messages;

namespace Menu;

// Opening a group of boards where the player left it, and starting a tile's game.
public partial class GameBoardController
{
    private const string FullSlotsTitle = "Full Pack Slots";
    private const string FullSlotsMessage = "Your pack slots are all full. You will not get a reward for finishing this challenge";

    public void LaunchChallenge(UiRect? from)
    {
        if (SelectedTile is not { } tile)
        {
            EngineLog.Error("No tile selected to launch challenge");
            return;
        }

        // The warning is only for a prize that would be lost: without a slot manager, with room
        // left, or for a tile with no pack, the launch goes straight on.
        if (!PackSlotManager.Instance.Exists() || PackSlotManager.HasRoom || tile.PackPrize is null)
        {
            Launch(tile, from);
            return;
        }

        MessageQueueManager.SystemMessages.QueueMessage(
            new AddressableDialogMessage(PrefabAtlas.Instance.DialogOverlay_Small, WarnOfFullSlots),
            answer => LaunchIfConfirmed(answer.Result, from));
    }

    /// <summary>
    /// A board link is tested first, so a tile that has both a link and a challenge opens the
    /// linked group and starts no game.
    /// </summary>
    public void Launch(Tile tile, UiRect? from)
    {
        if (tile.BoardConnection is { } board)
        {
            AddBoard(board);
            return;
        }

        if (tile.ChallengeData is not { } challenge)
        {
            EngineLog.Error("Trying to launch a tile without a ChallengeData: " + tile.DisplayName);
            return;
        }

        // The pattern needs at least one location and a Hole on the first; later locations are not
        // checked. That first location also becomes part of the game's name.
        if (challenge.Locations is not [{ Hole: not null } first, ..])
        {
            EngineLog.Error("Trying to launch a challenge without a Hole set: " + tile.DisplayName);
            return;
        }

        GameContext game = new(
            saveGame, GameType.Solo, tile.Name + "_" + first, [.. challenge.Locations], GroundsKeeper,
            new GameContextChallengeInfo(challenge, fromGameBoard: true), attachPartialGame: true, dontSavePartialGame: true);
        game.DisplayStrings.DisplayName = tile.DisplayName;
        game.DisplayStrings.DisplayDescription = tile.FormattedGoalDescription;
        game.DisplayStrings.GameTypeHeader = "Solo Challenge - " + tile.DisplayName;
        game.Results.GameCompletionHandler = new SoloBoardGameCompletionHandler();
        HomePageController.Instance?.GoToHole(game, from);
    }

    /// <summary>Never called: the first lessons start their own games.</summary>
    public void LaunchTutorialChallenge(Action? onFailure)
    {
        if (SelectedTile is not { ChallengeData: { } challenge } tile)
        {
            EngineLog.Error("No tile selected to launch challenge");
            return;
        }

        EngineLog.Assert(
            !TransitionControl.IsLoading,
            "Trying to launch the tutorial challenge when something is already loading: " + TransitionControl.ToLoadString);
        GameContext game = new(
            saveGame, GameType.Tutorial, "TutorialGame", [.. challenge.Locations], GroundsKeeper,
            new GameContextChallengeInfo(challenge, fromGameBoard: true), attachPartialGame: false, dontSavePartialGame: true);
        game.DisplayStrings.DisplayName = "Tutorial";
        game.DisplayStrings.DisplayDescription = tile.FormattedGoalDescription;
        game.Results.GameCompletionHandler = new SoloBoardGameCompletionHandler();
        TransitionControl.GoToHole(game);
    }

    private static void WarnOfFullSlots(SceneObject window)
    {
        var dialog = window.Require<VessicDialog>();
        dialog.TitleText = FullSlotsTitle;
        dialog.Message = FullSlotsMessage;
        dialog.AddButton("Continue", dialog.Yes);
        dialog.AddButton("Back", dialog.No);
        dialog.OverlayController.CausesHudPeek = false;
        dialog.OverlayController.CausesScreenFreeze = false;
    }

    /// <summary>
    /// The answer arrives later, so the selection is read again here: the tile launched is the one
    /// selected when the player answers, and nothing happens if there is none.
    /// </summary>
    private void LaunchIfConfirmed(DialogResult answer, UiRect? from)
    {
        if (answer == DialogResult.Yes && SelectedTile is { } tile)
        {
            Launch(tile, from);
        }
    }

    /// <summary>
    /// The group must have at least one entry, its first being the root under whose name progress
    /// is kept. GameBoards must already hold the same boards in the same order, because tile ids
    /// are looked up through it.
    /// </summary>
    private void InitializeBoard(List<(Board Board, (int X, int Y) Position)> group)
    {
        SetupDisplayTiles(group);
        Board root = group[0].Board;
        // On a first visit tile 0 is unlocked and its neighbours shown. This has to come after the
        // views exist and before the refresh below, which reads the new progress.
        if (!Progress.HasPlayedOnGameBoard(root.Name) && DisplayTileFromIndex(root, 0) is { } first)
        {
            UnlockTileAndShowNeighbors(first);
            Progress.SetHasPlayedOnGameBoard(root.Name);
            Progress.SetLastSelectedBoard(root.Name, root.Name);
        }

        // A saved name that matches no board of this group falls back to the root.
        string shown = Progress.LastSelectedBoardInGroup(root.Name) ?? root.Name;
        Board board = Array.Find(GameBoards!, each => each.Name == shown) ?? root;
        RefreshExplorationStatusOnTiles(reset: true);
        // Selection is forced because views are pooled: the view chosen now may be the very one
        // that was selected in the previous group.
        SelectTile(board, FirstTileToSelect(board), forceAnimation: true);
        CentreOnSelection();
        WatchForRewards();
    }

    /// <summary>
    /// A saved index outside the board counts as 0: with 6 tiles, a saved 7 gives 0. If that cell
    /// is a gap, the board's default tile is tried, then the search walks forward over gaps. A
    /// result equal to Count means that no tile was found.
    /// </summary>
    private int FirstTileToSelect(Board board)
    {
        int saved = Progress.LastSelectedTileOnBoard(board.Name);
        int index = saved >= 0 && saved < board.Count ? saved : 0;
        if (board.Count > 0 && board.GetTile(index) is null && board.DefaultSelectedTile is { } fallback)
        {
            index = board.GetIndexOfTile(fallback);
        }

        while (index < board.Count && board.GetTile(index) is null)
        {
            index++;
        }

        return index;
    }

    private void WatchForRewards()
    {
        TransitionEvents events = TransitionControl.Events;
        // Unregistering first keeps a single registration when several groups are opened during
        // one transition.
        events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, CheckRewardsAfterTransition);
        if (!TransitionControl.IsLoading && !TransitionControl.IsCoveringScreen)
        {
            CheckRewards();
            return;
        }

        events.RegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, CheckRewardsAfterTransition, DelegatePriority.Medium);
    }

    /// <summary>
    /// Serves one transition only: it takes itself off the event before counting the reward.
    /// </summary>
    private void CheckRewardsAfterTransition()
    {
        TransitionControl.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, CheckRewardsAfterTransition);
        CheckRewards();
    }
}
