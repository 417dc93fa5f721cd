/*
 * Runs the board's life cycle. OnStart initialises at once or waits for the remote config
 * notifications; Initialize then loads the saved set, shows or picks tiles, and tries to let the
 * logo go. From then on OnUpdate drives the board: FirstUpdate subscribes to outside events, an
 * expired set flips the cards back, and a card prepared for reset triggers a new pick. The saved
 * set is held in data, the card bindings in setTiles. Static flags outlast the component, so a
 * board created later knows whether the intro has played.
 */
using Audio;
using GamePlay;
using Menu.HomeScreenTiles.Controllers;
using Menu.Store;
using Ormel.Animation;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Tournaments;
using Trellon.DependencyInjection;
using Trellon.GameData;
using Trellon.Saving;
using Trellon.Util;
using Tutorials;
using UserData;
using Vessic.RatingsPrompt;

namespace Menu.HomeScreenTiles;

/// <summary>
/// The board of daily tiles on the home page. It picks the day's tiles, places and saves them, binds each to a card, lets the
/// cards flip in once the logo has made way for them, flips them back at midnight for a new set, and replaces tiles that are
/// used, skipped or no longer valid. During the first-time flow it shows the tutorial's quest tiles instead.
/// </summary>
public partial class HomeScreenTileControl : Component, IInjectOnLoad
{
    public const string CompletedInitializationString = "HomeScreenTileControl.CompletedInitialization";
    public const string TileInvisibleState = "Tile Invisible";
    public const string TileIntroState = "Tile Intro";
    public const string TileIdleState = "Tile Idle";
    public const string CanTransitionName = "CanTransition";

    /// <summary>
    /// Static, so it survives a new board instance; with the flag below it tells apart an intro not
    /// yet played, one under way and one finished.
    /// </summary>
    private static bool logoHasDisplayed;
    private static bool tileFlipTransitionHasCompleted;
    /// <summary>
    /// Once set, later boards in the same launch initialise without waiting for the fetch.
    /// </summary>
    private static bool bypassedRemoteConfigInitializationThisLaunch;

    public List<HomeScreenTile> tiles = [];
    /// <summary>
    /// One-shot switch: OnUpdate clears it and flips every card in the list again.
    /// </summary>
    public bool RedoFlip;
    public bool TestRepickTiles;
    public float FlipTimeBaseFromMainMenu = 3;
    public float FlipTimePerX = 0.2f;
    public float FlipTimePerY = 0.06f;
    public Animator? LogoDisplayAnimator;

    private readonly Dictionary<HomeScreenTile, TileData> setTiles = [];
    /// <summary>
    /// True from an expiry flip until the new pick, so that an expired set doesn't start the flip
    /// again on each frame.
    /// </summary>
    private bool flippingForExpiration;
    private DailyTileRefreshManager? data;
    private bool firstUpdate = true;
    private bool sentCompletedInitializationNotification;
    private bool isInFTUEMode;
    private bool canAddAnnouncementTile = true;
    private bool observing;

    public static HomeScreenTileControl? Instance { get; private set; }

    public static bool LogoIsCurrentlyDisplaying => logoHasDisplayed && !tileFlipTransitionHasCompleted;

    [InjectedProperty]
    public RemoteConfigFetcher? RemoteConfigFetcher { get; set; }

    [InjectedProperty]
    public AppRatingsPromptDelegate? RatingsPromptDelegate { get; set; }

    [InjectedProperty]
    public TutorialManager? TutorialManager { get; set; }

    [InjectedProperty]
    public ITournamentListViewModel? TournamentListViewModel { get; set; }

    [InjectedProperty]
    public StoreManagerViewModel? StoreManagerViewModel { get; set; }

    [InjectedProperty]
    public ITimeSource TimeSource { get; set; } = new DefaultTimeSource();

    [InjectedProperty]
    public IBundleService? BundleService { get; set; }

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl? TransitionControl { get; set; }

    public bool Initialized { get; private set; }

    public bool IsInFTUEMode => isInFTUEMode;

    /// <summary>The shown tiles, by card.</summary>
    public IReadOnlyDictionary<HomeScreenTile, TileData> ShownTiles => setTiles;

