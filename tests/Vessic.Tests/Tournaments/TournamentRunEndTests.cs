/*
 * Drives the end of a tournament run through the resolved CompleteTournamentHandler and checks the
 * save, the notifications posted and the scores sent, then checks the prize selector by itself.
 * The constructor registers a recording service and silent dialogs, creates the save entry for one
 * tournament id and subscribes to four notifications, each of which appends a word to a shared
 * list. The run tests call Play to record holes, complete the run, and read back the progress, the
 * list and the service's Sent entries. The prize tests build their tiers through Selector and need
 * no run.
 */
using GamePlay;
using Network;
using Tournaments;
using Tournaments.Config;
using Tournaments.Service;
using Tournaments.View;
using Trellon.Util;
using UserData;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Tournaments;

/// <summary>The end of a run: what it records, what it tells the player, and what it sends; and what each place wins.</summary>
public sealed class TournamentRunEndTests : ManagerTest
{
    private const string Id = "end-1";

    /// <summary>
    /// The container hands out this same instance, so a test can set Fails before the handler uses
    /// the service and read Sent afterwards.
    /// </summary>
    private readonly SendingService service = new();
    private readonly List<string> posted = [];

    /// <summary>
    /// The doubles are registered before a test resolves the handler, and the save entry is made
    /// before Progress is read, because that property assumes the entry exists.
    /// </summary>
    public TournamentRunEndTests()
    {
        Services.RegisterInstance<IVessicTournamentService>(service);
        Services.RegisterInstance<ITournamentDialogs>(new QuietDialogs());
        Game.TournamentSaveManager.InitializeIfNecessary(Id, Calendar.Now.AddHours(1));
        var centre = Services.Resolve<NotificationCenter>();
        // Each observer adds its word as it is called, so the joined list shows the order of the
        // announcements as well as which were made.
        centre.AddObserver<TournamentRunCompletionNotification>(_ => posted.Add("run"));
        centre.AddObserver<TournamentFirstCompletionNotification>(_ => posted.Add("first"));
        centre.AddObserver<TournamentBestCompletionNotification>(_ => posted.Add("best"));
        centre.AddObserver<TournamentNotBestCompletionNotification>(_ => posted.Add("notBest"));
    }

    private CompleteTournamentHandler Handler => Services.Resolve<CompleteTournamentHandler>();

    /// <summary>
    /// Looked up anew on each read, and not null only because the constructor initialised this id;
    /// a test that removed the entry from the save could not use it.
    /// </summary>
    private TournamentProgress Progress => Game.TournamentSaveManager.FindProgress(Id)!;

    /// <summary>
    /// Each read builds a new config whose end is an hour after that moment, so two reads agree on
    /// the id but are different objects.
    /// </summary>
    private TournamentConfig Tournament => new()
    {
        TournamentID = Id,
        DisplayName = "End Cup",
        EndDateTime = Calendar.Now.AddHours(1),
        TournamentStyle = Config.TournamentConfig.TournamentStyles.DefaultStyle,
    };

    /// <summary>
    /// The run played is 5 + 3 = 8 strokes in 2 x 2500 = 5000 ms. With nothing sent before, it is
    /// the first; against 8 strokes in the same time it is a tie, which counts as best and is sent;
    /// against 7 it is worse and stays unsent.
    /// </summary>
    [Theory]
    [InlineData(null, "run first", true)]
    [InlineData(8, "run best", true)]
    [InlineData(7, "run notBest", false)]
    public async Task A_finished_run_is_announced_by_how_it_compares_and_sent_only_when_at_least_as_good(int? sentStrokes, string announced, bool sent)
    {
        // The earlier run has the same 5000 ms as the one played, so strokes alone decide between
        // the cases.
        var earlier = sentStrokes is { } strokes ? new TournamentRun(strokes, 5000, true) : null;
        Progress.SubmittedRun = earlier;
        Play(5, 3);

        await Handler.CompleteRunAsync(Tournament, Progress, finishedRun: true);

        Assert.Equal(announced, string.Join(' ', posted));
        Assert.Equal(sent ? [(Id, 8, 5000)] : [], service.Sent);
        Assert.Equal(TournamentEntryStatus.FinishedRun, Progress.EntryStatus);
        // A sent run replaces the submitted one, while a worse run leaves the earlier 7 strokes in
        // place. The holes are cleared either way, since nothing is left to retry.
        Assert.Equal(sent ? 8 : 7, Progress.SubmittedRun!.StrokeCount);
        Assert.Empty(Progress.StrokesSoFar);
        Assert.Single(Progress.RunHistory);
    }

