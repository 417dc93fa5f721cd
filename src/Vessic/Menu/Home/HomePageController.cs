/*
 * Runs the home page from creation to destruction and ties it to the scene transitions. OnStart
 * registers handlers for arriving in the menu, for overlay requests and for the duel badge, and
 * OnDestroy takes them off again, so a registration added to one needs its match in the other.
 * Pointer input hangs on a count of deactivations, which the first update raises if the menu is
 * still loading and the end of the transition lowers. OnArrival settles a game that was left
 * unfinished and adjusts matchmaking.
 */
using Analytics;
using Cards;
using GamePlay;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Pelmar;
using Trellon.Util;
using Tutorials;
using UserData;
using Vessic.Pelmar.Version;
using static Menu.TransitionEvents;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Menu;

/// <summary>The middle page, which also does what has to be done on arriving in the menu.</summary>
public partial class HomePageController : MenuPageController
{
    public const string HomePageName = "Home";

    private const string DifficultyVariable = "Difficulty";
    private const int RetentionDays = 30;

    public SceneObject MiddleLine = null!;
    public SceneObject SpeedUpButton = null!;
    public VersusButton VersusButton = null!;
    public PackSlotManager PackSlotManager = null!;
    public AppUpdateManagerBehaviour AppUpdateManagerBehaviour = null!;

    private bool firstUpdate = true;
    /// <summary>
    /// How many deactivations are still unmatched. OnDestroy reads it too, to tell whether this
    /// page is what holds the pointer off.
    /// </summary>
    private int numberOfEventSystemDeactivations;

    public static HomePageController? Instance { get => field.OrNull(); private set; }

