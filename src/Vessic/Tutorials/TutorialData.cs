using RedaRuzaRavi;
using RedaRuzaRavi.GameBoard;
using RedaRuzaRavi.HomeScreenTiles;
using UserData;

namespace Tutorials;

/// <summary>What the first-time flow gives, where it is played, and after how many completed quests each step comes.</summary>
public class TutorialData : DataAsset
{
    /// <summary>A new player's first bag: five clubs at most.</summary>
    public List<ClubItem> StarterClubs = [];

    public Hole? FirstGameplayHole;
    public DataAsset? FirstGameplayChallenge;
    public Tile? FirstGameplayTile;
    public int FirstPackBasic;

    /// <summary>The first four are used.</summary>
    public List<RewardData> FirstPackClubs = [];

    public ClubItem? DraggedClub;
    public int DragTargetSlot;
    public int EndOfTutorialPremium;

    /// <summary>The rank number whose arrival brings the season reward lesson: the ladder's first rank that earns a season pack.</summary>
    public int CorvaneCupRewardRescueRank = 5;

    /// <summary>In order. The flow is over when this many quests are completed.</summary>
    public List<QuestTileData> FTUEQuests = [];

    public ClubItem? InventoryIntroIndicatedClub;
    public int ClubUpgradeRescueMinBasic;
    public int GamesBeforeBagBuildingRescue;
    public int QuestCollectionReminderThreshold;
    public int SpotlightOnPlayButtonThreshold;
    public int OpenSlottedCardPackThreshold;
    public int InventoryUnlockThreshold;
    public int ProShopUnlockThreshold;
    public int LoginTutorialThreshold;
    public int SpotlightOnQuestTileThreshold;
}
