/*
 * Runs the solo board: it keeps a stack of opened board groups and one selection, from which the
 * Selected properties are computed on each read. Initialize must come first, as it supplies the
 * overlay and the save and opens the centre board through AddBoard. AddBoard and RemoveBoard
 * change the top of the stack and have InitializeBoard rebuild the field. Taps, keys and restored
 * selections all end in the SelectTile that takes a view, which updates the indexes, the save and
 * the views together.
 */
using Audio;
using Cards;
using GamePlay;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using RedaRuzaRavi.GameBoard;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Util;
using UserData;
using Vessic.RatingsPrompt;
using VodiPhysics;

namespace Menu;

/// <summary>
/// The solo board's logic and its field of tiles: the stack of board groups, each tile's exploration status, selection,
/// launching a tile's challenge and completing it after a won game. It lives as long as the board overlay.
/// </summary>
public partial class GameBoardController : Component, IInjectOnLoad
{
    /// <summary>
    /// The newest group is at index 0, the one GameBoards returns. Each array keeps the order of
    /// AllConnectedBoards, which BoardIndex on the views relies on.
    /// </summary>
    private readonly List<Board[]> boardStack = [];
    /// <summary>
    /// One list for each board on show, with a view for each cell, gaps included.
    /// </summary>
    private readonly Dictionary<Board, List<GameBoardTile>> displayTiles = [];
    /// <summary>
    /// Both indexes are -1 until something is selected. They are not reset when the group changes,
    /// so readers check their range against the current boards.
    /// </summary>
    private int selectedBoardIndex = -1;
    private int selectedTileIndexInBoard = -1;
    private GameBoardOverlay overlay = null!;
    private SaveGame saveGame = null!;

    [InjectedProperty]
    public ICardPackQueueService CardPackQueue { get; set; } = null!;
    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;
    [InjectedProperty]
    public IInstantiator Instantiator { get; set; } = null!;
    [InjectedProperty]
    public AppRatingsPromptDelegate RatingsPrompt { get; set; } = null!;
    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;
    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    /// <summary>
    /// Raised after the indexes, the saved selection and the view have changed, so handlers can
    /// read the new selection.
    /// </summary>
    public event Action? OnTileSelected;

    public Board[]? GameBoards => boardStack.Count > 0 ? boardStack[0] : null;

    public UiRect Rect => (UiRect)Transform;

    public Board? SelectedGameBoard => GameBoards is { } boards && selectedBoardIndex >= 0 && selectedBoardIndex < boards.Length
        ? boards[selectedBoardIndex]
        : null;

    public bool HasSelectedTile => SelectedTile is not null;

    /// <summary>
    /// Null when nothing is selected and also when the selected cell is a gap.
    /// </summary>
    public Tile? SelectedTile => SelectedGameBoard is { } board && selectedTileIndexInBoard >= 0 && selectedTileIndexInBoard < board.Count
        ? board.GetTile(selectedTileIndexInBoard)
        : null;

    public GameBoardTile? SelectedDisplayTile => SelectedGameBoard is { } board ? DisplayTileFromIndex(board, selectedTileIndexInBoard) : null;

    public string SelectedDisplayName => SelectedTile?.DisplayName ?? "";

    public string SelectedGoalDescription => SelectedTile?.FormattedGoalDescription ?? "";

    public CardPack? SelectedPackReward => SelectedTile?.PackPrize;

    public TileDifficulty SelectedDifficulty => SelectedTile?.Difficulty ?? TileDifficulty.Normal;

    public ChallengeData? SelectedChallengeData => SelectedTile?.ChallengeData;

    public GameBoardTile.Status SelectedExplorationStatus => SelectedDisplayTile?.ExplorationStatus ?? GameBoardTile.Status.Invisible;

    public bool SelectedIsRepeatable => SelectedTile?.Repeatable ?? false;

    public Board? SelectedBoardConnection => SelectedTile?.BoardConnection;

    private SinglePlayerManager Progress => saveGame.SinglePlayerManager;

    public void Initialize(GameBoardOverlay boardOverlay, SaveGame save)
    {
        overlay = boardOverlay;
        saveGame = save;
        AddBoard(VideDizora.Instance.SinglePlayerCenterGameBoard);
    }

    public void AddBoard(Board board)
    {
        // The group goes on the stack before the field is built, because InitializeBoard looks
        // boards up through GameBoards.
        boardStack.Insert(0, [.. board.AllConnectedBoards.Select(entry => entry.Board)]);
        InitializeBoard(board.AllConnectedBoards);
    }

    /// <summary>Goes back to the group opened before; false when there is none to go back to.</summary>
    public bool RemoveBoard()
    {
        if (boardStack.Count == 0)
        {
            return false;
        }

        // The open group is removed even when it is the last one. The stack is then empty, the
        // result is false and the views stay as they were.
        boardStack.RemoveAt(0);
        if (GameBoards is not [var root, ..])
        {
            return false;
        }

        InitializeBoard(root.AllConnectedBoards);
        return true;
    }

    /// <summary>
    /// An unknown board, a negative index or one past the last cell gives null, so callers may pass
    /// saved or computed indexes unchecked.
    /// </summary>
    public GameBoardTile? DisplayTileFromIndex(Board board, int index) =>
        displayTiles.TryGetValue(board, out List<GameBoardTile>? views) && index >= 0 && index < views.Count ? views[index] : null;

    /// <summary>
    /// When there is no view at that index, the present selection stays.
    /// </summary>
    public void SelectTile(Board board, int index, bool forceAnimation)
    {
        if (DisplayTileFromIndex(board, index) is { } view)
        {
            SelectTile(view, userInvoked: false, forceAnimation);
        }
    }

    public void SelectTile(GameBoardTile view, bool userInvoked, bool forceAnimation)
    {
        // Must be read before the indexes below are overwritten, as it is computed from them.
        GameBoardTile? previous = SelectedDisplayTile;
        if (previous == view && !forceAnimation)
        {
            return;
        }

        // A forced selection of the same view must not unselect it first.
        if (previous != null && previous != view)
        {
            previous.SetUnselected();
        }

        (selectedBoardIndex, selectedTileIndexInBoard) = (view.BoardIndex, view.Index);
        // Lets the field glide to the selected tile again after a drag had stopped it.
        dragStartedSinceLastSelection = false;
        overlay.RefreshDescriptionText();
        if (SelectedGameBoard is { } board)
        {
            // The board is saved under the name of the group's first board, the key with which
            // InitializeBoard asks for it. GameBoards cannot be null here, since SelectedGameBoard
            // was taken from it.
            Progress.SetLastSelectedBoard(board.Name, GameBoards![0].Name);
            Progress.SetLastSelectedTileOnBoard(board.Name, view.Index);
        }

        view.SetSelected();
        OnTileSelected?.Invoke();
        if (userInvoked)
        {
            MainMenuSoundPlayer.Instance?.PlayTileSelected();
        }
    }

    /// <summary>
    /// A group opened during a transition may still be waiting for its end, and the event must not
    /// call a destroyed controller. The null check covers destruction before injection.
    /// </summary>
    protected override void OnDestroy() =>
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, CheckRewardsAfterTransition);
}
