/*
 * Holds the overlay's scene references, tuning values and shared state, and sets up and tears down
 * its link to the view model. Initialize must be called before the overlay can show anything: it
 * stores the view model, settles the opening sequence, starts loading entries if a run was
 * submitted, subscribes to updates and fills the overview. The sequence then decides whether the
 * overlay gives the prize, heads for the board or stays on the overview. OnDestroy removes the
 * view model subscriptions.
 */
using Analytics;
using Cards;
using GameEffects;
using Menu;
using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Util;

namespace Tournaments.View;

/// <summary>
/// The screen of one tournament, with two faces that it moves between: the overview, from which the player enters, continues,
/// abandons or resends a run, and the board of the player's division. After the end it shows the final board and claims the prize.
/// </summary>
public partial class TournamentOverlay : HomeScreenTileOverlay
{
    /// <summary>
    /// Posted by DismissOverlay. The value under GavePrizeKey is true only if the prize sequence
    /// has finished and the tournament is Complete.
    /// </summary>
    public const string OverlayClosedNotification = "TournamentOverlayClosed";
    public const string GavePrizeKey = "gavePrize";

    public Label TitleText = null!;
    public Label SubheaderText = null!;
    public Label TaglineText = null!;
    public Label CallToActionText = null!;
    public Label? PrizeSummaryText;
    public Label? HolesText;
    public List<Image> HeroImages = [];
    public MultiPackDisplay prizeDisplay = null!;
    public List<Label> TimerTexts = [];
    public Label DivisionTitleText = null!;
    public SceneObject DivisionTitleObject = null!;
    public Template? DivisionTextTransitionPrefab;
    /// <summary>
    /// Seconds between the board coming in and its caption appearing.
    /// </summary>
    public float DivisionTextTransitionInDelay = 0.2f;
    public TournamentPlaceList TournamentPlaceList = null!;
    public TournamentCurrentPrizeDisplay CurrentPrizeDisplay = null!;
    public SceneObject PurchaseButtonObject = null!;
    public OverlayButton PurchaseButtonController = null!;
    public SceneObject ContinueButtonObject = null!;
    public OverlayButton ContinueButtonController = null!;
    public SceneObject ResubmitButtonObject = null!;
    public SceneObject AbandonButton = null!;
    public SceneObject SubmissionWaitAnimatedObject = null!;
    public SceneObject levelGroup = null!;
    public Label levelText = null!;
    public Label levelShadowText = null!;
    public TimedEntranceTransition RulesButtonEntrance = new();
    public FxPackageController? RulesButtonSuccessFX;
    public SceneObject ViewButton = null!;
    public Label ViewButtonText = null!;
    public Animator ViewButtonAnimator = null!;
    public CanvasGroup ViewButtonCanvasGroup = null!;
    /// <summary>
    /// Entrances still to come. Each is removed once it has played, so this list shrinks while the
    /// overlay is open.
    /// </summary>
    public List<TimedEntranceTransition> TimedEntrances = [];
    public Animator HeaderAnimator = null!;
    public Animator OverviewAnimator = null!;
    public Animator CurrentPrizeAnimator = null!;
    public UiRect OverviewPanel = null!;
    public UiRect LeaderboardPanel = null!;
    public Image LeaderboardBackgroundImage = null!;

    /// <summary>The board's rows, caption and prize, which take no pointer while the overview is up.</summary>
    public CanvasGroup LeaderboardGroup = null!;
    public Curve LeaderboardBackgroundAlphaByProgress = Curve.Linear();
    public Curve LeaderboardBackgroundScaleByProgress = Curve.Linear(0, 0.92f, 1, 1);
    /// <summary>
    /// Works as a speed, since OnUpdate divides 1 by it: 4 gives a smoothing time of 0.25 seconds
    /// and 8 would give 0.125. It must stay above zero.
    /// </summary>
    public float LeaderboardTransitionTime = 4;
    /// <summary>
    /// These thresholds are on the 0 to 1 scale of transitionProgress. Out and in values differ for
    /// most panels because each is tested in one direction only: the header leaves above 0.2 going
    /// to the board and returns below 0.8 coming back.
    /// </summary>
    public float HeaderAnimateOutProgress = 0.2f;
    public float HeaderAnimateInProgress = 0.8f;
    public float OverviewAnimateOutProgress = 0.1f;
    public float OverviewAnimateInProgress = 0.9f;
    public float LeaderboardAnimateInProgress = 0.3f;
    public float LeaderboardAnimateOutProgress = 0.7f;
    public float CurrentPrizeAnimateInProgress = 0.5f;
    public float CurrentPrizeAnimateOutProgress = 0.5f;
    /// <summary>
    /// Must not be below zero, as progress is clamped there and the packs would never light up
    /// again.
    /// </summary>
    public float BigPackActiveProgress = 0.05f;
    public Canvas BigPackCanvas = null!;
    public List<ParticleSystem> BigPackParticles = [];
    public List<ParticleSystem> ParticleSystemsToDestroyOnClose = [];
    public float SubmittingToastWaitDuration = 6;
    public string SubmittingToastString = "Still sending your score...";

