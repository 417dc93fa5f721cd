/*
 * Runs one search or download at a time and reports through a pair of callbacks. FindGame asks the
 * client for a list, and PickGameFromList either picks a game to download or retries with a wider
 * rating range. FindGames stops after one list, and GetSpecificGame goes straight to the download.
 * TryBegin claims the finder, and Finish or CleanUp releases it. Cancel is final: IsDead is not
 * reset, and the answers handled here check it before they act.
 */
using DesignConsole;
using RedaRuzaRavi;
using UserData;

namespace Network;

/// <summary>Finds a recorded game to play against: on a few holes, near the player's rating, and ever further from it.</summary>
public partial class GameFinder(AsyncMultiplayerClient client, VessicSaveManager saveManager)
{
    /// <summary>
    /// DoFindGame counts before it compares, so attempts 1 to 9 use the rating window, the tenth
    /// asks for all ratings, and an empty answer to that ends the search.
    /// </summary>
    public const int MaxSearchAttempts = 10;

    private bool isSearching;
    private Action<AsyncGame>? successAction;
    private Action? failureAction;
    private int mmrRangeExtension;
    private int searchAttempts;

    public static bool SkipBeginnerGames { get; set; }

    public static bool OverrideEventId { get; set; }

    public static string TestEventId { get; set; } = "TestEvent";

    public static bool IgnoreEventIdWhenSearching { get; set; }

    public static string CurrentEventId => OverrideEventId ? TestEventId : "";

    public AsyncMultiplayerClient AsyncMultiplayerClient => client;

    /// <summary>The last list that had any games in it.</summary>
    public AsyncGame[]? AllGames { get; set; }

    /// <summary>A cancelled finder starts nothing and drops every late answer.</summary>
    public bool IsDead { get; private set; }

    public bool IsSearching => isSearching && !IsDead;

    protected static MatchmakingEvaluationParameters Parameters => VideDizora.Instance.Matchmaking;

    protected SaveGame SaveGame => saveManager.CurrentSaveGame;

    private bool DidMaxRangeSearch => searchAttempts >= MaxSearchAttempts;

    /// <summary>Recordings come from strangers: these are the ones that a hole can be played against.</summary>
    public static AsyncGame[] Playable(AsyncGame[]? games) => Array.FindAll(games ?? [], IsPlayable);

    /// <summary>
    /// If the finder is busy or cancelled, the call is ignored and neither callback is invoked.
    /// </summary>
    public void FindGame(Action<AsyncGame>? success, Action? failure)
    {
        if (TryBegin(success, failure))
        {
            searchAttempts = 0;
            DoFindGame(PickGameFromList);
        }
    }

    /// <summary>One request, whose answer is passed on as it came, once the finder is free for the next.</summary>
    public void FindGames(Action<AsyncGame[]> success, Action? failure, bool doMaxRange)
    {
        if (TryBegin(null, failure))
        {
            // Starting at the maximum makes this request count as attempt 11, which is enough for
            // the full range.
            searchAttempts = doMaxRange ? MaxSearchAttempts : 0;
            DoFindGame(games =>
            {
                if (!IsDead)
                {
                    // Releasing the finder comes first because the callback may start another
                    // request, whose state a later CleanUp would erase.
                    CleanUp();
                    success(games);
                }
            });
        }
    }

    /// <summary>
    /// The downloaded game goes to the callback without the IsPlayable check that DownloadOpponent
    /// makes.
    /// </summary>
    public void GetSpecificGame(GameIdentifier gameId, Action<AsyncGame>? success, Action? failure)
    {
        if (TryBegin(success, failure))
        {
            Download(gameId, FindCourseAndHole);
        }
    }

    /// <summary>
    /// This goes around the finder's state: it works during a search, and Cancel does not hold back
    /// its callbacks.
    /// </summary>
    public void GetSpecificGameFromAsyncMultiplayerClient(Action<AsyncGame>? success, Action<WebRequest?>? failure, GameIdentifier gameId) =>
        client.GetSpecificGame(success, failure, gameId);

    public void Cancel()
    {
        IsDead = true;
        CleanUp();
    }

    public void CleanUp() => (isSearching, successAction, failureAction) = (false, null, null);

    protected virtual void PickGameFromList(AsyncGame[]? games)
    {
        if (IsDead)
        {
            return;
        }

        // A list with nothing but unplayable games counts as empty and leads to a retry.
        if (Playable(games) is not { Length: > 0 } candidates)
        {
            EngineLog.Info("No games returned, retrying...");
            RetrySearch();
            return;
        }

        AllGames = candidates;
        GameIdentifier selected = new MatchmakingEvaluator().SelectGame(candidates, SaveGame, out _).GameId;
        // A beginner game takes precedence over the evaluator's choice and need not be in
        // AllGames.
        DownloadOpponent(NextBeginnerGame() ?? selected);
    }

