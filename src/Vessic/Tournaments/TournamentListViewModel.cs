/*
 * Keeps the table of tournament view models, by id, and serves it in sections by state.
 * RefreshTournamentsAsync gathers configs from three sources, merges them into a new table, lets
 * go of the view models that dropped out and then raises TournamentListUpdated. It runs when the
 * menu loads and when the tournament page is unlocked, and does nothing while that page is locked.
 * The sections are worked out from the table on each read, because a tournament's state moves with
 * the clock.
 */
using GamePlay;
using Menu;
using RedaRuzaRavi;
using Tournaments.Config;
using Tournaments.Service;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace Tournaments;

/// <summary>
/// The one source of the tournaments that the player sees: claimable ones remembered in the save, those that the service lists,
/// and completed ones in the save. Each tournament keeps its view model from one refresh to the next.
/// </summary>
public class TournamentListViewModel : ITournamentListViewModel
{
    public const string TournamentPageName = "Tournament Page";

    private readonly VessicSaveManager _saveManager;
    private readonly IVessicTournamentService _service;
    private readonly ITimeSource _timeSource;
    private readonly VideDizora _videDizora;
    private readonly Func<string, IDictionary<string, object>, TournamentViewModel> _makeViewModel;
    /// <summary>
    /// Replaced as a whole by a refresh or by Deregister, never edited in place, so code already
    /// going through the old table is not disturbed.
    /// </summary>
    private Dictionary<string, TournamentViewModel> _table = [];
    /// <summary>
    /// Set only while a refresh runs; a second caller finds the task here and awaits it.
    /// </summary>
    private Task? _currentRefresh;
    private TournamentListSort _sort = new() { SortType = TournamentListSortType.Date };

