using Analytics;
using RedaRuzaRavi;
using UserData;

namespace Network;

/// <summary>The player's matchmaking rating (MMR), their rank and the history that opponents are chosen by.</summary>
public partial class MatchmakingManager
{
    private static readonly string[] Leaderboards = ["player_rank", "player_rank_all_time"];

    private readonly SaveGame saveGame;
    private readonly VideDizora videDizora;
    private readonly Ranks rankData;
    private readonly MMRCalculatorVariables mmrcv;

    public MatchmakingManager(SaveGame saveGame, VideDizora videDizora)
    {
        this.saveGame = saveGame;
        this.videDizora = videDizora;
        rankData = videDizora.RankData;
        mmrcv = videDizora.RankPoints;
        MatchmakingData = saveGame.GameData.Matchmaking;
        MergeUntrimmedHoleRecords();
    }

    public MatchmakingData MatchmakingData { get; }

    public int MMR
    {
        get => MatchmakingData.MMR;
        set
        {
            EngineLog.Info($"Setting player MMR. oldValue: {MMR}, newValue: {value}, offset: {MMROffset}");
            MatchmakingData.MMR = value;
            RaisePeaks();
            PostRating();
        }
    }

    /// <summary>Holds the shown rating back while rank points fly to their bar.</summary>
    public int MMROffset { get; set; }

    public int DisplayMMR => MMR + MMROffset;

    public Rank ActualCurrentRank => rankData.RankAtPointTotal(MMR);

    public Rank CurrentDisplayRank => rankData.RankAtPointTotal(DisplayMMR);

    public int CurrentCorvaneCupRank => Math.Max(ActualCurrentRank.RankIndex, -1);

    public Rank LowestRank => rankData.LowestRank;

    public float ProgressToNextRank => rankData.PercentProgressToNextRank(DisplayMMR);

    public int AllTimePeakMMR => MatchmakingData.HighestMMRAchieved;

    public int ThisSeasonPeakMMR => MatchmakingData.HighestMMRAchievedThisSeason;

    public int LastSeasonPeakMMR => MatchmakingData.HighestMMRAchievedLastSeason;

    public int LastSeasonPackAwardLevel
    {
        get => MatchmakingData.LastSeasonPackAwardLevel;
        set => MatchmakingData.LastSeasonPackAwardLevel = value;
    }

    public int HighestEverPackAwardLevel
    {
        get => MatchmakingData.HighestEverPackAwardLevel;
        set => MatchmakingData.HighestEverPackAwardLevel = value;
    }

    public int MMRAfterReset => Math.Min(MMR, ShelfPoints) + (int)(rankData.ResetPercentRetained * Math.Max(0, MMR - ShelfPoints));

    public bool IsAboveResetShelf => MMR > ShelfPoints;

    public int RankIndexAfterReset => rankData.RankAtPointTotal(MMRAfterReset).RankIndex;

    private int ShelfPoints => rankData.GetPointsForRank(rankData.ResetShelf - 1);

    public Rank RankBefore(Rank rank) => rankData.RankBefore(rank);

    public Rank? RankAfter(Rank rank) => rankData.RankAfter(rank);

    /// <summary>
    /// Sends the rating to the rank boards, by which team mates and friends list the player. A rating set while the player
    /// has no backend session (a newcomer's first holes, a start whose authentication has not answered yet, a player signed
    /// out) is kept for the next session, which sends it: the backend could only refuse it.
    /// </summary>
    public void PostRating()
    {
        if (!BcwInit.Authenticated)
        {
            return;
        }

        Array.ForEach(Leaderboards, leaderboard => ClubhouseLeaderboard.PostScore(leaderboard, MMR, null, null));
    }

    public void AwardMMR(int amount)
    {
        if (amount > 0)
        {
            MMR += amount;
        }
    }

    public void DoSeasonalReset()
    {
        MMR = MMRAfterReset;
        MatchmakingData.HighestMMRAchievedLastSeason = ThisSeasonPeakMMR;
        MatchmakingData.HighestMMRAchievedThisSeason = MMR;
    }

    private void RaisePeaks()
    {
        if (MMR > AllTimePeakMMR)
        {
            MatchmakingData.HighestMMRAchieved = MMR;
            AnalyticsEvents.UserProperties.SetHighestVsRank(MMR);
        }

        MatchmakingData.HighestMMRAchievedThisSeason = Math.Max(ThisSeasonPeakMMR, MMR);
    }
}
