/*
 * Reads and changes the tournament part of the save. A tournament starts in Tournaments through
 * InitializeIfNecessary, collects run progress there hole by hole, and FinishTournamentRun stores
 * its submitted run. ClaimPrizeAndComplete then writes a completed record and moves the progress
 * to TournamentHistory. Most changes go through Active, which logs an error and returns null for
 * an id that is not in Tournaments, so such a call changes no progress.
 */
using System.Diagnostics.CodeAnalysis;
using GamePlay;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Tournaments;

/// <summary>
/// The player's tournaments in the save: the run in progress, the history of runs, the entry, the best result sent and the
/// prize. Changes stay in memory until a caller saves.
/// </summary>
public class TournamentSaveManager(SaveGame saveGame, VideDizora config)
{
    private const string Tag = nameof(TournamentSaveManager);

    /// <summary>
    /// Fetched from the game data on each use, so no reference to replaced data is kept.
    /// </summary>
    public TournamentSaveData SaveData => saveGame.GameData.TournamentSaveData;

    public Dictionary<string, DateTime> SeenPopups => SaveData.SeenPopups;

    private int MaximumCompleted => config.TournamentConfig.MaximumCompletedTournaments;

    /// <summary>
    /// Can be called on each refresh: existing progress is kept and only the end time is
    /// overwritten, so a tournament whose end has moved is followed.
    /// </summary>
    public void InitializeIfNecessary(string tournamentID, DateTime endDateTime)
    {
        if (!SaveData.Tournaments.TryGetValue(tournamentID, out var progress))
        {
            progress = new TournamentProgress { TournamentID = tournamentID };
            SaveData.Tournaments[tournamentID] = progress;
        }

        // Adds an empty history only if there is none; earlier archived progress stays.
        SaveData.TournamentHistory.TryAdd(tournamentID, []);
        progress.EndDateTime = endDateTime;
    }

    /// <summary>The completed record's progress when there is one, else the active progress.</summary>
    public TournamentProgress? ProgressOnTournament(string tournamentID)
    {
        // The completed record wins even when an active entry exists under the same id. A
        // completed record without progress falls through to the active one.
        if (FindProgress(tournamentID) is { } progress)
        {
            return progress;
        }

        Log.E($"{Tag}.{nameof(ProgressOnTournament)}: attempting to get progress from a tournament not in the user's save data.");
        return null;
    }

    /// <summary>As <see cref="ProgressOnTournament"/>, but quietly null when the save has none.</summary>
    public TournamentProgress? FindProgress(string tournamentID) =>
        SaveData.CompletedTournaments.TryGetValue(tournamentID, out var completed) && completed.TournamentProgress is { } archived ? archived
        : SaveData.Tournaments.GetValueOrDefault(tournamentID);

    /// <summary>
    /// Claimable means ended, with a submitted run and the prize not yet claimed. The end must lie
    /// strictly before now: one ending at 10:00 is not claimable at 10:00 exactly. A default end
    /// time means none was recorded, and without that test it would count as long past.
    /// </summary>
    public List<TournamentProgress> GetAllClaimableTournaments(DateTime now) =>
        [.. SaveData.Tournaments.Values.Where(progress =>
            progress.EndDateTime != default && progress.EndDateTime < now && progress.SubmittedRun is not null && !progress.ClaimedPrize)];

    public void SetEntryStatus(string tournamentID, TournamentEntryStatus newStatus)
    {
        if (Active(tournamentID, nameof(SetEntryStatus), "attempting to set entry status for a tournament") is { } progress)
        {
            progress.EntryStatus = newStatus;
        }
    }

    /// <summary>
    /// Closes the current run. The run history is not touched here; RecordRunToRunHistory adds to
    /// it.
    /// </summary>
    public void FinishTournamentRun(string tournamentID, TournamentRun? submittedRun)
    {
        if (Active(tournamentID, nameof(FinishTournamentRun), "attempting to finish tournament run for a tournament") is not { } progress)
        {
            return;
        }

        progress.EntryStatus = TournamentEntryStatus.FinishedRun;
        ClearRunProgress(tournamentID);
        // Null means that this run does not replace the one submitted before, so the earlier one
        // remains and the tournament can still become claimable.
        progress.SubmittedRun = submittedRun ?? progress.SubmittedRun;
    }

