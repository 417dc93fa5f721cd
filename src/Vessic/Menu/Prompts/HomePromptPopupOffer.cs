using Menu.Store;
using RedaRuzaRavi;
using Tournaments;
using Tournaments.View;
using TournamentsOld.Tournaments;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu;

/// <summary>Shows one popup offer on arrival: a promoted tournament's, or else the store front's.</summary>
public class HomePromptPopupOffer : HomePrompt
{
    [InjectedProperty]
    public ITournamentListViewModel? TournamentListViewModel { get; set; }

    [InjectedProperty]
    public TournamentGlobalConfig TournamentGlobalConfig { get; set; } = null!;

    [InjectedProperty]
    public StoreManagerViewModel StoreManagerViewModel { get; set; } = null!;

    [InjectedProperty]
    public IMenuOverlayService MenuOverlayService { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        await CheckPopupOffer();
        return true;
    }

    public async Task CheckPopupOffer()
    {
        // The front is filled when the Pro Shop or the home tiles first look at it; an offer on arrival needs it now.
        if (StoreManagerViewModel.BannerItems.Count == 0)
        {
            await StoreManagerViewModel.RefreshStoreItemsAsync(false);
        }

        await ShowOnePopupOffer();
    }

    private Task ShowOnePopupOffer()
    {
        if (TournamentListViewModel is { HasPromotedTournament: true, NextPromotedTournament: { ShouldDisplayPopup: true } tournament })
        {
            return DisplayTournamentPopup(tournament);
        }

        return StoreManagerViewModel.PopupOfferItem is { } item ? DisplayStoreItemPopup(item) : Task.CompletedTask;
    }

    public Task DisplayTournamentPopup(TournamentViewModel tournament)
    {
        tournament.SetPopupSeen();
        return WhenCalledBack(done => DI.Instantiate(TournamentGlobalConfig.PopupOverlayPrefab, OverlayManager.Instance.OverlayFromMenuTransform, created =>
        {
            if (created.GetInChildren<TournamentPopupOfferOverlay>() is not { } overlay)
            {
                done();
                return;
            }

            overlay.OnDestroyed += _ => done();
            DI.Instantiate(tournament.TournamentStyle.PopupDisplayPrefabRef, overlay.StoreItemDisplayTransform.Parent, display => overlay.Init(
                display, tournament.PopupTitle, tournament.PopupNote, tournament.NumberOfHoles, tournament.EndDateTime,
                () => MenuOverlayService.OpenTournamentOverlay(tournament, null, 1, TournamentOverlay.SequenceWhenOpened.Overview),
                done));
        }));
    }

    /// <summary>The classic layout has no page of the day's front on the wheel: the offer then opens over the menu by itself.</summary>
    public Task DisplayStoreItemPopup(StoreItemViewModel item)
    {
        item.SetPopupSeen();
        return StorePageController.Instance is { } page
            ? WhenCalledBack(done => page.DisplayStoreItemPopup(item, done))
            : WhenCalledBack(done => PopupOfferOverlay.Open(DI, item, done));
    }
}
