/*
 * Signs in to the game services, gives them some progress, a score and an unlocked achievement,
 * and pictures the notice and then the two lists. The progress and the score go in before either
 * list is opened, and the achievements are closed before the leaderboards open.
 */
using Trellon;

namespace Vessic.Tools;

/// <summary>The game services' own screens: an achievement's unlock notice over the home page, the achievements and the leaderboards.</summary>
public sealed class GameServicesShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        var reloaded = false;
        // The handler is attached before signing in, so that a reload raised during the call
        // itself is not missed.
        AchievementsManager.AchievementsReloaded += () => reloaded = true;
        GameServices.Authenticate();
        game.WaitUntil(() => reloaded, limit: 10);
        AchievementsManager.SetOrIncrementAchievementProgress("card_collector", 1, 15, 25);
        LeaderboardsManager.SubmitScore("trophies", 1840, "season 1", null);
        AchievementsManager.UnlockAchievementOnce("first_win");
        game.WaitFor("Game Services Unlock Notice", limit: 10);
        game.Wait(0.6f);
        game.Picture("game-services-1-unlocked");
        game.Wait(5);
        AchievementsManager.ShowAchievements();
        game.WaitFor("Achievement List", limit: 10);
        game.Wait(1);
        game.Picture("game-services-2-achievements");
        game.Tap("Close Achievements Button");
        LeaderboardsManager.ShowLeaderboards();
        game.WaitFor("Leaderboard List", limit: 10);
        game.Wait(1);
        game.Picture("game-services-3-leaderboards");
    }
}