    /// <summary>
    /// Looked up among the shown tiles at each call; null when no birdie-chase tile is on the
    /// board.
    /// </summary>
    public IBirdieChaseTileController? BirdieChaseTile =>
        setTiles.Values.Select(tile => tile.GetController()).OfType<IBirdieChaseTileController>().FirstOrDefault();

    private SaveGame SaveGame => VessicSaveManager.CurrentSaveGame;

    private HomeScreenTileDatabase Database => VideDizora.Instance.HomeScreenTiles;

    private int TilesToSelect => Database.TilesSelected;

    /// <summary>
    /// Gates the logo's exit on three things: the tutorial has reached its tile quests, there is a
    /// saved set unless the first-time flow runs, and the remote config is settled or bypassed. A
    /// missing TutorialManager or RemoteConfigFetcher doesn't block.
    /// </summary>
    public bool CanShowTiles()
    {
        if (TutorialManager is { HasReachedTileQuestSequence: false })
        {
            return false;
        }

        if (!isInFTUEMode && (data is null || !data.HasData()))
        {
            return false;
        }

        // The comparison relies on the order of FetchState: values above Fetching count as
        // settled.
        return bypassedRemoteConfigInitializationThisLaunch
            || RemoteConfigFetcher is null
            || RemoteConfigFetcher.ConfigFetchState > RemoteConfigFetcher.FetchState.Fetching;
    }

    public void InitializeWithoutRemoteConfigFetch()
    {
        if (Initialized)
        {
            return;
        }

        bypassedRemoteConfigInitializationThisLaunch = true;
        Initialize(null);
    }

    /// <summary>
    /// Can run twice on one board: after a bypassed start, StartInitialization still listens for an
    /// unfinished config fetch, and its notification brings a second pass. Each pass reads the
    /// saved set again and shows it or picks anew.
    /// </summary>
    public void Initialize(Notification? notification)
    {
        // Both observers go first, since either outcome of the fetch is enough and the other must
        // not start another pass.
        NotificationCenter.DefaultCenter.RemoveObserver(this, VideDizora.SuccessfulConfigOverrideNotification);
        NotificationCenter.DefaultCenter.RemoveObserver(this, VideDizora.FailedConfigOverrideNotification);
        Initialized = true;
        data = SaveGame.HomeScreenTiles;
        // Can turn the mode on but not off; OnPostFTUETileFlipNotification ends it.
        isInFTUEMode |= TutorialManager is { HasCompletedTileQuestSequence: false };
        if (tiles.Count < TilesToSelect)
        {
            // Tops up the list from the scene, leaving out cards it already holds so that none is
            // listed twice.
            tiles.AddRange(SceneObject.GetAllInChildren<HomeScreenTile>().Where(tile => !tiles.Contains(tile)));
        }

        ShowSavedOrNewTiles();
        OnCheckForActiveBundles();
        // IDs that don't resolve to a tile stop the pass here, before completion is announced and
        // the logo released.
        var unresolved = data.GetItemIDs().Where(id => data.GetItem(id) is null).ToList();
        if (unresolved.Count > 0)
        {
            Log.CrashlyticsLog("Problematic tile list: " + string.Join(",", data.GetItems().OfType<TileData>())
                + "\nSource IDs: " + string.Join(",", data.GetItemIDs()));
            EngineLog.Assertion("Home screen tile list contains null tiles.");
            return;
        }

        if (!sentCompletedInitializationNotification)
        {
            sentCompletedInitializationNotification = true;
            NotificationCenter.DefaultCenter.PostNotification(CompletedInitializationString, this);
        }

        AllowLogoToTransition(null);
    }

    /// <summary>
    /// Doubles as an observer, so a call refused by CanShowTiles gets another chance after a
    /// level-up or tutorial reward. The argument is ignored.
    /// </summary>
    public void AllowLogoToTransition(Notification? notification)
    {
        if (!CanShowTiles())
        {
            return;
        }

        // The flip has already played, so the cards are turned up without it.
        if (tileFlipTransitionHasCompleted)
        {
            tiles.ForEach(tile => tile.RevealInstant());
        }

        LogoDisplayAnimator?.SetBool(CanTransitionName, true);
    }

