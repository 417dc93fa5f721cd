/*
 * Pictures the season cup at the save's starting rank, then raises the player's points, reopens it
 * and flings the ladder sideways.
 */
using Ormel.UI;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>The season cup from the rank bar, as it opens and after a fling towards the higher ranks.</summary>
public sealed class SeasonCupShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.Tap("Rank Bar");
        game.Wait(2.5f);
        game.Picture("season-cup-0-first-rank");
        game.Escape();
        game.Wait(1);
        var ladder = VideDizora.Instance.RankData;
        var standing = game.CurrentSave.MatchmakingManager;
        // Awards what rank 7 needs and 20 points more.
        standing.AwardMMR(ladder.GetPointsForRank(7) + 20);
        standing.MMROffset = 0;
        game.Wait(2);
        game.Tap("Rank Bar");
        game.Wait(2.5f);
        game.Picture("season-cup-1");
        var strip = game.WaitFor("Rank Ladder").Transform as UiRect;
        var centre = strip!.ScreenCenter;
        // A quick drag left: on a 1000 pixel wide screen, 400 pixels in 0.15 seconds.
        game.Drag(centre, centre - new Vec2(Screen.Width * 0.4f, 0), 0.15f);
        game.Wait(1.5f);
        game.Picture("season-cup-2-flung");
    }
}
