using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using UserData;

namespace Ads;

/// <summary>Whether the home board brings the free rewards tile back for a player who has drifted away from the wall.</summary>
public static class FreeRewardRescueEvaluator
{
    /// <summary>A player below the level who has rarely looked at the wall, and not for some days, gets its tile back.</summary>
    public static bool ShouldShowFreeRewardsTile(HomeScreenTileDatabase tiles, SaveGame saveGame)
    {
        var schedule = saveGame.Schedule;
        return saveGame.GameData.Player.CurrentLevel < tiles.FreeRewardLevel
            && schedule.TotalFreeRewardOverlayVisits < tiles.FreeRewardTotalVisits
            && schedule.LastFreeRewardOverlayVisit.AddDays(tiles.FreeRewardDays) <= GameTime.Now;
    }
}
