/*
 * Decides when the grid shows saved items and when it picks new ones. Initialize reuses the saved
 * set if it is still valid, and otherwise resets the store front and calls PickStoreItems. That
 * method also serves expiry and the level 2 refresh: it builds a picker, fills the slots through
 * SetStoreItems and saves the chosen items. OnUpdate draws the countdown and picks again once the
 * front has no data. The slots list is shared by the lookups, the layout and the offer swaps, and
 * is rebuilt whenever SetStoreItems fills the grid.
 */
using Cards;
using GamePlay;
using Network;
using Notifications;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Menu.Store;

/// <summary>
/// The older Pro Shop's grid: rows of slots filled by <see cref="StoreItemPickerOld"/> from the older view of the saved
/// store front, picked again at local midnight and once at level 2, with avatar and clubhouse points offers swapped in.
/// </summary>
public partial class StoreManagerOld : UiComponent, IInjectOnLoad
{
    public const string CountdownFormat = "New items in<b><size=1.3em> {0}</size></b>";

    public Template ClubCardImageRef = null!;
    public Template BoostImageRef = null!;
    public Template PackImageRef = null!;
    public Template ClubhouseChallengePointsRef = null!;
    public Template BundleImageRef = null!;
    public Template AvatarImageRef = null!;
    public Template CoinImageRef = null!;
    public Template GoldImageRef = null!;
    public Template<StoreItemOverlayOld> StoreOverlayPrefab = null!;
    public Label CountdownTimer = null!;
    /// <summary>
    /// These four counts reach the picker through BuildPicker, so a change takes effect when a
    /// picker is next built.
    /// </summary>
    public int CardItemCount = 4;
    public int PackItemCount = 2;
    public int BasicCurrencyItemCount = 4;
    public int PremiumCurrencyItemCount = 4;

    /// <summary>
    /// Kept in the order the items were placed, so a Find returns the earliest match.
    /// </summary>
    private readonly List<StoreSlotOld> slots = [];
    private StoreItemPickerOld? storeItemPickerOld;
    /// <summary>
    /// The countdown text last drawn; OnUpdate compares against it to skip frames where nothing
    /// changed.
    /// </summary>
    private string displayedTimeRemaining = "";
    private StoreItemOverlayOld? displayedStoreOverlayOld;
    private object? levelUpObserver;
    /// <summary>
    /// Keeps a repeated Initialize from registering twice, and tells OnDestroy whether there is a
    /// registration to undo.
    /// </summary>
    private bool menuLoadedRegistered;
    /// <summary>
    /// Set by SetStoreItems once the clubhouse event is hooked, so that OnDestroy knows to unhook
    /// it.
    /// </summary>
    private bool clubhouseSubscribed;

    public static StoreManagerOld? Instance { get => field.OrNull(); private set; }

    [InjectedProperty]
    public ILocalNotifications LocalNotifications { get; set; } = null!;

