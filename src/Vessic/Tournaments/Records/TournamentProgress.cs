using Trellon.Saving;

namespace Tournaments;

/// <summary>The player's runs in one tournament.</summary>
public class TournamentProgress : ReflectionSerializable
{
    public string TournamentID = "";
    public TournamentEntryStatus EntryStatus = TournamentEntryStatus.NeverPaid;

    [Optional]
    public bool HasDoneWelcomeDialogCheckThisRun;

    /// <summary>One value for each finished hole of the current run, as in the next two lists.</summary>
    public List<int> StrokesSoFar = [];
    public List<int> MillisecondsTakenSoFar = [];

    [Optional]
    public List<int> CollectablesSoFar = [];

    /// <summary>Every run that has ended, finished or not, oldest first.</summary>
    public List<TournamentRun> RunHistory = [];
    public bool ClaimedPrize;
    public int FinalPlace;

    /// <summary>The best run that the service has accepted.</summary>
    [Optional]
    public TournamentRun? SubmittedRun;

    [Optional]
    public DateTime EndDateTime;

    public TournamentProgress()
    {
    }

    /// <summary>The time of the finished holes of the current run.</summary>
    public int TotalMilliseconds => MillisecondsTakenSoFar?.Sum() ?? 0;

    public TournamentProgress(TournamentProgress other)
    {
        TournamentID = other.TournamentID;
        EntryStatus = other.EntryStatus;
        HasDoneWelcomeDialogCheckThisRun = other.HasDoneWelcomeDialogCheckThisRun;
        StrokesSoFar = [.. other.StrokesSoFar];
        MillisecondsTakenSoFar = [.. other.MillisecondsTakenSoFar];
        CollectablesSoFar = [.. other.CollectablesSoFar];
        RunHistory = other.RunHistory.ConvertAll(run => new TournamentRun(run));
        ClaimedPrize = other.ClaimedPrize;
        FinalPlace = other.FinalPlace;
        SubmittedRun = other.SubmittedRun == null ? null : new TournamentRun(other.SubmittedRun);
        EndDateTime = other.EndDateTime;
    }
}
