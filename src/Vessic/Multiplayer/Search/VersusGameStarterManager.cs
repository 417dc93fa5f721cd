/*
 * Takes a game against recordings from the request to the loaded context. The Start methods build
 * a kind of search and give it to DoStartSearch, which replaces the current one, sets its
 * indicator and runs it. Found games go to GoToGame, for duels and replays by way of
 * DuelGameFetched, and after an optional reveal DismissSearchAndJumpToGame builds the context and
 * tells the view. currentSearch ties this together: a result from a search that is no longer
 * current is ignored.
 */
using Analytics;
using GamePlay;
using Menu;
using RedaRuzaRavi;
using Trellon.Messages;
using Tutorials;
using UserData;

namespace Network;

/// <summary>Starts every game against recordings. It keeps one search at a time; a start that is refused returns null.</summary>
public partial class VersusGameStarterManager(
    MessageQueueManager queues, AsyncMultiplayerClient client, VessicSaveManager saveManager, VideDizora videDizora,
    GameContextFactory contextFactory, VersusOpponentManagerControl opponentManager)
{
    private readonly SearchServices services = new(client, saveManager, contextFactory, opponentManager);
    /// <summary>
    /// Compared by reference to drop late results. It stays set after a game has started, until the
    /// next start, a cancel or a failure.
    /// </summary>
    private Search? currentSearch;

    // The menu's VersusGameStarterView sets these three.
    public Func<Template>? GetSearchingDialogTemplate { get; set; }

    public Action<GameContext, Search>? DismissSearchAndJumpToGameViewAction { get; set; }

    public Action<Search, Action>? AnimateThroughOpponents { get; set; }

    public virtual bool IsSearching => currentSearch is { IsSearching: true };

    private SaveGame SaveGame => saveManager.CurrentSaveGame;

    public Search? StartVersusSearch(Action<GameContext>? onLoaded = null)
    {
        EngineLog.Info(nameof(StartVersusSearch));
        // The template delegate must be set by now; it is called before the hand is checked.
        Search? started = DoStartSearch(new Search(GameType.Versus, services, GetSearchingDialogTemplate!()), GoToGame, onLoaded);
        // Null means that the hand was refused and no search began.
        if (started != null)
        {
            AnalyticsEvents.GameplayTracking.VsBeganSearching();
        }

        SaveGame.TutorialSaveManager.RecordFirstVsGameEvent(TutorialSaveManager.FirstVsGameSearchStarted);
        return started;
    }

    public Search? StartFakeVersusSearch(GameIdentifier gameId, Action<GameContext>? onLoaded)
    {
        EngineLog.Info($"StartFakeVersusSearch: (GameId:{gameId.GameId})");
        // Passed as Versus, so the name check and the header treat it like a real match.
        return DoStartSearch(new SearchFake(GetSearchingDialogTemplate!(), gameId, GameType.Versus, services), GoToGame, onLoaded);
    }

    public virtual Search? StartDuelSearch(GameIdentifier gameId, string? title, Action<GameContext>? onLoaded)
    {
        EngineLog.Info($"StartDuelSearch: (GameId:{gameId.GameId})");
        return DoStartSearch(new SearchSpecific(GameType.Duel, services, gameId) { GameTitleDisplay = title }, DuelGameFetched, onLoaded);
    }

    public Search? StartReplaySearch(ReplayInfo replay, string? title, Action<GameContext>? onLoaded)
    {
        string opponents = replay.Opponents is [var first, ..] ? $", Opponents:{first.GameId.GameId}" : "";
        EngineLog.Info($"StartReplaySearch: (Player:{replay.Player.GameId.GameId}{opponents})");
        return DoStartSearch(new SearchReplay(replay, services) { GameTitleDisplay = title }, DuelGameFetched, onLoaded);
    }

    public Search? StartCrowdPlaySearch(int opponentCount, Action<GameContext>? onLoaded)
    {
        EngineLog.Info($"StartCrowdPlaySearch: (opponentCount:{opponentCount})");
        return DoStartSearch(new SearchCrowdPlay(opponentCount, videDizora, services), GoToGame, onLoaded);
    }

    public void CancelSearch(Search? search)
    {
        if (search == null)
        {
            return;
        }

        EngineLog.Info($"CancelSearch:(GameType:{search.GameType})");
        search.Cancel();
        // A search that has already been replaced can be cancelled without losing the newer one.
        if (search == currentSearch)
        {
            currentSearch = null;
        }
    }

    public void GoToGame(Search search, Action<GameContext>? onLoaded) => GoToGame(search, force: false, onLoaded);

    /// <summary>Forcing skips the reveal, and needs no indicator.</summary>
    public void GoToGame(Search search, bool force, Action<GameContext>? onLoaded)
    {
        if (search != currentSearch || (search.SearchingIndicator == null && !force))
        {
            return;
        }

        // One unplayable game refuses the whole match.
        if (Array.Find(search.Games, game => !game.IsPlayable(out _)) is { } corrupt)
        {
            LogGameIsCorrupt(corrupt.GameId);
            return;
        }

        SaveGame.TutorialSaveManager.RecordFirstVsGameEvent(TutorialSaveManager.FirstVsGameFound);
        // The reveal needs the finder's list and a view to play it; without either the game starts
        // directly.
        if (force || search.GameFinder.AllGames == null || AnimateThroughOpponents == null)
        {
            DismissSearchAndJumpToGame(search, onLoaded);
        }
        else
        {
            AnimateThroughOpponents(search, () => DismissSearchAndJumpToGame(search, onLoaded));
        }
    }

    private Search? DoStartSearch(Search search, Action<Search, Action<GameContext>?> onFound, Action<GameContext>? onLoaded)
    {
        // Checked before the old search is cancelled, so a refused start leaves that one running.
        // Replays are exempt.
        if (search.GameType != GameType.Replay && !SaveGame.HandManager.HasLegalHandForVersusPlay())
        {
            ToastManager.PopToast("You must have a bag with both a Putter and another club.");
            return null;
        }

        CancelSearch(currentSearch);
        // Set before FindGame, which may call back before it returns; the indicator too must exist
        // by then, or GoToGame drops the result.
        currentSearch = search;
        search.CanDismissPreGame = search.GameType != GameType.Versus;
        search.SetSearchIndicator(queues);
        search.FindGame(found => onFound(found, onLoaded), ConnectionFailure);
        // Not null even if FindGame failed at once, as for a fake search with an invalid ID;
        // currentSearch is then null again.
        return search;
    }

    private void DismissSearchAndJumpToGame(Search search, Action<GameContext>? onLoaded)
    {
        // The player may have called it off during the reveal.
        if (search.GameFinder.IsDead)
        {
            return;
        }

        // Dismissed keeps the indicator's callback from cancelling a search that succeeded.
        search.RemoveSearchIndicator(DialogResult.Dismissed);
        // Comes before SetGameTitle, because it has the opponents' names checked and the title is
        // made from names.
        GameContext context = search.GetGameContext();
        context.SetClubs(SaveGame);
        SetGameTitle(context, search);
        onLoaded?.Invoke(context);
        DismissSearchAndJumpToGameViewAction?.Invoke(context, search);
    }

    private void SetGameTitle(GameContext context, Search search)
    {
        // The names follow the order of Games, so a replay with one opponent reads opponent vs
        // player; with two or more opponents the header is empty.
        string[] names = Array.ConvertAll(search.Games, game => GameContextDisplayStringInfo.HeaderName(game.PlayerInfo.Name));
        context.DisplayStrings.GameTypeHeader = (search.GameType, names) switch
        {
            (GameType.Versus, _) => $"Match vs <b>{names[0]}</b>",
            (GameType.Duel, _) => string.Format(videDizora.DuelData.DuelResponseTitleString, names[0]),
            (GameType.Replay, [var one, var other]) => $"Replay - <b>{one}</b> vs <b>{other}</b>",
            (GameType.Replay, [var only]) => $"Replay - <b>{only}</b>",
            (GameType.Replay, _) => "",
            (GameType.CrowdPlay, _) => "Race to the flag",
            _ => throw new ArgumentOutOfRangeException(
                nameof(search), $"Unexpected game type via {nameof(VersusGameStarterView)}. Game Type: {search.GameType}"),
        };
    }

    /// <summary>
    /// Clears the current search without asking which one failed. That works because cancelling a
    /// replaced search drops its failure callback.
    /// </summary>
    private void ConnectionFailure()
    {
        ClearSearch(DialogResult.Dismissed);
        AnalyticsEvents.GameplayTracking.GameNotFound();
        ToastManager.PopToast("Unable to connect");
    }

    /// <summary>
    /// Does not call Cancel itself. An indicator queued by Search does so through its callback when
    /// the result is not Dismissed.
    /// </summary>
    private void ClearSearch(DialogResult result)
    {
        currentSearch?.RemoveSearchIndicator(result);
        currentSearch = null;
    }
}
