/*
 * Shows a page of clubs in a grid of card slots. Initialize must run first: it fits the columns to
 * the panel, sets the page size and has ClubSorting build the pages. A page change then puts the
 * page's clubs in activePage and adds a refresh wave, which OnUpdate advances each frame;
 * RefreshSlot draws the slots it reaches. Until then a slot shows its old club, so a lookup by
 * shown club and one by place on the page can differ.
 */
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;
using UserData;
using static RedaRuzaRavi.ClubSorting;

namespace Cards;

/// <summary>
/// The grid of the collection: pages of clubs sorted by category or by brand, owned ones only or all of them. Cards change as a
/// wave from the side that was turned to reaches them.
/// </summary>
public partial class InventoryDisplayerController : Component, IInjectOnLoad, ItemCarouselController.ICarouselElementList
{
    /// <summary>
    /// Also the length of a row in CardSlots, as Initialize takes a slot's column from its index
    /// modulo this.
    /// </summary>
    public const int MaxColumns = 4;

    /// <summary>Posted whenever the grid starts showing a page's clubs afresh: turned to, re-sorted or refilled.</summary>
    public const string PageShownNotification = "Inventory Page Shown";

    public UiRect DisplayPanelTransform = null!;
    public List<InventoryCardController> CardSlots = [];
    public float CardSpacing = 10;

    /// <summary>Pixels a second.</summary>
    public float WaveSpeed = 2400;
    public UiRect LeftUpdateWaveOrigin = null!;
    public UiRect RightUpdateWaveOrigin = null!;
    public InventoryViewIndicator ViewIndicator = null!;
    public List<NavArrow> LeftArrows = [];
    public List<NavArrow> RightArrows = [];

    private readonly List<CardSlotRefreshWave> activeRefreshWaves = [];
    private readonly List<string> viewNames = [];
    /// <summary>
    /// The slots still in use after Initialize; the index of a slot here is its club's place on the
    /// page.
    /// </summary>
    private List<InventoryCardController> cardControllers = [];
    private List<ClubItem> activePage = [];
    /// <summary>
    /// Two rows of the columns that fit; Initialize replaces the starting value.
    /// </summary>
    private int pageSize = 6;
    private SortStyle sortStyle = SortStyle.Brand;
    private ClubItem? clubScheduledForHighlight;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    public int CurPage { get; private set; }

    public bool ShowingAllClubs => Preferences.InventoryShowsAllClubs;

    /// <summary>
    /// Reading this can change CurPage: a page number past the end, such as 5 with three pages,
    /// goes back to 0.
    /// </summary>
    public string CurrentViewName
    {
        get
        {
            if (CurPage >= NumPages(sortStyle))
            {
                CurPage = 0;
            }

            return ViewName(sortStyle, GetPage(sortStyle, CurPage));
        }
    }

    public List<ClubItem> AllClubsInCurrentSort => [.. Pages(sortStyle).SelectMany(page => page)];

    private SaveGame Save => SaveManager.CurrentSaveGame;

    private PreferencesData Preferences => Save.PreferencesData;

    /// <summary>
    /// An active tutorial blocks page turns and toggles, except while its bag building script is in
    /// the drag phase.
    /// </summary>
    private bool Refused => TutorialManager.TutorialSequenceActive && !TutorialScriptBagBuilding.DragPhaseIsOn;

    public void Initialize()
    {
        cardControllers = [.. CardSlots.Where(slot => slot.SceneObject.ActiveSelf)];
        // The layout is rebuilt first so that the widths measured next are up to date.
        Layout.Rebuild(DisplayPanelTransform);
        var columns = Columns(DisplayPanelTransform.Rect.Width, ((UiRect?)cardControllers.FirstOrDefault()?.Transform)?.Rect.Width ?? 0, CardSpacing);
        pageSize = 2 * columns;
        // Runs backwards because RemoveAt shifts the later slots. With eight slots and three
        // columns, indexes 7 and 3 go, and the six left match pageSize.
        for (var i = cardControllers.Count - 1; i >= 0; i--)
        {
            if (i % MaxColumns >= columns)
            {
                cardControllers[i].SceneObject.SetActive(false);
                cardControllers.RemoveAt(i);
            }
        }

        sortStyle = Preferences.InventorySortsByBrand ? SortStyle.Brand : SortStyle.ClubType;
        SetViewToggle();
        RefreshPageFromOrigin();
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(SetStateOfNextUpgradableButton, CardPackQueueView.CardPackDismissedNotification);
        center.AddObserver(SetStateOfNextUpgradableButton, "CurrencyGained");
        center.AddObserver(SetStateOfNextUpgradableButton, "CurrencySpent");
    }