    /// <summary>
    /// FinishedRun as an entry status means only that the run is over: the history entry holds 4 +
    /// 6 = 10 strokes with its own FinishedRun flag false.
    /// </summary>
    [Fact]
    public async Task An_abandoned_run_enters_the_history_unfinished_and_is_neither_announced_nor_sent()
    {
        Play(4, 6);

        await Handler.CompleteRunAsync(Tournament, Progress, finishedRun: false);

        Assert.Empty(posted);
        Assert.Empty(service.Sent);
        Assert.Equal(TournamentEntryStatus.FinishedRun, Progress.EntryStatus);
        Assert.Empty(Progress.StrokesSoFar);
        var run = Assert.Single(Progress.RunHistory);
        Assert.Equal((10, false), (run.StrokeCount, run.FinishedRun));
    }

    [Fact]
    public async Task A_run_that_fails_to_send_keeps_its_holes_for_another_try_and_the_end_still_succeeds()
    {
        service.Fails = true;
        Play(5, 3);

        // The await is itself a check: if the handler let the service's IOException through, the
        // test would fail here, before the asserts.
        await Handler.CompleteRunAsync(Tournament, Progress, finishedRun: true);

        // The kept strokes and the error status are what a later attempt needs, and SubmittedRun
        // stays null because it may name only a run the service accepted.
        Assert.Equal(TournamentEntryStatus.ErrorSubmitting, Progress.EntryStatus);
        Assert.Equal([5, 3], Progress.StrokesSoFar);
        Assert.Null(Progress.SubmittedRun);
    }

    /// <summary>
    /// The toast is chosen by the type of the exception: the missing avatar has its own, while the
    /// two unrelated exceptions tried here share the general one.
    /// </summary>
    [Fact]
    public void A_run_held_back_for_want_of_an_avatar_asks_for_one_and_does_not_blame_the_connection()
    {
        Assert.Equal(CompleteTournamentHandler.AvatarMissingToast, CompleteTournamentHandler.FailureToast(new TournamentAvatarMissingException(Id)));
        Assert.Equal(CompleteTournamentHandler.SubmitFailedToast, CompleteTournamentHandler.FailureToast(new IOException("offline")));
        Assert.Equal(CompleteTournamentHandler.SubmitFailedToast, CompleteTournamentHandler.FailureToast(new InvalidDataException("no name")));
    }

    /// <summary>
    /// A lower place is better, and a stored 0 means no place yet, not a place ahead of first. So 0
    /// gives way to 7, 3 stays, and 9 is replaced by 7.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(3, 3)]
    [InlineData(9, 7)]
    public void A_claimed_place_is_kept_as_the_best_when_it_beats_the_stored_one(int storedBest, int kept)
    {
        Game.GameData.Statistics.BestTournamentPlace = storedBest;
        var history = Game.TournamentSaveManager.SaveData.TournamentHistory;
        history[Id] = [new TournamentProgress { TournamentID = Id, ClaimedPrize = true, FinalPlace = 7, RunHistory = [new TournamentRun(9, 100, true)] }];

        Handler.UpdateTournamentStatistics(Id, 7);

        Assert.Equal(kept, Game.GameData.Statistics.BestTournamentPlace);
    }

    /// <summary>
    /// The null third argument ends up as division 1, and the record holds the very progress object
    /// it was given, so later changes to that object show in the record.
    /// </summary>
    [Fact]
    public void A_completed_record_built_without_a_division_is_of_division_1()
    {
        var record = new CompletedTournamentDataBuilder().Build(Tournament, Progress, null, []);

        Assert.Equal(1, record.TournamentLeaderboardData.DivisionID);
        Assert.Same(Progress, record.TournamentProgress);
    }

    /// <summary>
    /// The formula is worked out for each place: 500 - 10 x 2 = 480, 500 - 10 x 49 = 10, and 500 -
    /// 10 x 50 = 0. An empty sum is also 0, so the last case holds with no premium prize in the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(2, 480)]
    [InlineData(49, 10)]
    [InlineData(50, 0)]
    public void A_premium_prize_reads_the_place_and_pays_nothing_below_one(int place, int premium)
    {
        var prizes = Selector(new TournamentPrizeTier(1, 100, "", null, "500 - 10 * TournamentPlace", null)).PrizesAtPlace(place);

        Assert.Equal(premium, prizes.Where(prize => prize.Type == RewardData.RewardType.Premium).Sum(prize => prize.Amount));
        Assert.All(prizes, prize => Assert.Equal("Tournament", prize.Source));
    }

