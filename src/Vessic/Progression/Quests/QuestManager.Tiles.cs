/*
 * Keeps the quest manager's record of which tile controllers currently show active or claimable
 * quests, and which quest IDs have been seen since launch. Tiles add and remove themselves through
 * the register and unregister methods. It is held in memory only, and a reload of the save data
 * empties it.
 */
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;

namespace RedaRuzaRavi;

public partial class QuestManager
{
    private readonly List<string> questsSeenThisLaunch = [];

    public List<IQuestTileController> ActiveQuestTileControllers { get; } = [];

    public List<IQuestTileController> ClaimableQuestTileControllers { get; } = [];

    public bool HasActiveQuestTileController => ActiveQuestTileControllers.Count > 0;

    public bool HasClaimableQuestTileController => ClaimableQuestTileControllers.Count > 0;

    /// <summary>
    /// With several tiles registered the latest one decides; with none the type is Null.
    /// </summary>
    public QuestType TypeOfActiveQuest => ActiveQuestTileControllers.LastOrDefault()?.Quest.Type ?? QuestType.Null;

    public void RegisterActiveQuestTileController(IQuestTileController tile) => ActiveQuestTileControllers.AddIfUnique(tile);

    public void UnregisterActiveQuestTileController(IQuestTileController tile) => ActiveQuestTileControllers.Remove(tile);

    public void RegisterClaimableQuestTileController(IQuestTileController tile) => ClaimableQuestTileControllers.AddIfUnique(tile);

    public void UnregisterClaimableQuestTileController(IQuestTileController tile) => ClaimableQuestTileControllers.Remove(tile);

    public void RegisterQuestSeenThisLaunch(string questID) => questsSeenThisLaunch.AddIfUnique(questID);

    public bool QuestAlreadySeenThisLaunch(string questID) => questsSeenThisLaunch.Contains(questID);

    /// <summary>
    /// Subscribed in the constructor. Tiles and seen IDs belong to the data from before the reload,
    /// so tiles must register again afterwards.
    /// </summary>
    private void OnDataDidReload(Notification notification)
    {
        ActiveQuestTileControllers.Clear();
        ClaimableQuestTileControllers.Clear();
        questsSeenThisLaunch.Clear();
    }
}