    private TournamentViewModel tournamentViewModel = null!;
    /// <summary>
    /// The face being headed for, not the one in view; transitionProgress tells how far the move
    /// has come, with 0 for the overview and 1 for the board.
    /// </summary>
    private bool toLeaderboard;
    private float transitionProgress;
    private float transitionVelocity;
    /// <summary>
    /// These four flags say which panels have been sent in. Their starting values describe the
    /// overview, so an overlay that opens there plays no switch motion at first.
    /// </summary>
    private bool headerIn = true;
    private bool overviewIn = true;
    private bool leaderboardIn;
    private bool currentPrizeIn;
    private bool bigPackActive;
    private bool rulesAndViewButtonsInitialized;
    private bool returnToOverviewButtonHasAppeared;
    private bool entriesLoading;
    private bool entriesFailedToLoad;
    /// <summary>
    /// Read when a load ends, not when it starts, so a request made during a load can still change
    /// what follows it.
    /// </summary>
    private SequenceWhenOpened actionWhenEntriesReceived = SequenceWhenOpened.Overview;
    /// <summary>
    /// The prize sequence goes from isGivingPrize to isPostPrize in CompleteAwardingSequence. While
    /// the first is set and entries aren't loading, DismissOverlay refuses to close.
    /// </summary>
    private bool isGivingPrize;
    private bool isPostPrize;
    /// <summary>
    /// Keeps CheckForThePrizeRecorded, which runs each frame, from scheduling the end of the
    /// sequence more than once.
    /// </summary>
    private bool prizeRecorded;
    /// <summary>
    /// Set before the overlay is dismissed at the end, so the following frames don't dismiss it and
    /// show the ending dialog again.
    /// </summary>
    private bool hasDismissedOverlayWithoutPrize;
    private bool pregameOverlayOpenLock;
    private IQueueableMessage? activeRulesDialog;
    private bool wasSubmitting;
    private float submittingToastWaitSoFar;
    private bool submittingToastHasPopped;
    private int shownSubmittingLength = -1;
    /// <summary>
    /// No real time gives this value, so the first update always writes the timers.
    /// </summary>
    private long shownTimerSecond = long.MinValue;

    /// <summary>
    /// Serves both as the way to open and as the action to take once entries have loaded.
    /// </summary>
    public enum SequenceWhenOpened
    {
        Overview = 0,
        OpenLeaderboard = 1,
        GivePrize = 2,
    }

    [InjectedProperty]
    public BraincloudTournamentHandler BraincloudTournamentHandler { get; set; } = null!;

    [InjectedProperty]
    public ITournamentDialogs TournamentDialogs { get; set; } = null!;

    [InjectedProperty]
    public TournamentGlobalConfig TournamentGlobalConfig { get; set; } = null!;

    [InjectedProperty]
    public AnalyticsEventsTournaments AnalyticsEventsTournaments { get; set; } = null!;

    public TournamentViewModel TournamentViewModel => tournamentViewModel;

    /// <summary>
    /// True as soon as the move to the board starts, even though the overview may still be visible.
    /// </summary>
    public bool IsOnLeaderboard => toLeaderboard;

    /// <summary>
    /// Blocks the rules dialog, and lets DismissOverlay close from the board after the prize
    /// instead of first returning to the overview.
    /// </summary>
    public bool InTournamentEndingState => hasDismissedOverlayWithoutPrize || isGivingPrize || isPostPrize;

    public bool AllowReturnToOverview => !isGivingPrize;