    /// <summary>Keeps the collectables. The partly played game goes in any case.</summary>
    public void ClearRunProgress(string tournamentID)
    {
        if (Active(tournamentID, nameof(ClearRunProgress), "attempting to set run progress for a tournament") is { } progress)
        {
            progress.StrokesSoFar.Clear();
            progress.MillisecondsTakenSoFar.Clear();
            progress.HasDoneWelcomeDialogCheckThisRun = false;
        }

        // Outside the check above, so the partly played game is cleared even when the save has no
        // active progress for the id.
        saveGame.PartialGamePlayDataManager.ClearGame(GameType.Tournament, tournamentID);
    }

    /// <summary>
    /// Looks only at the active progress; once the tournament is archived the answer is false.
    /// </summary>
    public bool HasUserCompletedTournamentBefore(string tournamentID) =>
        SaveData.Tournaments.TryGetValue(tournamentID, out var progress) && progress.RunHistory.Any(run => run.FinishedRun);

    /// <summary>
    /// Adds one entry to each list, to be called once per stretch played. ClearRunProgress empties
    /// strokes and times but not collectables, so that list can be longer than the other two.
    /// </summary>
    public void RecordRunProgress(string tournamentID, int strokeCount, int playTimeMilliseconds, int collectableCount)
    {
        if (Active(tournamentID, nameof(RecordRunProgress), "attempting to set run progress for a tournament") is { } progress)
        {
            progress.StrokesSoFar.Add(strokeCount);
            progress.MillisecondsTakenSoFar.Add(playTimeMilliseconds);
            progress.CollectablesSoFar.Add(collectableCount);
        }
    }

    /// <summary>
    /// Adds up the recorded times, so 61000 and 58000 give 119000. An unknown tournament is logged
    /// and gives 0.
    /// </summary>
    public float GetTotalMillisecondsSoFar(string tournamentID) =>
        Active(tournamentID, nameof(GetTotalMillisecondsSoFar), "attempting to get total ms for tournament") is { } progress
            ? progress.MillisecondsTakenSoFar.Sum()
            : 0;

    /// <summary>
    /// The tournament must be active: the indexer throws KeyNotFoundException for an id that is not
    /// in Tournaments.
    /// </summary>
    public void RecordRunToRunHistory(string tournamentID, TournamentRun newRun) => SaveData.Tournaments[tournamentID].RunHistory.Add(newRun);

    public void ClaimPrizeAndComplete(string tournamentID, int finalPlace, CompletedTournamentData completedTournamentData)
    {
        if (ProgressOnTournament(tournamentID) is not { } progress)
        {
            Log.E($"{Tag}.{nameof(ClaimPrizeAndComplete)}: attempting to claim prize for a tournament {tournamentID} not in the user's save data.");
            return;
        }

        // The place and the claim are marked before archiving, since GetNumOfClaimedTournaments
        // and GetAverageTournamentPlace read them from the history.
        progress.FinalPlace = finalPlace;
        progress.ClaimedPrize = true;
        // Runs before the archiving, so ArchiveProgressOnTournament takes the progress inside this
        // new record, when it carries one and outlives the trimming, and the active progress
        // otherwise.
        AddCompleteTournament(completedTournamentData);
        ArchiveProgressOnTournament(tournamentID);
    }

    /// <summary>Keeps the latest ones by their end, as many as the configuration allows.</summary>
    public void AddCompleteTournament(CompletedTournamentData completedTournament)
    {
        // Replaces an earlier record of the same tournament, so there is one per id.
        SaveData.CompletedTournaments[completedTournament.TournamentID] = completedTournament;
        // With a limit of 3 and ends on days 1, 2, 3 and 4, the record of day 1 goes. The record
        // just added is dropped too if it ended earliest, and a limit of 0 or less keeps none. The
        // list is a copy, as the loop removes from the same dictionary.
        var surplus = SaveData.CompletedTournaments.Values.OrderByDescending(each => each.EndDateTime).Skip(Math.Max(0, MaximumCompleted)).ToList();
        foreach (var record in surplus)
        {
            SaveData.CompletedTournaments.Remove(record.TournamentID);
        }
    }

