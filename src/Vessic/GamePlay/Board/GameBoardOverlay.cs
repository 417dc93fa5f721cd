/*
 * Fills the panel of the solo board with the selected tile's details and creates the controller
 * that holds the selection. Init must supply the save before the overlay starts, because starting
 * calls MakeGameBoard, which passes the save on. After that, each selection the controller reports
 * runs SetButtonState, which also refreshes the description. A success flag and a timer, shared
 * with the start, enable and update steps, hold back presses and leaving after a win.
 */
using Ormel.Animation;
using Ormel.UI;
using Trellon.DependencyInjection;
using UserData;

namespace Menu;

/// <summary>
/// The solo board: a field of boards to scroll and tap, and below it the chosen tile's name, goal, difficulty, reward and one
/// button. After a won board game it stays busy for a moment, so that the success is not cut short.
/// </summary>
public partial class GameBoardOverlay : OverlayController
{
    public const string ChallengePlayButtonString = "Play!";
    public const string ChallengeCompleteButtonString = "Done";
    public const string ChallengeLockedButtonString = "Locked";
    public const string RewardClaimButtonString = "Claim!";
    public const string RewardClaimedButtonString = "Claimed";
    public const string BoardConnectionButtonString = "Go!";
    public const string RefreshState = "Refresh Fade Out";

    private const float BusySeconds = 1f;

    public UiRect ParentRect = null!;
    public StringMorpher TitleTextMorpher = null!;
    public Label DescriptionGoalText = null!;
    public Image RewardPackImage = null!;
    public SceneObject RewardContainer = null!;
    public Color PackClaimedColor = Color.Hex("#3A5F86");
    public Animator DescriptionAnimator = null!;
    public GameBoardDifficultyIndicator Difficulty = null!;
    public Label PackFullWarningText = null!;
    /// <summary>
    /// By default 90 characters in 1.5 s, or 60 a second: after 0.75 s, 45 of them show.
    /// </summary>
    public Curve PackFullWarningTextCharactersByTime = Curve.Linear(0f, 0f, 1.5f, 90f);
    /// <summary>
    /// Used inverted, as the smoothing time of the fade: 5 gives 0.2 s, and a larger number fades
    /// faster. It must stay above 0.
    /// </summary>
    public float PackFullTextOpacityAccel = 5f;
    public OverlayButton OverlayButton = null!;
    public Template<GameBoardController> BoardControllerPrefab = null!;
    public UiRect CenterObject = null!;
    public GameBoardDragClickReceiver BackgroundClickReceiver = null!;

    private GameBoardController boardController = null!;
    private SaveGame saveGame = null!;
    private float packFullWarningTextTimer;
    private bool shouldShowPackFullWarningText;
    private float packFullTextOpacCurrent;
    private float packFullTextOpacVelocity;
    /// <summary>
    /// Enabling the overlay in the main menu sets this to infinity, already past the busy second;
    /// elsewhere it waits at 0 until timerRunning is set.
    /// </summary>
    private float timer;
    private bool timerRunning;
    private bool showingSuccessMessage;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    public GameBoardController BoardController => boardController;

    public UiRect Rect => (UiRect)Transform;

    private bool IsBusy => showingSuccessMessage && timer < BusySeconds && !DismissThroughTutorial;

    public void Init(SaveGame save) => saveGame = save;

    public void MakeGameBoard()
    {
        boardController = DI.Instantiate(BoardControllerPrefab, ParentRect);
        boardController.SceneObject.SetActive(true);
        boardController.Transform.LocalPosition = Vec3.Zero;
        boardController.Initialize(this, saveGame);
        // Subscribed after Initialize, so a selection made during it does not arrive here; the
        // calls below fill the panel the first time.
        boardController.OnTileSelected += SetButtonState;
        SetDescriptionText();
        SetButtonState();
        BackgroundClickReceiver.Initialize(boardController);
    }

    public void OnTransitionToMenuComplete()
    {
        // The |= keeps a success noted at the start, even if the mark in the save has been cleared
        // since.
        showingSuccessMessage |= saveGame.SinglePlayerManager.ChallengeCompleted;
        timerRunning = true;
    }

    public void BeginTimer() => timerRunning = true;

    /// <summary>Busy for the first second from now: presses and dismissals wait for the won game's reward to show.</summary>
    private void ShowSuccessMessage()
    {
        showingSuccessMessage = true;
        timer = 0f;
        timerRunning = true;
    }

    public void RefreshDescriptionText()
    {
        DescriptionAnimator.Play(RefreshState);
        TitleTextMorpher.StartMorph(boardController.SelectedDisplayName);
    }

    public void SetDescriptionText()
    {
        DescriptionGoalText.Text = boardController.SelectedGoalDescription;
        Difficulty.SetDifficulty(boardController.SelectedDifficulty);
        RewardContainer.SetActive(boardController.SelectedPackReward is not null);
        // A tile without a pack counts as claimed, which also turns the warning off. A completed
        // tile with a pack keeps its container visible, in the claimed look.
        bool claimed = boardController.SelectedExplorationStatus == GameBoardTile.Status.Completed || boardController.SelectedPackReward is null;
        if (claimed)
        {
            SetToEmptyPack();
        }
        else
        {
            SetToFullPack();
        }
    }

    public void SetToEmptyPack()
    {
        RewardPackImage.Sprite = null;
        RewardPackImage.Color = PackClaimedColor;
        // Sets only where the fade is heading; the update step moves the opacity, and only while
        // the warning's object is active.
        shouldShowPackFullWarningText = false;
    }

    public void SetToFullPack()
    {
        if (boardController.SelectedPackReward is { } pack)
        {
            pack.LoadSpriteIcon(RewardPackImage);
        }

        // Removes the tint left by SetToEmptyPack, which would otherwise colour the icon.
        RewardPackImage.Color = Color.White;
        shouldShowPackFullWarningText = true;
    }

    public void RefreshButton()
    {
    }

    public void SetButton()
    {
    }
}