    public void DontAllowLogoToTransition() => LogoDisplayAnimator?.SetBool(CanTransitionName, false);

    public void ResetFirstUpdate() => firstUpdate = true;

    /// <summary>
    /// Plays the logo intro and then unregisters itself; the static flag keeps later boards from
    /// playing it again until OnDataWillReload clears it.
    /// </summary>
    public void PlayIntro(GameContext? context)
    {
        if (LogoDisplayAnimator is not null && !logoHasDisplayed)
        {
            LogoDisplayAnimator.Enabled = true;
            LogoDisplayAnimator.Play(TileIntroState);
        }

        logoHasDisplayed = true;
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, PlayIntro);
    }

    public void PlayLogoIntroSound() => MainMenuSoundPlayer.Instance?.PlayLogoIntroSound();

    /// <summary>
    /// From here LogoIsCurrentlyDisplaying is false and AllowLogoToTransition reveals the cards at
    /// once, until RepickWhenFlippedBack clears the flag.
    /// </summary>
    public void SetLogoHasCompletedFlag() => tileFlipTransitionHasCompleted = true;

    public void OnDataWillReload(Notification? notification) => logoHasDisplayed = false;

    protected override void OnCreate()
    {
        Instance = this;
    }

    protected override void OnStart()
    {
        TransitionControl?.Events.RegisterForEvent(TransitionEvents.SceneEvent.MenuLoaded, OnMenuLoaded, DelegatePriority.Medium);
        StartInitialization();
        if (!logoHasDisplayed)
        {
            LogoDisplayAnimator?.Enabled = true;
            LogoDisplayAnimator?.Play(TileInvisibleState);
            TransitionControl?.Events.RegisterForEvent(
                TransitionEvents.SceneEvent.TransitionToMenuComplete, PlayIntro, DelegatePriority.Medium);
            return;
        }

        // The intro is still under way, so the animator is left alone.
        if (LogoIsCurrentlyDisplaying)
        {
            return;
        }

        LogoDisplayAnimator?.Enabled = true;
        LogoDisplayAnimator?.Play(TileIdleState);
        // Finds the cards through their back sides in the scene rather than through the tiles
        // list, which may not be filled before Initialize.
        SceneObject.GetAllInChildren<Transform>().Where(each => each.SceneObject.Name == HomeScreenTile.BacksideName)
            .Select(backside => backside.Parent?.GetInParent<HomeScreenTile>()).OfType<HomeScreenTile>().ToList()
            .ForEach(tile => tile.RevealInstant());
    }

    protected override void OnUpdate()
    {
        if (!Initialized)
        {
            return;
        }

        if (firstUpdate)
        {
            FirstUpdate();
        }

        if (RedoFlip)
        {
            RedoFlip = false;
            tiles.ForEach(tile => tile.RedoFlip());
        }

        FlipBackAtMidnight();
        RepickWhenFlippedBack();
    }

    /// <summary>
    /// A board disabled before the transition ends must not start the intro.
    /// </summary>
    protected override void OnDisable() =>
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, PlayIntro);

    protected override void OnDestroy()
    {
        NotificationCenter.DefaultCenter.RemoveObserver(this);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.MenuLoaded, OnMenuLoaded);
        TournamentListViewModel?.TournamentListUpdated -= OnCheckForActiveTournaments;
        StoreManagerViewModel?.StoreItemsUpdated -= OnCheckForActiveBundles;
        ResetHomeScreenTiles();
    }

    private void StartInitialization()
    {
        if (Initialized)
        {
            return;
        }

        // Without a fetcher there is nothing to wait for, so the state counts as Success.
        var state = RemoteConfigFetcher?.ConfigFetchState ?? RemoteConfigFetcher.FetchState.Success;
        if (bypassedRemoteConfigInitializationThisLaunch)
        {
            InitializeWithoutRemoteConfigFetch();
        }

        if (state is RemoteConfigFetcher.FetchState.Idle or RemoteConfigFetcher.FetchState.Fetching)
        {
            NotificationCenter.DefaultCenter.AddObserver(Initialize, VideDizora.SuccessfulConfigOverrideNotification);
            NotificationCenter.DefaultCenter.AddObserver(Initialize, VideDizora.FailedConfigOverrideNotification);
        }
        else if (!Initialized)
        {
            Initialize(null);
        }
    }

    private void FirstUpdate()
    {
        firstUpdate = false;
        AllowLogoToTransition(null);
        // ResetFirstUpdate can bring this method back, so the flag limits the subscriptions to one
        // round per board.
        if (!observing)
        {
            observing = true;
            var center = NotificationCenter.DefaultCenter;
            center.AddObserver(AllowLogoToTransition, ExperienceManager.LevelUpNotification);
            center.AddObserver(AllowLogoToTransition, TutorialManager.TutorialRewardGivenNotification);
            center.AddObserver(OnPostFTUETileFlipNotification, TutorialManager.PostFTUETileFlipNotification);
            center.AddObserver(OnDataWillReload, AbstractSaveManager.DataWillReloadNotification);
            TournamentListViewModel?.TournamentListUpdated += OnCheckForActiveTournaments;
            StoreManagerViewModel?.StoreItemsUpdated += OnCheckForActiveBundles;
        }

        // Comes after the subscriptions, so that an update raised by the refresh reaches
        // OnCheckForActiveBundles.
        StoreManagerViewModel?.RefreshStoreItemsAsync(false).FireAndForget();
    }

    private void FlipBackAtMidnight()
    {
        // In the first-time flow, once the tutorial has reached its tile quests, the set stays on
        // the board past its expiry.
        if (flippingForExpiration || data is null || !data.HasExpired() || (isInFTUEMode && TutorialManager is { HasReachedTileQuestSequence: true }))
        {
            return;
        }

        flippingForExpiration = true;
        data.Reset();
        TurnTilesForNewDay();
    }

    /// <summary>Turns every tile over, the first at once; apart, so that a frame before midnight makes no closure.</summary>
    private void TurnTilesForNewDay()
    {
        // Subtracting the smallest delay starts the first card at once and keeps the gaps: 3, 3.2
        // and 3.4 become 0, 0.2 and 0.4. Min would throw on an empty list of numbers, hence the
        // check.
        var least = tiles.Count > 0 ? tiles.Min(tile => tile.FlipDelayTime) : 0;
        tiles.ForEach(tile => tile.FlipDelayTime -= least);
        tiles.ForEach(tile => tile.FlipBackForReset());
    }

    private void RepickWhenFlippedBack()
    {
        // One prepared card is enough to deal the whole board anew.
        if (!TestRepickTiles && !tiles.Exists(tile => tile.PreparedForReset))
        {
            return;
        }

        // Clearing these lets the next expiry be noticed and makes the new cards flip in rather
        // than be revealed at once.
        TestRepickTiles = flippingForExpiration = tileFlipTransitionHasCompleted = false;
        PickTiles(false);
        tiles.ForEach(tile => tile.RedoFlip());
    }

    private void ShowSavedOrNewTiles()
    {
        var tileSet = data!;
        Log.D("checking null tiles: " + tileSet.GetItemsDebugString());
        var nullTiles = BundleService is not null && new HomeScreenTileNullChecker(BundleService, tileSet).CheckContainsNullTiles();
        if (nullTiles)
        {
            EngineLog.Warning("unexpected null tiles!");
        }

        var saved = tileSet.GetItems().ToList();
        var quest = saved.OfType<QuestTileData>().Any();
        // Stale means that the set belongs to the other mode: quest tiles after the quest sequence
        // is complete, or a filled set without them during the first-time flow.
        var stale = (quest && TutorialManager is { HasCompletedTileQuestSequence: true }) || (isInFTUEMode && tileSet.HasData() && !quest);
        if (!tileSet.HasData() || nullTiles || stale)
        {
            if (stale)
            {
                tileSet.Reset();
            }

            tileSet.ClearCompletedItems();
            PickTiles(false);
            return;
        }

        SetTiles(saved);
        ReplaceHiddenTiles();
    }
}
