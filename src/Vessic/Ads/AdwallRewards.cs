namespace Ads;

/// <summary>What the free rewards wall hands out, and when the home board should bring its tile back.</summary>
public static class AdwallRewards
{
    // TODO(adwall): the wall's rewards by level; until then there are no film rewards, only the daily free one
    public static int AdRewardsAtLevel(int level) => 0;

    /// <summary>A player below the level who has rarely looked at the wall, and not for some days, gets its tile back.</summary>
    public static bool ShouldShowFreeRewardsTile(HomeScreenTileDatabase tiles, SaveGame saveGame)
    {
        var schedule = saveGame.Schedule;
        return saveGame.GameData.Player.CurrentLevel < tiles.FreeRewardLevel
            && schedule.TotalFreeRewardOverlayVisits < tiles.FreeRewardTotalVisits
            && schedule.LastFreeRewardOverlayVisit.AddDays(tiles.FreeRewardDays) <= GameTime.Now;
    }
}
