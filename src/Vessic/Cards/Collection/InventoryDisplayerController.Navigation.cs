/*
 * Moves the club grid from page to page and switches its sort and filter. Each path settles
 * CurPage first, then calls ShowTurnedPage, which saves the page number, loads its clubs, updates
 * the strip of view names and starts a refresh wave. The slots are drawn later, as the wave
 * reaches them. A flash for a club on a page just turned to therefore waits in
 * clubScheduledForHighlight.
 */
using Audio;
using GameEffects;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using static RedaRuzaRavi.ClubSorting;

namespace Cards;

public partial class InventoryDisplayerController
{
    /// <summary>
    /// Starts at -1 so that the first press of the upgrade button lands on index 0.
    /// </summary>
    private int lastUpgradableClubIdx = -1;

    public bool UpgradeAvailable { get; private set; }

    public List<ClubItem> CurUpgradableClubs => [.. AllClubsInCurrentSort.Where(club => club.CanBeUpgraded(Save))];

    /// <summary>
    /// With three pages, page 0 gives Clamp(-1, 0, 2) = 0. The inner Max keeps the upper bound at 0
    /// when there are no pages, since Clamp throws if its bounds cross.
    /// </summary>
    public void NavigateLeft() => Turn(Math.Clamp(CurPage - 1, 0, Math.Max(NumPages(sortStyle) - 1, 0)), LeftUpdateWaveOrigin);

    public void NavigateRight() => Turn(Math.Clamp(CurPage + 1, 0, Math.Max(NumPages(sortStyle) - 1, 0)), RightUpdateWaveOrigin);

    public void NavigateToPageWithClub(ClubItem club)
    {
        var page = PageOfClub(club);
        if (page == -1 || page == CurPage)
        {
            return;
        }

        var origin = page > CurPage ? RightUpdateWaveOrigin : LeftUpdateWaveOrigin;
        CurPage = page;
        ShowTurnedPage(origin.Position.XY);
    }

    public void NavigateToPageWithViewName(string name)
    {
        // Several pages can share a view name, and Find takes the first of them. The pattern fails
        // on no match and on a page without clubs.
        if (Pages(sortStyle).Find(page => ViewName(sortStyle, page) == name) is [var first, ..])
        {
            NavigateToPageWithClub(first);
        }
    }

    public void NavigateToNextUpgradableClub()
    {
        if (Refused)
        {
            return;
        }

        var clubs = CurUpgradableClubs;
        if (clubs.Count == 0)
        {
            NextUpgradableButtonFailFx?.TriggerAll();
            UpgradeAvailable = false;
            return;
        }

        NextUpgradableButtonSuccessFx?.TriggerAll();
        UpgradeAvailable = true;
        // The remainder wraps round, and also brings the index back in range when the list has
        // shrunk: a last index of 4 with 3 clubs gives 5 % 3 = 2.
        lastUpgradableClubIdx = (lastUpgradableClubIdx + 1) % clubs.Count;
        NavigateToPageWithClub(clubs[lastUpgradableClubIdx]);
        HighlightClubAfterNavigation(clubs[lastUpgradableClubIdx]);
    }

    /// <summary>A club shown already flashes now; one on a page just turned to flashes when the wave draws it.</summary>
    public void HighlightClubAfterNavigation(ClubItem club)
    {
        if (SlotOfClub(club, true) is { } slot)
        {
            slot.DoNextUpgradeBarFlashFX();
            slot.CardFaceConfiguration?.DoSimpleFlash();
            return;
        }

        clubScheduledForHighlight = club;
    }

    public void ToggleToBrand() => ToggleSort(SortStyle.Brand, ToggleBrandsFX);

    public void ToggleToClubType() => ToggleSort(SortStyle.ClubType, ToggleTypesFX);

    public void ToggleOwnedAndAll()
    {
        if (Refused)
        {
            return;
        }

        var centred = ViewIndicator.CurViewName;
        ToggleAllFX?.TriggerAll();
        // Flipped before the pages are rebuilt, because ShowingAllClubs reads this preference.
        Preferences.InventoryShowsAllClubs = !Preferences.InventoryShowsAllClubs;
        ClubSorting.Initialize(pageSize, !ShowingAllClubs, VideDizora.Instance.Inventory.GetItems<ClubItem>(), Save);
        SetViewToggle();
        // The strip still holds the names from before the toggle, as SetView runs only in
        // ShowTurnedPage below.
        if (!ViewIndicator.ContainsViewName(centred))
        {
            CurPage = SavedPage();
        }
        else if (Pages(sortStyle).FindIndex(page => ViewName(sortStyle, page) == centred) is >= 0 and var page)
        {
            CurPage = page;
        }

        // A view that the other filter lacks keeps the page's place, but a place past the last page would show an empty grid.
        if (CurPage >= NumPages(sortStyle))
        {
            CurPage = 0;
        }

        ShowTurnedPage(Transform.Position.XY);
    }

    private void ToggleSort(SortStyle style, FxPackageController? fx)
    {
        if (Refused || sortStyle == style)
        {
            return;
        }

        fx?.TriggerAll();
        Preferences.InventorySortsByBrand = style == SortStyle.Brand;
        SetViewToggle();
        // Set before SavedPage, which picks the remembered page by sortStyle.
        sortStyle = style;
        CurPage = SavedPage();
        ShowTurnedPage(Transform.Position.XY);
    }

    private void Turn(int page, UiRect origin)
    {
        if (Refused || !OverlayManager.Instance.StackEmpty)
        {
            return;
        }

        var turned = page != CurPage;
        CurPage = page;
        // Runs even when the page stays the same, so a press at either end replays the wave,
        // without the shuffling sound.
        ShowTurnedPage(origin.Position.XY);
        clubScheduledForHighlight = null;
        if (turned)
        {
            MainMenuSoundPlayer.Instance?.PlayCardShuffling();
        }
    }

    private void ShowTurnedPage(Vec2 waveOrigin)
    {
        UpdateLastViewedPages();
        SetClubsInNewPage();
        SetViewIndicator();
        StartRefreshWave(waveOrigin);
    }

    /// <summary>
    /// SavedPage must read the same preference for each pair of sort and filter that this writes.
    /// </summary>
    private void UpdateLastViewedPages()
    {
        switch (sortStyle, ShowingAllClubs)
        {
            case (SortStyle.ClubType, true):
                Preferences.LastInventoryPageByTypeAll = CurPage;
                break;
            case (SortStyle.ClubType, false):
                Preferences.LastInventoryPageByTypeOwned = CurPage;
                break;
            case (SortStyle.Brand, true):
                Preferences.LastInventoryPageByBrandAll = CurPage;
                break;
            default:
                Preferences.LastInventoryPageByBrandOwned = CurPage;
                break;
        }
    }

    private int SavedPage() => (sortStyle, ShowingAllClubs) switch
    {
        (SortStyle.ClubType, true) => Preferences.LastInventoryPageByTypeAll,
        (SortStyle.ClubType, false) => Preferences.LastInventoryPageByTypeOwned,
        (SortStyle.Brand, true) => Preferences.LastInventoryPageByBrandAll,
        _ => Preferences.LastInventoryPageByBrandOwned,
    };
}