    [InjectedProperty]
    public ITimeSource TimeSource { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public IBundleService BundleService { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public ICardPackGenerator CardPackGenerator { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public NavigationDotViewModel NavigationDotViewModel { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public IStoreAvatarItems StoreAvatarItems { get; set; } = null!;

    public bool Initialized { get; private set; }

    /// <summary>The displayable item that the last pick chose for a popup offer.</summary>
    public DisplayableStoreItem? StoreItemForPopupOffer { get; private set; }

    /// <summary>
    /// The live list, not a copy: its contents change when the grid is filled again.
    /// </summary>
    public IReadOnlyList<StoreSlotOld> Slots => slots;

    public StoreItemOverlayOld? DisplayedStoreOverlay => displayedStoreOverlayOld.OrNull();

    /// <summary>
    /// Built on first use, with the item counts of Instance when there is one. PickStoreItems later
    /// replaces it with a picker built from its own manager's counts.
    /// </summary>
    public StoreItemPickerOld StoreItemPickerOld => storeItemPickerOld ??= BuildPicker(Instance ?? this);

    private SaveGame SaveGame => VessicSaveManager.CurrentSaveGame;

    public void Initialize()
    {
        Initialized = true;
        var saveGame = SaveGame;
        var front = saveGame.StoreFrontOld;
        // One missing or unavailable item rejects the whole saved set, and a new one is picked.
        if (front.HasData() && IsValidShop(saveGame))
        {
            SetStoreItems(saveGame, [.. front.GetItems().OfType<IStoreItem>()]);
            return;
        }

        // PickStoreItems does not reset the front itself, so this caller does it first, as
        // OnUpdate does.
        front.Reset();
        PickStoreItems(saveGame);
        // The assignment runs only while the field is null; a second observer would pick the items
        // twice for one level-up.
        levelUpObserver ??= NotificationCenter.DefaultCenter.AddObserver(NewPlayerStoreRefreshIfAppropriate, ExperienceManager.LevelUpNotification);
        if (!menuLoadedRegistered)
        {
            TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.MenuLoaded, CheckClubhouseChallengePointOffers, DelegatePriority.Medium);
            menuLoadedRegistered = true;
        }
    }

    public void PickStoreItems(SaveGame saveGame)
    {
        // Bundle use is refreshed before the picker, which works with the same bundle service,
        // makes its choice.
        BundleService.RefreshUsedBundles();
        storeItemPickerOld = BuildPicker(this);
        var items = storeItemPickerOld.PickStoreItems(saveGame, TimeSource, out var popupOffer);
        StoreItemForPopupOffer = popupOffer;
        SetStoreItems(saveGame, items);
        LocalNotifications.ScheduleBundleExpiringNotifications(saveGame);
        saveGame.StoreFrontOld.SaveItems(items);
        // The store page is flagged as having something new only once the tutorial manager reports
        // DoneWithFTUE.
        if (TutorialManager.DoneWithFTUE)
        {
            NavigationDotViewModel.ReportPageHasNotifications(NavigationDotViewModel.PageType.Store);
        }
    }

    public void ForcePickStoreItemsForDesignConsole() => PickStoreItems(SaveGame);

    /// <summary>
    /// Matches by ID, so another object for the same item is found too. Returns null when no slot
    /// holds it.
    /// </summary>
    public StoreSlotOld? GetSlotForItem(IStoreItem item) => slots.Find(slot => slot.StoreItem?.ID == item.ID);

    public List<StoreSlotOld> SlotsWithBundles => slots.FindAll(slot => slot.IsBundle);

    /// <summary>
    /// Searches the component's children instead of the slots list, and passes over slots without
    /// an item.
    /// </summary>
    public List<StoreSlotOld> GetSlotsForStoreItemsWithTag(string tag) =>
        [.. this.GetAllInChildren<StoreSlotOld>().Where(slot => slot.StoreItem is { } item && item.HasTag(tag))];

    /// <summary>Taps every slot that holds the item, as a notification that opens an offer does.</summary>
    public void DisplayStoreItemFromSlot(IStoreItem item) =>
        slots.FindAll(slot => slot.StoreItem?.ID == item.ID).ForEach(slot => slot.ReceiveClick());

    /// <summary>Whether today's older set lists the item and, when asked, has not used it yet.</summary>
    public static bool HasStoreItem(IStoreItem? item, SaveGame saveGame, bool mustBeUnused)
    {
        // Without a live manager the answer is false, whatever the saved front lists.
        if (Instance is null)
        {
            return false;
        }

        if (item is null)
        {
            EngineLog.Assertion("Can't check a null item for its presence!");
            return false;
        }

        var front = saveGame.StoreFrontOld;
        // The lookup is by ID, and the front's own entry, not the caller's object, is then asked
        // about use.
        var listed = front.GetItems().OfType<IStoreItem>().FirstOrDefault(entry => entry.ID == item.ID);
        return listed is not null && (!mustBeUnused || !front.HasUsedItem(listed));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Initialized || VessicSaveManager.CurrentSaveGame is not { } saveGame)
        {
            return;
        }

        var front = saveGame.StoreFrontOld;
        var left = front.TimeUntilExpiration();
        // A time already past is shown as zero, not as a negative span.
        var shown = TimeUtil.StringFromTimespan(left > TimeSpan.Zero ? left : TimeSpan.Zero, 2, true);
        // This also limits how often expiry is tested. If the text stays the same for 60 frames,
        // the first goes on and the other 59 stop here.
        if (shown == displayedTimeRemaining)
        {
            return;
        }

        displayedTimeRemaining = shown;
        CountdownTimer.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, CountdownFormat, shown);
        // A front without data means a new set is due, so it is reset and filled in the same
        // frame.
        if (!front.HasData())
        {
            front.Reset();
            PickStoreItems(saveGame);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NotificationCenter.DefaultCenter.RemoveObserver(levelUpObserver);
        if (menuLoadedRegistered)
        {
            TransitionControl.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.MenuLoaded, CheckClubhouseChallengePointOffers);
        }

        // Left in place, the handler would keep this destroyed manager reachable through the
        // event.
        if (clubhouseSubscribed)
        {
            Clubhouse.CurrentClubhouseChanged -= CheckClubhouseChallengePointOffers;
        }
    }

    /// <summary>
    /// Item counts come from the manager passed in, while the configuration and services are this
    /// manager's own.
    /// </summary>
    private StoreItemPickerOld BuildPicker(StoreManagerOld counts) => new StoreItemPickerOld.Builder()
        .WithItemCounts(counts.CardItemCount, counts.PackItemCount, counts.BasicCurrencyItemCount, counts.PremiumCurrencyItemCount)
        .WithDefaultConfig(VideDizora)
        .WithBundleService(BundleService)
        .WithCardPackGenerator(CardPackGenerator)
        .Build();

    /// <summary>
    /// An empty list passes, as All is true with no elements; Initialize asks HasData as well.
    /// </summary>
    private bool IsValidShop(SaveGame saveGame) =>
        saveGame.StoreFrontOld.GetItems().All(item => item is not null && item.IsAvailable(saveGame));

    private void NewPlayerStoreRefreshIfAppropriate(Notification? notification)
    {
        // Compares with exactly 2, so later level-ups keep the current set.
        if (SaveGame.Experience.Level == 2)
        {
            PickStoreItems(SaveGame);
        }
    }
}
