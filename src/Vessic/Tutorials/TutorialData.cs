namespace Tutorials;

/// <summary>What the tutorials give and where they are played.</summary>
// TODO(tutorials): its fields and operations
public class TutorialData : DataAsset
{
    /// <summary>A new player's first bag: five clubs at most.</summary>
    public List<ClubItem> StarterClubs = [];

    public List<QuestTileData> FTUEQuests = [];

    public int CorvaneCupRewardRescueRank = 3;
}