    public TournamentListViewModel(
        VessicSaveManager saveManager, IVessicTournamentService service, ITimeSource timeSource, TransitionControl transitionControl,
        VideDizora videDizora, NotificationCenter notificationCenter, Func<string, IDictionary<string, object>, TournamentViewModel> makeViewModel)
    {
        (_saveManager, _service, _timeSource, _videDizora, _makeViewModel) = (saveManager, service, timeSource, videDizora, makeViewModel);
        notificationCenter.AddObserver<MenuPageUnlockedNotification>(OnPageUnlocked);
        // The view models were made for the save that has just been replaced, so they are dropped,
        // and the next refresh makes new ones.
        notificationCenter.AddObserver(_ => Deregister(), AbstractSaveManager.DataDidReloadNotification);
        // States depend on the time, so after a clock change listeners must read the sections
        // again, though the table itself is the same.
        notificationCenter.AddObserver(_ => TournamentListUpdated?.Invoke(), nameof(TimeChangeNotification));
        transitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.MenuLoaded, _ => RefreshTournamentsAsync().FireAndForget(), DelegatePriority.Medium);
    }

    public event Action? TournamentListUpdated;

    public TournamentListSortType SortType => _sort.SortType;

    /// <summary>
    /// The gate for the whole list: while the page is locked the sections are empty and no refresh
    /// starts.
    /// </summary>
    public bool CanShowTournaments => !_saveManager.CurrentSaveGame.TutorialSaveManager.MenuPageIsLocked(TournamentPageName);

    public List<TournamentViewModel> ClaimableTournaments => Section(TournamentState.Claimable);

    public List<TournamentViewModel> ActiveTournaments => Section(TournamentState.Playable, TournamentState.PlayableLevelGated);

    public List<TournamentViewModel> UpcomingTournaments => Section(TournamentState.Upcoming, TournamentState.UpcomingLevelGated);

    public List<TournamentViewModel> CompletedTournaments => Section(TournamentState.Complete);

    /// <summary>
    /// The first promoted one in the current sort order, so a new sort type can change which one is
    /// picked.
    /// </summary>
    public TournamentViewModel? NextPromotedTournament => CanShowTournaments ? ActiveTournaments.FirstOrDefault(each => each.Promoted) : null;

    public bool HasPromotedTournament => CanShowTournaments && NextPromotedTournament is not null;

    public bool HasClaimableTournament => ClaimableTournaments.Count > 0;

    /// <summary>
    /// Ignores the page lock, the states and the chosen sort.
    /// </summary>
    public List<TournamentViewModel> AllTournamentsForTest =>
        [.. _table.Values.OrderBy(each => each.EndDateTime).ThenBy(each => each.DisplayName, StringComparer.CurrentCulture)];

    public TournamentViewModel? GetTournamentViewModel(string? tournamentID) =>
        tournamentID is not null && _table.TryGetValue(tournamentID, out var found) ? found : null;

    public void SetTournamentListSortType(TournamentListSortType sortType)
    {
        Log.D($"Setting to {sortType}");
        // A new sorter replaces the old one instead of being changed, so a section being sorted
        // keeps one order to the end.
        _sort = new TournamentListSort { SortType = sortType };
        TournamentListUpdated?.Invoke();
    }

    /// <summary>One refresh at a time: a call while one runs waits for it.</summary>
    public async Task RefreshTournamentsAsync()
    {
        if (!CanShowTournaments)
        {
            Log.D("Cannot show tournaments");
            return;
        }

        if (_currentRefresh is { } running)
        {
            Log.D("Already refreshing. Waiting on current task");
            // The waiting caller shares the outcome: if the running refresh fails, its exception
            // is thrown here too.
            await running;
            return;
        }

        Log.D("Starting new refresh");
        _currentRefresh = PerformTournamentRefreshAsync();
        try
        {
            await _currentRefresh;
        }
        finally
        {
            // Cleared on failure as well; otherwise later calls would keep awaiting the failed
            // task and never start a new refresh.
            _currentRefresh = null;
        }
    }

    /// <summary>
    /// Empties the table without raising TournamentListUpdated; ClearTournamentListViewModel does
    /// the same and tells the listeners.
    /// </summary>
    public void Deregister()
    {
        foreach (var tournament in _table.Values)
        {
            Forget(tournament);
        }

        _table = [];
    }

    /// <summary>
    /// The dropped view models stop observing holes too, so no hole is recorded twice; the page hears of it, so that it
    /// keeps no card of a tournament that is no longer listed.
    /// </summary>
    public void ClearTournamentListViewModel()
    {
        Log.D("Clearing");
        Deregister();
        RaiseUpdated();
    }

    /// <summary>
    /// Looked up on each use, so that after a reload the current save is read and not an old one.
    /// </summary>
    private TournamentSaveManager Saved => _saveManager.CurrentSaveGame.TournamentSaveManager;

    private List<TournamentViewModel> Section(params TournamentState[] states)
    {
        if (!CanShowTournaments)
        {
            return [];
        }

        var sort = _sort;
        // Sorted by name first, so that names settle the ties of the second sort: two tournaments
        // ending at the same moment appear alphabetically.
        var kept = _table.Values.Where(each => states.Contains(each.State)).OrderBy(each => each.DisplayName, StringComparer.CurrentCulture).ToList();

        // Stable: among those the order ranks equal, the names decide.
        return [.. kept.OrderBy(each => each, sort)];
    }

    private async Task PerformTournamentRefreshAsync()
    {
        // Both gatherings are started before either is awaited, so their requests overlap.
        var claimable = GatherClaimableAsync();
        var listed = GatherActiveAndUpcomingAsync();
        var completed = GatherCompleted();
        // If the list from the service fails, the exception leaves from here and the old table
        // stays in place. Claimable tournaments that cannot be fetched do not cause this, since
        // FetchOrNone turns them into null.
        await Task.WhenAll(claimable, listed);
        var configs = (await claimable).Concat(await listed).Concat(completed);
        var table = new Dictionary<string, TournamentViewModel>();
        foreach (var config in configs)
        {
            // The first config for an id wins, in the order claimable, listed, completed: a
            // tournament that is both listed and completed uses the listed config.
            if (!table.ContainsKey(config.TournamentID))
            {
                // A tournament already in the table keeps its view model, and the newly fetched
                // config is then not used for it.
                table[config.TournamentID] = _table.GetValueOrDefault(config.TournamentID) ?? Make(config);
            }
        }

        // View models missing from the new table are detached before the swap, while the old table
        // can still name them.
        foreach (var dropped in _table.Values.Where(each => !table.ContainsKey(each.TournamentID)))
        {
            Forget(dropped);
        }

        _table = table;
        foreach (var tournament in _table.Values)
        {
            // Kept view models already carry these handlers. Removing them first leaves one of
            // each, so an event raises a single update.
            Unlisten(tournament);
            tournament.TournamentEnded += RaiseUpdated;
            tournament.TournamentClaimed += RaiseUpdated;
            tournament.TournamentUpdated += RaiseUpdated;
        }

        // Comes last, so that listeners who read the sections see the new table.
        RaiseUpdated();
    }

    private TournamentViewModel Make(TournamentConfig config) =>
        _makeViewModel("", new Dictionary<string, object> { ["tournamentConfig"] = config });

    private async Task<List<TournamentConfig>> GatherClaimableAsync()
    {
        // Read once, so the log line and the query use the same moment.
        var now = _timeSource.Now;
        Log.D($"Refreshing claimable tournaments ending before {now:o}");
        var fetched = await Task.WhenAll(Saved.GetAllClaimableTournaments(now).Select(progress => FetchOrNone(progress.TournamentID)));
        var found = fetched.OfType<TournamentConfig>().ToList();
        Log.D("Received claimable tournaments: " + string.Join(", ", found.Select(each => each.TournamentID)));
        return found;
    }

    private async Task<TournamentConfig?> FetchOrNone(string tournamentID)
    {
        try
        {
            return await _service.GetTournamentConfigAsync(tournamentID);
        }
        catch (Exception error)
        {
            Log.D($"Error retrieving tournament {tournamentID} e: {error.Message}");
            // Null drops this one tournament and lets the other fetches stand, for instance when
            // the service no longer holds it.
            return null;
        }
    }

    private async Task<List<TournamentConfig>> GatherActiveAndUpcomingAsync()
    {
        Log.D("Refreshing");
        var configs = await _service.GetActiveAndUpcomingTournamentConfigsAsync();
        foreach (var config in configs)
        {
            // Gives each listed tournament a record with its end time in the save, which
            // GetAllClaimableTournaments later needs to find it.
            Saved.InitializeIfNecessary(config.TournamentID, config.EndDateTime);
        }

        Log.D("Received active and upcoming tournaments: " + string.Join(", ", configs.Select(each => each.TournamentID)));
        return configs;
    }

    /// <summary>A saved record that no longer builds is left out, with its fault logged, and the others stand.</summary>
    private List<TournamentConfig> GatherCompleted()
    {
        Log.D("Refreshing");
        // Completed tournaments are rebuilt from the saved records, so they need no request to the
        // service.
        var builder = new TournamentConfigBuilder(_videDizora);
        List<TournamentConfig> built = [];
        foreach (var record in Saved.GetAllCompletedTournaments())
        {
            try
            {
                built.Add(builder.Build(record));
            }
            catch (Exception error)
            {
                Log.W($"The completed tournament {record.TournamentID} no longer builds: {error.Message}");
            }
        }

        Log.D("Received completed tournaments: " + string.Join(", ", built.Select(each => each.TournamentID)));
        return built;
    }

    private void OnPageUnlocked(MenuPageUnlockedNotification notification)
    {
        // Earlier refreshes returned at once while the page was locked, so the first real one
        // starts here.
        if (notification.PageName == TournamentPageName)
        {
            RefreshTournamentsAsync().FireAndForget();
        }
    }

    private void Forget(TournamentViewModel tournament)
    {
        Unlisten(tournament);
        tournament.Deregister();
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing, so this is also fine for a view model
    /// that was just made.
    /// </summary>
    private void Unlisten(TournamentViewModel tournament)
    {
        tournament.TournamentEnded -= RaiseUpdated;
        tournament.TournamentClaimed -= RaiseUpdated;
        tournament.TournamentUpdated -= RaiseUpdated;
    }

    private void RaiseUpdated() => TournamentListUpdated?.Invoke();
}
