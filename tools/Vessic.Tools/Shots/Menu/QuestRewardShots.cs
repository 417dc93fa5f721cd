/*
 * Starts a quest, puts its tile on the home board, reports the progress that completes it, then
 * claims the pack and pictures each stage. The quest, its tile and the board's view of that tile
 * are looked up in turn, each from the one before.
 */
using Menu.HomeScreenTiles;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;

namespace Vessic.Tools;

/// <summary>A quest whose reward is a pack, on its tile while under way and once claimed.</summary>
public sealed class QuestRewardShots : ShotSet
{
    private static HomeScreenTileControl Board => HomeScreenTileControl.Instance!;

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.Wait(2);
        var quest = VideDizora.Instance.Quests.Get("UpgradeAClub")!;
        // A save that already holds the quest as completed is cleared of it before the quest
        // starts.
        game.CurrentSave.QuestSaveManager.CompletedQuests.Remove(quest.ID);
        game.Service<QuestManager>().StartQuest(quest, notifyImmediately: true);
        var tile = VideDizora.Instance.HomeScreenTiles.LiveItems.OfType<QuestTileData>().First(tile => tile.Quest == quest);
        var making = Board.ShownTiles.Values.First(shown => shown.Type is TileType.Challenge or TileType.Announcement or TileType.Deal);
        Board.ReplaceTile(making, [tile], successOnKeep: true);
        game.Wait(3);
        game.Picture("quest-reward-1-under-way");
        QuestManager.ReportProgress(QuestType.UpgradeClub);
        game.Wait(3);
        game.Picture("quest-reward-2-ready");
        // The board maps views to tile data, so the view is found by searching for its value.
        var view = Board.ShownTiles.First(pair => pair.Value == tile).Key;
        game.Tap(view.Button);
        game.OpenPack();
        game.WaitForHome();
        game.Wait(2);
        game.Picture("quest-reward-3-claimed");
    }
}
