/*
 * Rebuilds the list of tournament cards in timed steps whenever the tournaments or the player's
 * level change. RefreshTournaments halts the headers and sends the old cards out, BuildCards makes
 * the new ones after the first wait, and AnimateIn schedules their entrance after the second and
 * lets the headers move. Refreshes can overlap, so _refreshCount tells a waiting build whether it
 * is still the latest. Between refreshes, OnUpdate keeps the cards' timers going while the page is
 * active.
 */
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Tournaments.View;

/// <summary>
/// The page's cards in three sections under their headers: active and claimable, upcoming, completed. When the list changes the
/// old cards go out, the new ones are built, the headers move to their places and the cards come in.
/// </summary>
public class TournamentListDisplay : UiComponent, IInjectOnLoad
{
    public TournamentPageController TournamentPageController = null!;
    public Template<TournamentCardView> TournamentCardPrefab = null!;
    public UiRect ListContent = null!;
    public TournamentSectionHeaderView SectionLineActiveVisual = null!;
    public TournamentSectionHeaderView SectionLineUpcomingVisual = null!;
    public TournamentSectionHeaderView SectionLineCompleteVisual = null!;
    public SceneObject? EmptyNotice;
    public float WaitTimeForCardOutros = 0.2f;
    public float WaitTimeForHeaderAnimation = 0.1f;
    public float WaitTimeToCompleteTweening = 0.25f;
    public float WaitBetweenCardInstantiations = 0.05f;

    private readonly List<TournamentCardView> _tournamentCards = [];
    /// <summary>
    /// The number of the latest refresh; a build that was started under a lower number is dropped.
    /// </summary>
    private int _refreshCount;
    private bool _headersInitialized;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public ITournamentListViewModel TournamentListViewModel { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public NotificationCenter NotificationCenter { get; set; } = null!;

    [InjectedProperty]
    public IThreadingUtil ThreadingUtil { get; set; } = null!;

    public IReadOnlyList<TournamentCardView> Cards => _tournamentCards;

    /// <summary>
    /// The events lead here and not straight to RefreshTournaments, which throws when it is not on
    /// the main thread.
    /// </summary>
    public void RefreshTournamentsLater() => ThreadingUtil.RunLater(RefreshTournaments);

    public void OnLevelUp(Notification notification) => RefreshTournamentsLater();

    public void RefreshTournaments()
    {
        RequireMainThread();
        // Done at the first refresh and once only, as the headers need the injected object.
        if (!_headersInitialized)
        {
            _headersInitialized = true;
            Headers.ForEach(header => header.Initialize(VideDizora));
        }

        // If refresh 2 starts while refresh 1 waits, the build of 1 finds 1 against 2 and returns,
        // so the cards are not built twice.
        var refresh = ++_refreshCount;
        foreach (var header in Headers)
        {
            header.SceneObject.SetActive(true);
            header.Halt();
        }

        SendCardsOut();
        // With the default waits the cards are built after 0.2 seconds and scheduled after 0.3.
        // The entrance must come second, because it only reaches cards already in the list.
        CallAfter(WaitTimeForCardOutros, () => BuildCards(refresh));
        CallAfter(WaitTimeForCardOutros + WaitTimeForHeaderAnimation, AnimateIn);
    }

    protected override void OnStart()
    {
        TournamentListViewModel.TournamentListUpdated += RefreshTournamentsLater;
        NotificationCenter.AddObserver(OnLevelUp, ExperienceManager.LevelUpNotification);
        RefreshTournamentsLater();
    }

    protected override void OnUpdate()
    {
        if (!TournamentPageController.IsActive)
        {
            return;
        }

        foreach (var card in _tournamentCards)
        {
            card.UpdateTimer();
        }
    }

    protected override void OnDestroy()
    {
        // The injected objects may still be null if the component is destroyed before they are
        // set.
        TournamentListViewModel?.TournamentListUpdated -= RefreshTournamentsLater;
        NotificationCenter?.RemoveObserver(this);
    }

    private void RequireMainThread()
    {
        if (!ThreadingUtil.IsMainThread)
        {
            throw new InvalidOperationException("not on main thread as expected!");
        }
    }

    private List<TournamentSectionHeaderView> Headers => [SectionLineActiveVisual, SectionLineUpcomingVisual, SectionLineCompleteVisual];

    private void SendCardsOut()
    {
        foreach (var card in _tournamentCards)
        {
            card.AnimationHandler.AnimateOutAndDestroy();
        }

        // Each card destroys itself when its fade ends. The list lets go of them now, so that
        // their timers stop and new cards are not mixed with leaving ones.
        _tournamentCards.Clear();
    }

    private void BuildCards(int refresh)
    {
        if (refresh != _refreshCount)
        {
            return;
        }

        SendCardsOut();
        // Claimable tournaments share the first section and follow the active ones.
        var active = TournamentListViewModel.ActiveTournaments.Concat(TournamentListViewModel.ClaimableTournaments).ToList();
        Section(active, SectionLineActiveVisual);
        Section(TournamentListViewModel.UpcomingTournaments, SectionLineUpcomingVisual);
        Section(TournamentListViewModel.CompletedTournaments, SectionLineCompleteVisual);
        EmptyNotice?.SetActive(_tournamentCards.Count == 0);
        // Lays the list out with its new cards before AnimateIn compares the headers with their
        // places.
        Layout.Rebuild(ListContent);
    }

    private void Section(List<TournamentViewModel> tournaments, TournamentSectionHeaderView header)
    {
        var holder = header.InListHeaderObject;
        holder.SetActive(tournaments.Count > 0);
        header.SetVisibleStatus(tournaments.Count > 0);
        // Cards go right after their header: a header at index 4 gets its cards at 5, 6 and so on.
        // The index is read per section, since the cards of earlier sections push later headers
        // down.
        var position = holder.Transform.SiblingIndex;
        foreach (var tournament in tournaments)
        {
            MakeCard(tournament, ++position);
        }

        header.SetEntryCountForCapacityText(tournaments.Count);
    }

    private void MakeCard(TournamentViewModel tournament, int siblingIndex)
    {
        RequireMainThread();
        var card = DI.Instantiate(TournamentCardPrefab, ListContent);
        card.Transform.SiblingIndex = siblingIndex;
        card.Initialize(tournament);
        // Keeps the new card invisible until its scheduled entrance starts the fade.
        card.AnimationHandler.CanvasGroup.Alpha = 0;
        _tournamentCards.Add(card);
    }

    private void AnimateIn()
    {
        var mustMove = Headers.Any(header => !header.IsApproximatelyInPosition());
        // With the defaults the cards enter 0.3 seconds from now if any header has to move, and
        // 0.05 if none does. One time is shared by all the cards.
        var at = Time.Now + (mustMove ? WaitTimeToCompleteTweening : 0) + WaitBetweenCardInstantiations;
        foreach (var card in _tournamentCards)
        {
            card.AnimationHandler.ScheduleAnimateIn(at);
        }

        Headers.ForEach(header => header.StartChase());
    }
}