    public void ArchiveProgressOnTournament(string tournamentID)
    {
        // The id must still be in Tournaments, even if a completed record supplies the progress. A
        // second call therefore logs an error instead of adding to the history twice.
        if (ProgressOnTournament(tournamentID) is not { } progress || !SaveData.Tournaments.ContainsKey(tournamentID))
        {
            Log.E($"{Tag}.{nameof(ArchiveProgressOnTournament)}: attempting to archive progress for a tournament {tournamentID} not in the user's save data.");
            return;
        }

        if (!SaveData.TournamentHistory.TryGetValue(tournamentID, out var history))
        {
            SaveData.TournamentHistory[tournamentID] = history = [];
        }

        // The progress moves from one collection to the other, so the counts that add both do not
        // count it twice.
        history.Add(progress);
        SaveData.Tournaments.Remove(tournamentID);
    }

    /// <summary>
    /// Needs an active tournament, as the indexer throws for an unknown id. ClearRunProgress resets
    /// the flag for the next run.
    /// </summary>
    public void SetSeenWelcomeDialogForThisRun(string tournamentID) => SaveData.Tournaments[tournamentID].HasDoneWelcomeDialogCheckThisRun = true;

    public void SetPopupSeen(string tournamentID, DateTime seenDateTime) => SeenPopups[tournamentID] = seenDateTime;

    public bool TryGetCompletedTournamentData(string tournamentID, [NotNullWhen(true)] out CompletedTournamentData? record) =>
        SaveData.CompletedTournaments.TryGetValue(tournamentID, out record);

    public List<CompletedTournamentData> GetAllCompletedTournaments() => [.. SaveData.CompletedTournaments.Values];

    /// <summary>
    /// Counts tournaments with at least one finished run, archived or still active, whether or not
    /// the prize was claimed.
    /// </summary>
    public int GetNumOfCompletedTournaments() =>
        Archived.Count(HasFinishedRun) + SaveData.Tournaments.Values.Count(HasFinishedRun);

    /// <summary>
    /// Archived ones only, and a claimed one without a recorded run is not counted.
    /// </summary>
    public int GetNumOfClaimedTournaments() => Archived.Count(progress => progress.RunHistory.Count > 0 && progress.ClaimedPrize);

    public double GetAverageTournamentPlays() => Archived.Average(progress => progress.RunHistory.Count);

    public double GetAverageTournamentPlace() => Archived.Where(progress => progress.ClaimedPrize).Average(progress => progress.FinalPlace);

    /// <summary>Every active tournament starts afresh; the history, the completed records and the seen invitations stay.</summary>
    public void ClearAllProgressForAllTournaments()
    {
        // Goes over a copy of the ids, because the loop writes to the same dictionary.
        foreach (var id in SaveData.Tournaments.Keys.ToList())
        {
            // The end time is not carried over; InitializeIfNecessary sets it when the service
            // next lists the tournament.
            SaveData.Tournaments[id] = new TournamentProgress { TournamentID = id };
            saveGame.PartialGamePlayDataManager.ClearGame(GameType.Tournament, id);
        }
    }

    public void AddCompleteTournamentForTest(CompletedTournamentData completedTournament) => AddCompleteTournament(completedTournament);

    /// <summary>
    /// Flattens the history, where one tournament can have several archived entries, so the
    /// statistics count entries and not distinct ids.
    /// </summary>
    private IEnumerable<TournamentProgress> Archived => SaveData.TournamentHistory.Values.SelectMany(list => list);

    private static bool HasFinishedRun(TournamentProgress progress) => progress.RunHistory.Any(run => run.FinishedRun);

    /// <summary>
    /// The shared lookup for changes to a running tournament. The caller passes its own name and a
    /// phrase for the error text, and must do nothing to the progress when the result is null.
    /// </summary>
    private TournamentProgress? Active(string tournamentID, string operation, string doing)
    {
        if (SaveData.Tournaments.TryGetValue(tournamentID, out var progress))
        {
            return progress;
        }

        Log.E($"{Tag}.{operation}: {doing} {tournamentID} not in the user's save data.");
        return null;
    }
}
