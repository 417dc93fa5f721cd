/*
 * Calls the steps of EnterTournamentHandler one at a time: the late-entry warning, the fee and the
 * welcome. The constructor puts in dialogs and a purchase factory that record their calls, and
 * creates saved progress for the one tournament ID the tests share. Each test then checks the
 * step's true or false, which says whether entry goes on, against what was recorded, the currency
 * balance and the saved entry status.
 */
using GamePlay;
using Tournaments;
using Tournaments.Config;
using Tournaments.View;
using Trellon.Config;
using Trellon.Saving;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Tournaments;

/// <summary>The steps of entering a run, each on its own: the warning near the end, the fee, and the welcomes.</summary>
public sealed class TournamentEntryTests : ManagerTest
{
    private const string Id = "entry-1";

    private readonly AnsweringDialogs dialogs = new();
    private readonly ShortageFactory purchases = new();

    public TournamentEntryTests()
    {
        Services.RegisterInstance<ITournamentDialogs>(dialogs);
        Services.RegisterInstance<IPurchaseResultFactory>(purchases);
        // The tests read this record back without a null check, so it has to exist before they
        // run.
        Game.TournamentSaveManager.InitializeIfNecessary(Id, Calendar.Now.AddHours(1));
    }

    private EnterTournamentHandler Handler => Services.Resolve<EnterTournamentHandler>();

    /// <summary>
    /// The limit of 1800 seconds is itself outside the warning: 1799 asks and 1800 does not. An end
    /// already 10 seconds past still asks, with -10 as the time left.
    /// </summary>
    [Theory]
    [InlineData(1799, true)]
    [InlineData(1800, false)]
    [InlineData(-10, true)]
    public async Task Fewer_than_the_ending_soon_seconds_left_asks_the_player_with_the_seconds_left(int secondsLeft, bool asked)
    {
        // With "no" as the answer, entry stops only if the dialog was really shown, so the
        // returned value tells the two cases apart.
        dialogs.Answer = false;
        var tournament = new TournamentConfig { TournamentID = Id, DisplayName = "Late Cup", EndDateTime = Calendar.Now.AddSeconds(secondsLeft) };

        var goOn = await Handler.ShowLateEntryWarningIfNecessaryAsync(tournament);

        Assert.Equal(asked ? [$"late {secondsLeft} Late Cup"] : [], dialogs.Asked);
        Assert.Equal(!asked, goOn);
    }

    [Fact]
    public void A_short_balance_spends_nothing_passes_on_the_shortage_and_leaves_the_entry_unpaid()
    {
        // The starting balance is spent first, so that the 99 awarded next is all there is and a
        // fee of 100 falls short by exactly 1.
        Assert.True(Game.Currency.Basic.Spend(Game.Currency.Basic.Balance, "test"));
        Game.Currency.Basic.AwardInGame(99, "test");

        var paid = Handler.PayForTournamentIfNecessary(Id, TournamentEntryStatus.NeverPaid, 100, CurrencyType.Basic, () => { });

        Assert.False(paid);
        Assert.Equal(99, Game.Currency.Basic.Balance);
        Assert.Equal([(CurrencyType.Basic, 1, "Tournament entry fee")], purchases.Shortages);
        // Still unpaid, so a later attempt is charged as usual.
        Assert.Equal(TournamentEntryStatus.NeverPaid, Game.TournamentSaveManager.FindProgress(Id)!.EntryStatus);
    }

    [Fact]
    public void A_run_paid_before_is_entered_again_without_a_charge_and_an_unpaid_one_is_charged_once()
    {
        Game.Currency.Basic.AwardInGame(150, "test");
        var before = Game.Currency.Basic.Balance;

        // The status is passed in by the caller, and Paid lets the player in without touching the
        // balance.
        Assert.True(Handler.PayForTournamentIfNecessary(Id, TournamentEntryStatus.Paid, 100, CurrencyType.Basic, () => { }));
        Assert.Equal(before, Game.Currency.Basic.Balance);
        // A finished run has used up its payment, so the next entry costs 100 again and the saved
        // status moves to Paid.
        Assert.True(Handler.PayForTournamentIfNecessary(Id, TournamentEntryStatus.FinishedRun, 100, CurrencyType.Basic, () => { }));

        Assert.Equal(before - 100, Game.Currency.Basic.Balance);
        Assert.Equal(TournamentEntryStatus.Paid, Game.TournamentSaveManager.FindProgress(Id)!.EntryStatus);
        Assert.Empty(purchases.Shortages);
    }

    /// <summary>
    /// A first run gets its welcome without a best run, but a first retry needs one to show. Having
    /// seen a welcome this run silences both, and a player on neither a first run nor a first retry
    /// gets none.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, "first")]
    [InlineData(true, false, false, true, "")]
    [InlineData(false, true, true, false, "retry")]
    [InlineData(false, true, false, false, "")]
    [InlineData(false, true, true, true, "")]
    [InlineData(false, false, true, false, "")]
    public async Task A_welcome_is_shown_once_a_run_for_a_first_run_or_a_first_retry_with_a_best_run(
        bool isFirstRun, bool isFirstRetry, bool hasBestRun, bool hasSeen, string shown)
    {
        dialogs.Answer = false;
        var tournament = new TournamentConfig { TournamentID = Id, DisplayName = "Cup", WelcomeMessageText = "Hello" };
        var best = hasBestRun ? new TournamentRun(9, 60_000, true) : null;

        var goOn = await Handler.ShowWelcomeDialogIfNecessaryAsync(tournament, best, isFirstRun, isFirstRetry, hasSeen);

        Assert.Equal(shown == "" ? [] : [shown], dialogs.Asked);
        Assert.Equal(shown == "", goOn);
        // The mark is saved when a welcome was shown, even though the player answered no. In the
        // rows with hasSeen it stays unset, because that flag comes in as an argument and is not
        // written to the progress.
        Assert.Equal(shown != "", Game.TournamentSaveManager.FindProgress(Id)!.HasDoneWelcomeDialogCheckThisRun);
    }

    /// <summary>Dialogs that answer at once, as the test sets, and keep what they were asked.</summary>
    private sealed class AnsweringDialogs : ITournamentDialogs
    {
        public bool Answer { get; set; } = true;

        public List<string> Asked { get; } = [];

        public Task<bool> LateEntryAsync(long secondsToTournamentEnd, string displayName) => Ask($"late {secondsToTournamentEnd} {displayName}");

        public Task<bool> WelcomeForFirstRunAsync(string displayName, string welcomeMessage) => Ask("first");

        public Task<bool> WelcomeForFirstRetryAsync(string displayName, TournamentRun bestRun) => Ask("retry");

        public Task<bool> AbandonRunAsync() => Ask("abandon");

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

        /// <summary>
        /// Notes the question before answering and returns a finished task, so the handler goes on
        /// without waiting for a player.
        /// </summary>
        private Task<bool> Ask(string what)
        {
            Asked.Add(what);
            return Task.FromResult(Answer);
        }
    }

    /// <summary>Results that show nothing, keeping every shortage they were told of.</summary>
    private sealed class ShortageFactory : DefaultPurchaseResultFactory
    {
        public List<(CurrencyType Type, int Shortage, string? Source)> Shortages { get; } = [];

        /// <summary>
        /// Records the shortage and still returns the base result, so the handler gets a usable
        /// purchase result.
        /// </summary>
        public override IPurchaseResult CreateFailurePurchaseResult(CurrencyType currencyType, int shortage, string? source)
        {
            Shortages.Add((currencyType, shortage, source));
            return base.CreateFailurePurchaseResult(currencyType, shortage, source);
        }
    }
}
