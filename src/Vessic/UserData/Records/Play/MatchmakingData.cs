using Network;
using Trellon.Saving;

namespace UserData;

/// <summary>The matchmaking rating, with the history of matches and holes behind it.</summary>
public class MatchmakingData : ReflectionSerializable
{
    [Counter]
    public int MMR;

    public int HighestMMRAchieved;

    [Optional]
    public int HighestMMRAchievedLastSeason;

    [Optional]
    public int HighestMMRAchievedThisSeason;

    public List<VersusMatchData> MatchHistory = [];

    /// <summary>By level identifier.</summary>
    public Dictionary<string, HolePerformance> HoleHistory = [];

    [Optional, TrivialValue(-1)]
    public int LastSeasonPackAwardLevel = -1;

    [Optional, TrivialValue(-1)]
    public int HighestEverPackAwardLevel = -1;
}