    /// <summary>At most four, and only as many as fit with room to spare.</summary>
    public static int Columns(float panelWidth, float cardWidth, float spacing)
    {
        var n = 0;
        // Cards of 200 with spacing 10 need 620 for three, so a panel of 640 gives 3. A panel of
        // exactly 620 gives 2, as the sum must be strictly smaller.
        while (n < MaxColumns && ((n + 1) * cardWidth) + (n * spacing) < panelWidth)
        {
            n++;
        }

        return n;
    }

    public void RefreshPageFromOrigin()
    {
        ClubSorting.Initialize(pageSize, !ShowingAllClubs, VideDizora.Instance.Inventory.GetItems<ClubItem>(), Save);
        // Comes before SetClubsInNewPage because reading CurrentViewName in it brings CurPage back
        // in range for the rebuilt pages.
        SetViewIndicator();
        SetClubsInNewPage();
        StartRefreshWave(Transform.Position.XY);
    }

    /// <summary>The first card shown on this page whose club can be upgraded now.</summary>
    public InventoryCardController? SlotOfFirstUpgradableClubOnPage() => CardSlots.Find(card =>
        card.SceneObject.ActiveInHierarchy && card.ClubItem is { } club && club.CanBeUpgraded(SaveManager.CurrentSaveGame));

    /// <summary>
    /// Draws the page without a wave and posts no PageShownNotification. The pages themselves are
    /// not rebuilt. With four clubs and six slots, slots 4 and 5 are hidden.
    /// </summary>
    public void RefreshPageInstantly()
    {
        SetClubsInNewPage();
        for (var i = 0; i < cardControllers.Count; i++)
        {
            if (i < activePage.Count)
            {
                cardControllers[i].ApplyClub(activePage[i]);
            }
            else
            {
                cardControllers[i].Hide(animated: false);
            }
        }

        UpdateNavigationArrows();
    }

    public void RefreshSingleCard(ClubItem club) => cardControllers.Where(slot => slot.ClubItem == club).ToList().ForEach(slot => slot.ApplyClub(club));

    public void StartRefreshWave(Vec2 startPosition)
    {
        Log.D("Adding refresh wave at " + startPosition);
        // The wave gets its own copy of the slot list. Earlier waves keep running beside it.
        activeRefreshWaves.Add(new CardSlotRefreshWave(startPosition, WaveSpeed, [.. cardControllers]));
        UpdateNavigationArrows();
        NotificationCenter.DefaultCenter.PostNotification(PageShownNotification, this);
    }

    public void SetClubsInNewPage() => activePage = GetPage(sortStyle, CurPage);

    public void SetViewIndicator()
    {
        viewNames.Clear();
        // Pages that share a name become one entry in the strip.
        viewNames.AddRange(Pages(sortStyle).Select(page => ViewName(sortStyle, page)).Where(name => name.Length > 0).Distinct());
        SetStateOfNextUpgradableButton(null);
        ViewIndicator.SetView(viewNames, CurrentViewName);
    }

    public void UpdateNavigationArrows()
    {
        foreach (var arrow in LeftArrows)
        {
            if (CurPage != 0)
            {
                arrow.Activate();
            }
            else
            {
                arrow.QueueDeactivate(0.125f);
            }
        }

        foreach (var arrow in RightArrows)
        {
            // Also true with no pages, since 1 >= 0.
            if (CurPage + 1 >= NumPages(sortStyle))
            {
                arrow.QueueDeactivate(0.125f);
            }
            else
            {
                arrow.Activate();
            }
        }
    }

