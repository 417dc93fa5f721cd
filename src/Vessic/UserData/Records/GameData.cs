using Ads;
using Network;
using Trellon.Saving;
using Trellon.Startup;

namespace UserData;

/// <summary>Everything that the game's features save, one record each. The order of the members is part of the format.</summary>
public class GameData : GameDataBase
{
    private const bool IsBetaBuild = false;

    public PlayerData Player = new();
    public ScheduleData Schedule = new();
    public HandData Hands = new();
    public SinglePlayerData SinglePlayer = new();
    public MatchmakingData Matchmaking = new();
    public DailyTileRefreshData HomeScreenTileData = new();
    public PendingRewardsData PendingRewardsData = new();
    public ClubhouseSaveData ClubhouseData = new();
    public PackSlotData PackSlotData = new();
    public StatisticsData Statistics = new();
    public TutorialSaveData TutorialSaveData = new();
    public ClubData ClubData = new();
    public DailyStoreFrontRefreshData StoreFrontData = new();
    public SupportData SupportData = new();

    [Optional]
    public QuestData QuestData = new();

    [Optional]
    public AnnouncementData AnnouncementData = new();

    /// <summary>How many packs have been taken from each endless stack, by the stack's ID.</summary>
    [Optional]
    public Dictionary<string, int> InfiniteStackProgress = [];

    [Optional]
    public bool Beta;

    /// <summary>The test level of the build that last played this save.</summary>
    [Optional]
    public TestLevelType Environment;

    [Optional]
    public ReplayData ReplayData = new();

    [Optional]
    public TournamentSaveData TournamentSaveData = new();

    [Optional]
    public AdPendingData AdPendingData = new();

    [Optional]
    public PartialGamePlayData PartialGamePlayData = new();

    [Optional]
    public CardPackHistoryData CardPackHistoryData = new();

    [Optional]
    public UploadHistoryData UploadHistoryData = new();

    [Optional]
    public DuelsSaveData DuelsSaveData = new();

    public override bool Validate()
    {
        if (Beta)
        {
            AddValidationLog($"Failing validation because Beta={Beta} and build has Beta={IsBetaBuild}.");
            return false;
        }

        InfiniteStackProgress ??= [];
        return base.Validate();
    }

    /// <summary>Takes nothing from the other side: in a conflict the kept side's game data wins whole.</summary>
    public void Merge(GameData other, bool manualResolution)
    {
    }
}