    [Fact]
    public void A_place_takes_the_first_tier_that_covers_it_and_its_amounts_are_cut_to_whole_numbers()
    {
        // The ranges overlap on purpose: place 3 fits both silver and rest, and the order of the
        // list makes it silver. Place 100 fits only rest, and 101 fits none, which throws.
        var selector = Selector(
            new TournamentPrizeTier(1, 1, "gold", null, "12.9", "1000"),
            new TournamentPrizeTier(2, 3, "silver", ["Ruby Pack", "no such pack"], null, "0.5"),
            new TournamentPrizeTier(1, 100, "rest", null, null, "10"));

        Assert.Equal("silver", selector.PrizeTierAtPlace(3).Comment);
        Assert.Equal("rest", selector.PrizeTierAtPlace(100).Comment);
        Assert.Throws<InvalidOperationException>(() => selector.PrizeTierAtPlace(101));
        // 12.9 is cut to 12, not rounded to 13, and the premium prize comes ahead of the basic
        // one.
        Assert.Equal(
            [(RewardData.RewardType.Premium, 12), (RewardData.RewardType.Basic, 1000)],
            selector.PrizesAtPlace(1).Select(prize => (prize.Type, prize.Amount)));
        // An unknown pack name is dropped without failing the known one beside it. For the same
        // tier the missing premium formula and 0.5, cut to 0, leave no currency entry at all.
        Assert.Equal(["Ruby Pack"], selector.CardPacksAtPlace(2).Select(pack => pack.ID));
        Assert.Empty(selector.CurrencyAtPlace(2));
    }

    private TournamentPrizeSelector Selector(params TournamentPrizeTier[] tiers) =>
        new(new TournamentConfig { TournamentID = Id, PrizeTiers = [.. tiers] }, Config);

    /// <summary>
    /// Marks the entry as paid, then records each argument as the strokes of one hole taking 2500
    /// ms, so the number of arguments also sets the run's time.
    /// </summary>
    private void Play(params int[] strokes)
    {
        Game.TournamentSaveManager.SetEntryStatus(Id, TournamentEntryStatus.Paid);
        foreach (var each in strokes)
        {
            Game.TournamentSaveManager.RecordRunProgress(Id, each, 2500, 0);
        }
    }

    /// <summary>Dialogs that show nothing and go on.</summary>
    private sealed class QuietDialogs : ITournamentDialogs
    {
        /// <summary>
        /// The questions answer true through tasks that are already complete, so code awaiting them
        /// never waits for a player.
        /// </summary>
        public Task<bool> LateEntryAsync(long secondsToTournamentEnd, string displayName) => Task.FromResult(true);

        public Task<bool> WelcomeForFirstRunAsync(string displayName, string welcomeMessage) => Task.FromResult(true);

        public Task<bool> WelcomeForFirstRetryAsync(string displayName, TournamentRun bestRun) => Task.FromResult(true);

        public Task<bool> AbandonRunAsync() => Task.FromResult(true);

        public void EndedWithoutPrize()
        {
        }

        public void FirstTournamentCompletion(int strokes, int ms, string firstCompletionMessage)
        {
        }

        public void BestCompletionYet(int strokes, int prevStrokes, int ms, int prevMs, string bestCompletionMessage, ScoreMetricType scoreMetricType)
        {
        }

        public void NotBestCompletionYet(int strokes, int prevStrokes, int ms, int prevMs, string notBestCompletionMessage, ScoreMetricType scoreMetricType)
        {
        }
    }

    /// <summary>Takes every run it is sent, or fails them all.</summary>
    private sealed class SendingService : IVessicTournamentService
    {
        public bool Fails { get; set; }

        /// <summary>
        /// Holds only accepted scores, in the order they came; a failed submission leaves no trace
        /// here.
        /// </summary>
        public List<(string Id, int Strokes, int Ms)> Sent { get; } = [];

        public Task<List<TournamentConfig>> GetActiveAndUpcomingTournamentConfigsAsync() => Task.FromResult(new List<TournamentConfig>());

        public Task<TournamentConfig> GetTournamentConfigAsync(string tournamentID) => throw new InvalidOperationException("not listed");

        public Task SubmitScoreAsync(string tournamentID, int strokeCount, int msCount)
        {
            if (Fails)
            {
                // The failure travels in the returned task, as a lost connection would, so it
                // surfaces where the caller awaits and not at the call.
                return Task.FromException(new IOException("offline"));
            }

            Sent.Add((tournamentID, strokeCount, msCount));
            return Task.CompletedTask;
        }

        public Task<TournamentLeaderboardData> GetTournamentLeaderboardAsync(string tournamentID, ScoreMetricType scoreMetricType) =>
            throw new InvalidOperationException("no board");
    }
}