    public int PageOfClub(ClubItem club) => Pages(sortStyle).FindIndex(page => page.Contains(club));

    /// <summary>
    /// On the shown page, the slot that shows the club. Otherwise the slot that it takes on its own page, whichever page is
    /// shown: a page just turned to has not drawn its clubs yet, and this is where the club will be.
    /// </summary>
    public InventoryCardController? SlotOfClub(ClubItem club, bool currentPageOnly)
    {
        if (currentPageOnly)
        {
            return cardControllers.Find(slot => slot.ClubItem == club);
        }

        // A club that the sort lacks gives -1, and so null.
        var place = Pages(sortStyle).Find(page => page.Contains(club))?.IndexOf(club) ?? -1;
        return place >= 0 && place < cardControllers.Count ? cardControllers[place] : null;
    }

    public void HideNewIndicator(ClubItem club) => SlotOfClub(club, true)?.CardFaceConfiguration?.NewCardIndicator.HideInstant();

    public void ElementFromRootElement(SceneObject rootObject, int offset, Action<SceneObject> callback)
    {
        EngineLog.Assert(rootObject.Exists(), "currentElement");
        EngineLog.Assert(CardPooler.Instance is not null, "CardPooler is missing its singleton reference!");
        var face = rootObject.OrNull()?.Get<CardFaceConfiguration>();
        EngineLog.Assert(face is not null, "cardFaceConfiguration");
        EngineLog.Assert(face?.ClubItem is not null, "clubItem");
        // The list runs across page borders, so the last club of one page is followed by the first
        // of the next.
        var clubs = AllClubsInCurrentSort;
        var place = face?.ClubItem is { } shown ? clubs.IndexOf(shown) : -1;

        // A card of a club that the sort does not hold has no neighbours in it.
        if (place < 0 || place + offset < 0 || place + offset >= clubs.Count)
        {
            return;
        }

        var club = clubs[place + offset];
        // The card comes through a callback, so it is filled in there before the caller gets it.
        CardPooler.Instance?.NextCard(simple: false, card =>
        {
            var neighbour = card.Require<CardFaceConfiguration>();
            neighbour.ApplyClubItem(club, Save, grayscale: !club.OwnAny(Save));
            neighbour.CardUpgradeBar.ShowBarAtOnceIfOwned(club, Save);
            callback(card);
        });
    }

    protected override void OnUpdate()
    {
        RefreshUpgradeButtonWhenAsked();
        foreach (var wave in activeRefreshWaves)
        {
            wave.Advance(Time.Delta).ForEach(RefreshSlot);
        }

        // Finished waves go after the loop, since a list must not change while foreach walks it.
        activeRefreshWaves.RemoveAll(wave => wave.IsDone);
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    /// <summary>
    /// The clubs come from activePage at the time the slot is drawn, not when the wave started, so
    /// an older wave still running draws the newer page.
    /// </summary>
    private void RefreshSlot(InventoryCardController slot) => slot.EnsureInitialized(() =>
    {
        var k = cardControllers.IndexOf(slot);
        // Taken before ApplyClub changes the slot, so that ShouldFlashDueToStatusChange can
        // compare the old state with the new.
        slot.TakeStatusSnapshot();
        if (k < 0 || k >= activePage.Count)
        {
            // A slot that never held a club has just loaded a blank face, which must not show either.
            slot.Hide(animated: slot.ClubItem is not null);
            return;
        }

        slot.ApplyClub(activePage[k]);
        if (slot.ShouldFlashDueToStatusChange())
        {
            slot.PlayRefreshFx();
        }

        if (activePage[k] == clubScheduledForHighlight)
        {
            // Cleared so that the club flashes once.
            clubScheduledForHighlight = null;
            slot.DoNextUpgradeBarFlashFX();
            slot.CardFaceConfiguration?.DoSimpleFlash();
        }
    });
}
