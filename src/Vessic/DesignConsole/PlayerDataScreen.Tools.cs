/*
 * Opens the related console screens and performs one-off resets and awards on the player's save.
 * AddTools wires the buttons, leaving the longer jobs to ResetShop and AwardUnfinishedPack.
 */
using Cards;
using Menu.HomeScreenTiles;
using Menu.Store;
using Trellon.Util;
using UserData;

namespace DesignConsole;

public partial class PlayerDataScreen
{
    public const int BirdieChaseStep = 10;

    private void AddTools()
    {
        AddButton("Matchmaking Testing", click => click.Displayer.PushScreen(new MatchmakingScreen(saveGame)));
        AddButton("Free Rewards", click => click.Displayer.PushScreen(new FreeRewardsScreen(saveGame)));
        AddButton("Reset Home Screen Tiles", () => HomeScreenTileControl.ManualTileReset(saveGame, andRepick: false));
        AddButton("Reset Shop", ResetShop);
        // Does nothing when no pack slot manager exists at the moment of the click.
        AddButton("Reset Pack Slots", () => PackSlotManager.Instance?.ClearAllPacks());
        AddButton("CorvaneCup Season Reward", click => click.Displayer.PushScreen(new SeasonRewardScreen(saveGame)));
        AddButton("Avatars", click => click.Displayer.PushScreen(new AvatarScreen()));
        AddButton("Loading Screen Tips", click => click.Displayer.PushScreen(new LoadingScreenTipScreen()));
        AddButton("Best Bundle Selection", click => click.Displayer.PushScreen(new BestBundleSelectionScreen(saveGame)));
        AddButton("Award and Clear Unfinished Pack", AwardUnfinishedPack);
        AddButton("Complete Birdie Chase", _ => SaveInstanceController.SaveGame.GameData.QuestData.BirdieChasePoints += BirdieChaseStep);
    }

    private void ResetShop()
    {
        var front = saveGame.GameData.StoreFrontData;
        saveGame.StoreFront.Reset();
        // The last local midnight, stored as UTC, so the expiry is already past: at 14:30 in UTC+2
        // it becomes 22:00 UTC of the previous day.
        front.Expires = GameTime.Now.ToLocalTime().Date.ToUniversalTime();
        front.ExpirationDates.Clear();
        front.PermanentlyCompletedItems.Clear();
        // Comes last so that the refresh starts from the cleared data; the click does not wait for
        // it to finish.
        StoreManagerViewModel.RefreshStoreItemsAsync(forceItemsUpdatedTrigger: false).FireAndForget();
    }

    private void AwardUnfinishedPack()
    {
        var rewards = saveGame.GameData.PendingRewardsData.RewardsFromRecentPack;
        // Looping over a copy lets an award change the list without breaking the enumeration.
        foreach (var reward in rewards.ToList())
        {
            reward.AwardToPlayer(saveGame);
        }

        // Emptied after the awards, so a second click does not hand out the same rewards again.
        rewards.Clear();
    }
}