    [InjectedProperty]
    public IMenuOverlayService MenuOverlayService { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public NotificationCenter NotificationCenter { get; set; } = null!;

    public override string PageName => HomePageName;

    private static SaveGame SaveGame => SaveInstanceController.SaveGame;

    public override void SetActive()
    {
        base.SetActive();
        RefreshDuelBadge();
        PulldownHUD.Instance?.LoadAvatar();
    }

    /// <summary>The pointer stays off until each call has been matched by <see cref="EnableMainMenuEventSystem"/>.</summary>
    public void DisableMainMenuEventSystem()
    {
        numberOfEventSystemDeactivations++;
        EventSystem.Enabled = false;
    }

    public void EnableMainMenuEventSystem()
    {
        // Stops at 0, so an unmatched call here cannot cancel a later deactivation.
        numberOfEventSystemDeactivations = Math.Max(numberOfEventSystemDeactivations - 1, 0);
        // Can only switch the pointer on. After two deactivations the first call leaves the count
        // at 1 and the pointer off, and the second reaches 0 and switches it on.
        EventSystem.Enabled |= numberOfEventSystemDeactivations == 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PageType = NavigationDotViewModel.PageType.Home;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The page enabled last takes the place. OnDestroy does not clear it; the getter passes it
        // through OrNull instead.
        Instance = this;
        if (SaveGame.TutorialSaveManager.HasSeenTutorial(Tutorial.SecondGameplay))
        {
            GameDataTransfer.Instance.AutoTransferSaveGame();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        ReportRetention();
        var events = TransitionControl.Events;
        events.RegisterForEvent(SceneEvent.TransitionToMenuComplete, ReopenOverlayAfter, DelegatePriority.Medium);

        // Ahead of the prompts, which would otherwise pay for the result of a game that was walked out of.
        events.RegisterForEvent(SceneEvent.TransitionToMenuComplete, OnArrival, DelegatePriority.High);
        events.RegisterForEvent(SceneEvent.MenuLoaded, OpenBoardAfterChallenge, DelegatePriority.Medium);
        events.RegisterForEvent(SceneEvent.MenuLoaded, OpenBoardAfterLostChallenge, DelegatePriority.Medium);
        DuelsUnreadMessagingViewModel?.UnreadMessagesUpdated += RefreshDuelBadge;
        MenuOverlayService.TournamentOverlayOpening += OpenTournamentOverlay;
        MenuOverlayService.PregameOverlayOpening += OpenPregameOverlay;
        NotificationCenter.AddObserver(OnTilesFlipped, TutorialManager.PostFTUETileFlipNotification);
        // Sets the state for players who have finished the sequence already; OnTilesFlipped covers
        // those who finish it while the menu is open.
        ShowSpeedUpButton(TutorialManager.HasCompletedTileQuestSequence);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Looked at in the first update only. A menu that comes up during a transition would
        // otherwise take taps before the transition is over, and the handler registered here gives
        // back this one deactivation.
        if (firstUpdate && (TransitionControl.IsLoading || TransitionControl.IsCurrentlyTransitioning))
        {
            DisableMainMenuEventSystem();
            TransitionControl.Events.RegisterForEvent(
                SceneEvent.TransitionToMenuComplete, EnableMainMenuEventSystem, DelegatePriority.Medium);
        }

        firstUpdate = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The null checks here let a page that never received its services be destroyed without an
        // error.
        var events = TransitionControl?.Events;
        events?.UnRegisterForEvent(SceneEvent.TransitionToMenuComplete, ReopenOverlayAfter);
        events?.UnRegisterForEvent(SceneEvent.TransitionToMenuComplete, OnArrival);
        // Registered in OnUpdate and not in OnStart. If the menu goes before the transition
        // completes, the handler would otherwise still be called on a destroyed page.
        events?.UnRegisterForEvent(SceneEvent.TransitionToMenuComplete, EnableMainMenuEventSystem);
        events?.UnRegisterForEvent(SceneEvent.MenuLoaded, OpenBoardAfterChallenge);
        events?.UnRegisterForEvent(SceneEvent.MenuLoaded, OpenBoardAfterLostChallenge);
        DuelsUnreadMessagingViewModel?.UnreadMessagesUpdated -= RefreshDuelBadge;
        MenuOverlayService?.TournamentOverlayOpening -= OpenTournamentOverlay;
        MenuOverlayService?.PregameOverlayOpening -= OpenPregameOverlay;
        NotificationCenter?.RemoveObserver(this);

        // The pointer outlives the menu.
        EventSystem.Enabled |= numberOfEventSystemDeactivations > 0;
    }

    private static void ReportRetention()
    {
        var schedule = SaveGame.Schedule;
        var firstLaunch = schedule.FirstLaunchDate;
        // An unset launch date is the default one, in the year 1, and would pass the 30 days at
        // once, so it is ruled out first. TotalDays has a fraction, so the report can come as soon
        // as the thirtieth day is over.
        if (!schedule.ReportedFirstMonth && firstLaunch != default && (Clock.UtcNow - firstLaunch).TotalDays > RetentionDays)
        {
            AnalyticsEvents.RetentionTracking.PlayedOneMonth();
            schedule.ReportFirstMonth();
        }
    }

    private void OnTilesFlipped(Notification notification) => ShowSpeedUpButton(true);

    private void ShowSpeedUpButton(bool shown)
    {
        // The line and the button take turns: one is active whenever the other is not.
        MiddleLine.SetActive(!shown);
        SpeedUpButton.SetActive(shown);
    }

    private void OnArrival()
    {
        var pending = SaveGame.GameData.PendingRewardsData;
        if (pending.HasUnfinishedGame)
        {
            // Recorded while the pending data still stands, and only then are the result and the
            // unfinished game cleared.
            SaveGame.MatchmakingManager.RecordDisconnectGame(DuelManager);
            pending.HasUnconsumedResult = false;
            pending.ClearUnfinishedGame();
        }

        var variables = EvaluatorVariables.Instance;
        // Without the variable nothing changes. At 0 or below the shared matchmaking data is left
        // with the single stroke count 1, and nothing here puts the earlier counts back.
        if (variables.HasVariable(DifficultyVariable) && variables[DifficultyVariable] <= 0)
        {
            VideDizora.Instance.Matchmaking.StandardStrokeCounts = [1];
        }
    }
}
