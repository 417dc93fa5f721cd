/*
 * Saves current tournaments, their history, completed ones and the popups seen. Validate also
 * settles score submissions that were cut off.
 */
using Tournaments;
using Trellon.Saving;

namespace UserData;

/// <summary>The player's tournaments, by tournament ID.</summary>
public class TournamentSaveData : ReflectionSerializable
{
    public Dictionary<string, TournamentProgress> Tournaments = [];

    [Optional]
    public Dictionary<string, List<TournamentProgress>> TournamentHistory = [];

    [Optional]
    public Dictionary<string, CompletedTournamentData> CompletedTournaments = [];

    [Optional]
    public Dictionary<string, DateTime> SeenPopups = [];

    public override bool Validate()
    {
        // A status of Submitting in a save means the app closed before the outcome was known. It
        // becomes ErrorSubmitting, so the entry does not look as if it were still under way.
        foreach (var progress in Tournaments.Values.Where(progress => progress?.EntryStatus == TournamentEntryStatus.Submitting))
        {
            EngineLog.Info("TournamentSaveData.Validate app closed while submitting score for " + progress.TournamentID);
            progress.EntryStatus = TournamentEntryStatus.ErrorSubmitting;
        }

        return base.Validate();
    }
}