    protected void DownloadOpponent(GameIdentifier gameId) => Download(gameId, game =>
    {
        if (IsPlayable(game))
        {
            FindCourseAndHole(game);
        }
        else
        {
            // An unplayable download ends the search as failed; no other candidate is tried.
            Failed(null);
        }
    });

    protected void Failed(WebRequest? request) => Finish(failureAction);

    private static bool IsPlayable(AsyncGame game)
    {
        if (!game.IsPlayable(out string? problem))
        {
            EngineLog.Warning($"Skipping the recorded game \"{game.GameId.GameId}\": {problem}");
        }

        return problem == null;
    }

    private bool TryBegin(Action<AsyncGame>? success, Action? failure)
    {
        if (isSearching || IsDead)
        {
            return false;
        }

        (isSearching, successAction, failureAction) = (true, success, failure);
        return true;
    }

    private void DoFindGame(Action<AsyncGame[]> answer)
    {
        searchAttempts++;
        (int start, int end) = DidMaxRangeSearch
            ? (0, int.MaxValue)
            : RatingWindow(Parameters, SaveGame.MatchmakingManager.MMR, mmrRangeExtension);
        if (!TrySelectHoles(out string[] levels))
        {
            Failed(null);
            return;
        }

        EngineLog.Info($"Searching for games. Attempt {searchAttempts}, mmr range [{start}, {end})");
        client.GetGameList(answer, Failed, start, end, "", IgnoreEventIdWhenSearching ? "" : CurrentEventId, -1, levels, null);
    }

    /// <summary>A tester's lists that name no hole end the search as a failed one, with the reason in the log.</summary>
    private bool TrySelectHoles(out string[] levels)
    {
        try
        {
            levels = SelectHoles(SaveGame);
            return true;
        }
        catch (ArgumentException failure)
        {
            EngineLog.Warning("The holes to search cannot be chosen: " + failure.Message);
            levels = [];
            return false;
        }
    }

    /// <summary>The ratings that a windowed request asks for, widened by <paramref name="extension"/> after empty answers.</summary>
    public static (int Start, int End) RatingWindow(MatchmakingEvaluationParameters tuning, int mmr, int extension)
    {
        // The reach grows with the rating. With 0.25 extra per point, a range of 100 and an
        // extension of 50, a rating of 1000 gives 250 + 150 = 400, so 600 to 1400. A rating of 100
        // gives 175, and the start is raised from -75 to 0. The long keeps the sum from
        // overflowing before it is capped.
        long reach = (long)((tuning.ExtraSearchRangePerMMR * mmr) + (tuning.MMRRange + extension));
        return ((int)Math.Max(mmr - reach, 0), (int)Math.Min(mmr + reach, int.MaxValue));
    }

    private void RetrySearch()
    {
        if (DidMaxRangeSearch)
        {
            EngineLog.Info("Giving up search (too many attempts)");
            Failed(null);
            return;
        }

        // The finder stays claimed between attempts, so a retry calls DoFindGame directly;
        // TryBegin would refuse it.
        mmrRangeExtension += Parameters.MMRRangeIncrease;
        DoFindGame(PickGameFromList);
    }

    /// <summary>
    /// Finished versus games index GameOrder, whose entry in turn indexes BeginnerGameIDs. After
    /// two games and with the order 4, 0, 7, the ID at index 7 is next; after three the result is
    /// null and the normal choice stands.
    /// </summary>
    private GameIdentifier? NextBeginnerGame()
    {
        StatisticsData record = SaveGame.GameData.Statistics;
        int played = record.VsWins + record.VsLosses + record.VsTies;
        List<int> order = Parameters.BeginnerGameSequence.GameOrder;
        return SkipBeginnerGames || played >= order.Count ? null : Parameters.BeginnerGameIDs[order[played]];
    }

    private void Download(GameIdentifier gameId, Action<AsyncGame> received)
    {
        client.GetSpecificGame(received, Failed, gameId);
        MultiplayerScreen.LastOpponentGameId = gameId;
    }

    /// <summary>Should the receiver throw, the client reports a failure, and the callback for that is still in place.</summary>
    private void FindCourseAndHole(AsyncGame game) => Finish(() => successAction?.Invoke(game));

    private void Finish(Action? report)
    {
        // After Cancel, late successes and failures both end here without a report.
        if (!IsDead)
        {
            isSearching = false;
            report?.Invoke();
            CleanUp();
        }
    }
}