    /// <summary>
    /// A division is taken as the sign of a finished run, which selects the caption.
    /// </summary>
    private string ViewButtonToLeaderboardText => tournamentViewModel.TournamentLeaderboardViewModel.DivisionID is not null
        ? TournamentGlobalConfig.ViewButtonTextToLeaderboardAfterFinishedRun
        : TournamentGlobalConfig.ViewButtonTextToLeaderboardBeforeFinishedRun;

    public void Initialize(TournamentViewModel tournamentViewModel, SequenceWhenOpened openSequence)
    {
        this.tournamentViewModel = tournamentViewModel;
        AnalyticsEventsTournaments.TournamentViewed(tournamentViewModel.TournamentID);
        // The asked sequence may be overruled: a Claimable tournament gives its prize whatever was
        // asked, and a request for the board with a run in Submitting or ErrorSubmitting becomes
        // the overview.
        var sequence = EffectiveSequence(tournamentViewModel, openSequence);
        if (tournamentViewModel.HasSubmittedRun)
        {
            // For a prize, RunPrizeAwardingSequence asks for a load again below; if this one is
            // still running, that call only sets the action and no second load starts.
            LoadEntries(sequence).FireAndForget();
        }

        tournamentViewModel.TournamentUpdated += OnTournamentUpdated;
        tournamentViewModel.TournamentLeaderboardViewModel.TournamentLeaderboardUpdated += OnSetCurrentPrizeDisplay;
        ConfigureTournament(sequence);
        switch (sequence)
        {
            case SequenceWhenOpened.GivePrize:
                RunPrizeAwardingSequence();
                break;
            case SequenceWhenOpened.OpenLeaderboard:
                // When opening on the board the points wait until the overlay is dismissed; on the
                // plain overview they are requested right away.
                OnDismiss += GiveClubhouseEventPoints;
                HideViewButton();
                // Without a submitted run no load was started above, so nothing would move to the
                // board later; it is shown at once. Otherwise ActOnEntries heads there after the
                // load.
                if (!tournamentViewModel.HasSubmittedRun)
                {
                    JumpToLeaderboardView();
                }

                break;
            default:
                GiveClubhouseEventPoints();
                break;
        }
    }

    protected override void OnDestroy()
    {
        // The view model is null if Initialize never ran. Left subscribed, its events would keep
        // calling into a destroyed overlay.
        if (tournamentViewModel is not null)
        {
            tournamentViewModel.TournamentUpdated -= OnTournamentUpdated;
            tournamentViewModel.TournamentLeaderboardViewModel.TournamentLeaderboardUpdated -= OnSetCurrentPrizeDisplay;
        }

        base.OnDestroy();
    }

    /// <summary>A claimable tournament gives its prize; a run that is not sent yet keeps the overview, where it can be sent again.</summary>
    private static SequenceWhenOpened EffectiveSequence(TournamentViewModel tournament, SequenceWhenOpened asked) =>
        tournament.State == TournamentState.Claimable ? SequenceWhenOpened.GivePrize
        : asked == SequenceWhenOpened.OpenLeaderboard && tournament.EntryStatus is TournamentEntryStatus.Submitting or TournamentEntryStatus.ErrorSubmitting
            ? SequenceWhenOpened.Overview
            : asked;

    private void GiveClubhouseEventPoints() =>
        ThreadingUtil.Instance.RunLater(() => BraincloudTournamentHandler.GiveUnconsumedClubhouseEventPointsAsync().FireAndForget(), 0.5f);

    /// <summary>
    /// The object stays active and can still be animated, but PopInViewButton alone won't make it
    /// visible again; that takes RevealViewButton.
    /// </summary>
    private void HideViewButton()
    {
        ViewButtonCanvasGroup.Alpha = 0;
        ViewButtonCanvasGroup.BlocksRaycasts = ViewButtonCanvasGroup.Interactable = false;
    }

    private void PopInViewButton(string caption)
    {
        // The animator is enabled before Play, and the 0 names its first layer.
        ViewButtonAnimator.Enabled = true;
        ViewButtonAnimator.Play(DotPopInPopOut.PopInString, 0);
        ViewButtonText.Text = caption;
    }

    private void RevealViewButton()
    {
        ViewButtonCanvasGroup.Alpha = 1;
        ViewButtonCanvasGroup.BlocksRaycasts = ViewButtonCanvasGroup.Interactable = true;
    }
}
