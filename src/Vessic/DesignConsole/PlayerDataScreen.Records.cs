/*
 * Binds text fields to the save's challenge position, chase points and play statistics.
 * AddProgress and AddStatistics run while the screen is built, and the getters and setters they
 * pass then read and write the save's data directly. Each field changes its own value alone, so
 * editing wins, for example, leaves the totals of games started and finished as they were.
 */
using RedaRuzaRavi;
using UserData;

namespace DesignConsole;

public partial class PlayerDataScreen
{
    /// <summary>
    /// Looked up through the save on each use, so the fields below follow the save's current
    /// statistics object.
    /// </summary>
    private StatisticsData Statistics => saveGame.GameData.Statistics;

    private Dictionary<string, int> StackProgress => saveGame.GameData.InfiniteStackProgress;

    private static string ChallengeStackId => VideDizora.Instance.HomescreenChallengeRewards.ID;

    private void AddProgress()
    {
        // A stack with no entry yet reads as 0 without being added; the entry is created when a
        // value is set.
        AddIntTextField("Challenge Reward Position", () => StackProgress.GetValueOrDefault(ChallengeStackId), value => StackProgress[ChallengeStackId] = value);
        // Held by the two lambdas below, which keep using this same object for as long as the
        // screen lives.
        var quests = saveGame.GameData.QuestData;
        AddIntTextField("Set Chase Points", () => quests.BirdieChasePoints, value => quests.BirdieChasePoints = value);
    }

    private void AddStatistics()
    {
        AddCount("Set Versus Wins", () => Statistics.VsWins, value => Statistics.VsWins = value);
        AddCount("Set Versus Ties", () => Statistics.VsTies, value => Statistics.VsTies = value);
        AddCount("Set Versus Losses", () => Statistics.VsLosses, value => Statistics.VsLosses = value);
        AddFloatTextField("Longest Drive", 0, float.MaxValue, () => Statistics.LongestDrive, value => Statistics.LongestDrive = value);
        AddFloatTextField("Longest Putt", 0, float.MaxValue, () => Statistics.LongestPutt, value => Statistics.LongestPutt = value);
        AddCount("Pars", () => Statistics.Pars, value => Statistics.Pars = value);
        AddCount("Eagles", () => Statistics.Eagles, value => Statistics.Eagles = value);
        AddCount("Birdies", () => Statistics.Birdies, value => Statistics.Birdies = value);
        AddCount("Albatrosses", () => Statistics.Albatrosses, value => Statistics.Albatrosses = value);
        AddCount("Holes In One", () => Statistics.HolesInOne, value => Statistics.HolesInOne = value);
        AddCount("Duel Wins", () => Statistics.DuelWins, value => Statistics.DuelWins = value);
        AddCount("Total Games Forfeit", () => Statistics.TotalGamesForfeit, value => Statistics.TotalGamesForfeit = value);
        AddCount("Total Games Started", () => Statistics.TotalGamesStarted, value => Statistics.TotalGamesStarted = value);
        AddCount("Total Games Finished", () => Statistics.TotalGamesFinished, value => Statistics.TotalGamesFinished = value);
    }

    /// <summary>
    /// Keeps the counts to one range, from 0 upwards, which the two progress fields above do not
    /// ask for.
    /// </summary>
    private void AddCount(string label, Func<int> getter, Action<int> setter) => AddIntTextField(label, getter, setter, 0, int.MaxValue);
}
