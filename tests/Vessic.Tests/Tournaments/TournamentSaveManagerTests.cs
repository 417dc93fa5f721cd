/*
 * Checks how TournamentSaveManager moves a tournament through the save: from the live entries, by
 * way of recorded holes and a finished run, to a claimed prize, the history and a limited set of
 * completed records. Most tests first call InitializeIfNecessary, because the manager's other
 * operations expect an entry and log an error when there is none. State is read back both through
 * the manager and straight from the save data beneath it. Completed builds dated records, Archived
 * builds history entries, and Errors collects what an action logs.
 */
using Ormel;
using Tournaments;
using UserData;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Tournaments;

/// <summary>What the save keeps of each tournament: the run in progress, the claim, the archive and the completed records.</summary>
public sealed class TournamentSaveManagerTests : ManagerTest
{
    private const string Id = "cup-1";

    private TournamentSaveManager Manager => Game.TournamentSaveManager;

    /// <summary>
    /// The first row meets all the conditions, an end one second ago, a run sent and no claim; each
    /// later row breaks one of them. A null end becomes the default date, which is long past and
    /// still not claimable, so an unset end does not count as ended.
    /// </summary>
    [Theory]
    [InlineData(-1, true, false, true)]
    [InlineData(-1, true, true, false)]
    [InlineData(-1, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(null, true, false, false)]
    public void A_tournament_is_claimable_once_ended_with_a_run_sent_and_no_prize_claimed(
        int? endInSeconds, bool sent, bool claimed, bool claimable)
    {
        Manager.InitializeIfNecessary(Id, endInSeconds is { } seconds ? Calendar.Now.AddSeconds(seconds) : default);
        TournamentProgress progress = Manager.FindProgress(Id)!;
        progress.SubmittedRun = sent ? new TournamentRun(9, 60_000, finishedRun: true) : null;
        progress.ClaimedPrize = claimed;

        Assert.Equal(claimable, Manager.GetAllClaimableTournaments(Calendar.Now).Contains(progress));
    }

    [Fact]
    public void Ending_a_run_clears_its_holes_and_partial_game_and_keeps_the_collectables_and_the_run_sent_before()
    {
        Manager.InitializeIfNecessary(Id, Calendar.Now.AddHours(1));
        var sent = new TournamentRun(9, 60_000, finishedRun: true);
        Manager.FinishTournamentRun(Id, sent);
        Manager.RecordRunProgress(Id, 4, 30_000, 2);
        // The second hole brings the time to 30,000 + 20,000 = 50,000 ms, and each hole adds one
        // entry to CollectablesSoFar, hence the 2 that outlive the run.
        Manager.RecordRunProgress(Id, 5, 20_000, 1);
        Assert.Equal(50_000f, Manager.GetTotalMillisecondsSoFar(Id));

        // Null means that no new run was sent, so the manager must leave the 9-stroke run in
        // SubmittedRun and not clear it.
        Manager.FinishTournamentRun(Id, null);

        TournamentProgress progress = Manager.FindProgress(Id)!;
        Assert.Equal((TournamentEntryStatus.FinishedRun, sent), (progress.EntryStatus, progress.SubmittedRun));
        Assert.Equal((0, 0, 2), (progress.StrokesSoFar.Count, progress.MillisecondsTakenSoFar.Count, progress.CollectablesSoFar.Count));
    }

    [Fact]
    public void The_latest_completed_tournaments_are_kept_and_one_older_than_all_of_them_goes_at_once()
    {
        Config.TournamentConfig.MaximumCompletedTournaments = 3;
        // Trimming goes by end date and not by order of arrival. Adding day 4 to a full set of
        // three pushes out day 1; adding day 0 last makes it the oldest, so it is dropped itself.
        foreach (int day in new[] { 1, 2, 3, 4, 0 })
        {
            Manager.AddCompleteTournament(Completed($"day-{day}", day));
        }

        Assert.Equal(["day-2", "day-3", "day-4"], Manager.GetAllCompletedTournaments().Select(each => each.TournamentID).Order());
    }

    [Fact]
    public void A_claimed_tournament_answers_from_its_completed_record_until_that_is_trimmed_away()
    {
        Config.TournamentConfig.MaximumCompletedTournaments = 1;
        Manager.InitializeIfNecessary(Id, Calendar.Now);
        TournamentProgress progress = Manager.FindProgress(Id)!;
        // Claiming sets the prize flag and place, moves the progress from the live entries to the
        // history and stores the completed record, which shares the same progress object.
        Manager.ClaimPrizeAndComplete(Id, 3, Completed(Id, 1, progress));

        Assert.Equal((true, 3), (progress.ClaimedPrize, progress.FinalPlace));
        Assert.Same(progress, Manager.ProgressOnTournament(Id));
        Assert.Equal([progress], Game.GameData.TournamentSaveData.TournamentHistory[Id]);
        Assert.False(Game.GameData.TournamentSaveData.Tournaments.ContainsKey(Id));

        // With room for one record, the later end date displaces this tournament's, after which
        // the lookup logs an error and returns null.
        Manager.AddCompleteTournament(Completed("later", 2));
        List<string> errors = Errors(() => Assert.Null(Manager.ProgressOnTournament(Id)));
        Assert.Contains(errors, line => line.Contains(
            "TournamentSaveManager.ProgressOnTournament: attempting to get progress from a tournament not in the user's save data.",
            StringComparison.Ordinal));
    }

    /// <summary>
    /// The id is never initialised here. Each call must log an error carrying its own operation
    /// name and the id, and must not create an entry as a side effect; the time total falls back to
    /// 0.
    /// </summary>
    [Fact]
    public void Every_change_to_a_tournament_not_in_the_save_names_it_and_changes_nothing()
    {
        List<string> errors = Errors(() =>
        {
            Manager.SetEntryStatus(Id, TournamentEntryStatus.Paid);
            Manager.FinishTournamentRun(Id, null);
            Manager.ClearRunProgress(Id);
            Manager.RecordRunProgress(Id, 4, 1_000, 0);
            Assert.Equal(0f, Manager.GetTotalMillisecondsSoFar(Id));
            Manager.ArchiveProgressOnTournament(Id);
        });

        string[] operations = ["SetEntryStatus", "FinishTournamentRun", "ClearRunProgress", "RecordRunProgress", "GetTotalMillisecondsSoFar", "ArchiveProgressOnTournament"];
        Assert.All(operations, operation => Assert.Contains(errors, line =>
            line.Contains($"TournamentSaveManager.{operation}: attempting", StringComparison.Ordinal)
            && line.Contains($"{Id} not in the user's save data.", StringComparison.Ordinal)));
        Assert.Empty(Game.GameData.TournamentSaveData.Tournaments);
        Assert.False(Manager.HasUserCompletedTournamentBefore(Id));
    }

    /// <summary>
    /// Plays average (3 + 1) / 2 = 2; the live tournament would make it 5 / 3. Place averages only
    /// the claimed entry, 2 / 1 = 2, as the unclaimed place 0 would pull it down to 1. The
    /// completed count of 3, by contrast, matches the live and archived tournaments together.
    /// </summary>
    [Fact]
    public void Averages_count_the_archived_tournaments_only()
    {
        TournamentSaveData data = Game.GameData.TournamentSaveData;
        data.TournamentHistory["a"] = [Archived(runs: 3, place: 2)];
        data.TournamentHistory["b"] = [Archived(runs: 1, place: 0, claimed: false)];
        data.Tournaments["c"] = new TournamentProgress { RunHistory = [new TournamentRun(5, 1, finishedRun: true)] };

        Assert.Equal((2d, 2d), (Manager.GetAverageTournamentPlays(), Manager.GetAverageTournamentPlace()));
        Assert.Equal((3, 1), (Manager.GetNumOfCompletedTournaments(), Manager.GetNumOfClaimedTournaments()));
    }

    private static TournamentProgress Archived(int runs, int place, bool claimed = true) => new()
    {
        RunHistory = [.. Enumerable.Range(0, runs).Select(_ => new TournamentRun(5, 1, finishedRun: true))],
        ClaimedPrize = claimed,
        FinalPlace = place,
    };

    /// <summary>
    /// A higher day means a later end date, with day 0 on the first of the month, so tests can read
    /// the trimming order from the numbers.
    /// </summary>
    private static CompletedTournamentData Completed(string id, int day, TournamentProgress? progress = null) =>
        new() { TournamentID = id, EndDateTime = new DateTime(2030, 3, 1 + day), TournamentProgress = progress ?? new() };

    private static List<string> Errors(Action act)
    {
        using var log = new LogCapture();
        act();
        return log.From(LogLevel.Error);
    }
}
