/*
 * Runs the tournaments page within the menu. The first activation subscribes to list updates and
 * starts the refresh; later ones leave the list alone. Disabling drops that subscription and
 * enabling restores it, while the menu's scene events stay registered from start until
 * destruction. List updates, the end of the menu transition and the start itself all lead to the
 * same check for a claimable prize.
 */
using GamePlay;
using Menu;
using Network;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Tournaments.View;

/// <summary>The tournaments page of the wheel: it fills the list when first visited, and marks its dot while a prize waits.</summary>
public class TournamentPageController : MenuPageController
{
    public const string TournamentPageName = Tournaments.TournamentListViewModel.TournamentPageName;

    private bool _hasEverBeenActive;

    public static TournamentPageController? Instance { get => field.OrNull(); private set; }

    public override string PageName => TournamentPageName;

    [InjectedProperty]
    public ITournamentListViewModel TournamentListViewModel { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    public override void SetActive()
    {
        base.SetActive();
        if (_hasEverBeenActive)
        {
            return;
        }

        // The flag also tells OnEnable that there is a subscription to restore.
        _hasEverBeenActive = true;
        // Subscribing comes before the refresh, so an update raised while it runs is heard.
        Watch();
        TournamentListViewModel.RefreshTournamentsAsync().FireAndForget();
    }

    public void OnMenuLoaded(GameContext? context)
    {
        // A null context compares as unequal, so the menu then stays on its current page.
        if (context?.ReturnToMenuPage == NavigationDotViewModel.PageType.Tournament)
        {
            Owner.SnapToPage(this);
        }
    }

    public void OnTransitionToMenuComplete(GameContext? context) => NotifyUserIfClaimableTournament();

    /// <summary>
    /// This only ever reports a notification; when nothing is claimable it leaves the dot as it is.
    /// </summary>
    public void NotifyUserIfClaimableTournament()
    {
        if (TournamentListViewModel.HasClaimableTournament)
        {
            NavigationDotViewModel.ReportPageHasNotifications(NavigationDotViewModel.PageType.Tournament);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        PageType = NavigationDotViewModel.PageType.Tournament;
    }

    protected override void OnStart()
    {
        base.OnStart();
        TournamentCodeWarmer.Prepare(NameReplacer);
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.MenuLoaded, OnMenuLoaded, DelegatePriority.Medium);
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, OnTransitionToMenuComplete, DelegatePriority.Medium);
        // A prize already known at start is marked at once, without waiting for an event.
        NotifyUserIfClaimableTournament();
    }

    protected override void OnEnable()
    {
        // Before the first visit there is nothing to restore, so enabling the page does not
        // subscribe.
        if (_hasEverBeenActive)
        {
            Watch();
        }
    }

    protected override void OnDisable() => TournamentListViewModel?.TournamentListUpdated -= NotifyUserIfClaimableTournament;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TournamentListViewModel?.TournamentListUpdated -= NotifyUserIfClaimableTournament;
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.MenuLoaded, OnMenuLoaded);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, OnTransitionToMenuComplete);
    }

    private void Watch()
    {
        // Removing a handler that is not there does nothing, so this keeps exactly one
        // subscription when SetActive and OnEnable both come here.
        TournamentListViewModel.TournamentListUpdated -= NotifyUserIfClaimableTournament;
        TournamentListViewModel.TournamentListUpdated += NotifyUserIfClaimableTournament;
    }
}
