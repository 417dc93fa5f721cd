using Cards;
using GamePlay;
using RedaRuzaRavi;
using UserData;
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>The ball and the meter over white sand, with a bag of clubs that have abilities.</summary>
public sealed class LieShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForMenu();
        GameContext context = game.NewGame(GameType.Solo, [VideDizora.Instance.VodiCourses["Thistlecay"].Holes[0]]);
        IEnumerable<ClubItem> able = VideDizora.Instance.Inventory.OfType<ClubItem>()
            .Where(club => club.ActiveAbilities.Any(ability => ability.ActiveLevel <= club.Rarity.StartLevel));
        context.ClubHand = [.. able.Take(Hand.SlotCount)];
        Array.ForEach(context.ClubHand, club => club.GainCopy(SaveInstanceController.SaveGame, 1));
        game.GoToHole(context);

        GroundsKeeperControl ground = context.GameManagement.GroundsKeeper;
        Vec3 sand = PointOn(ground, SurfaceType.Sand);
        IBallHandler ball = context.GameManagement.VodiPlayer.GetBallHandler();
        ball.ResetToPosition(ground.RaycastGround(sand) + Vec3.Up * ball.VodiBallInfo.VisualRadius, context);
        game.WaitForTurn();
        game.ChooseClub(3);
        game.Wait(0.5f);
        game.Picture("lie-01-sand");
        game.Tap("Abilities Button");
        game.Wait(0.5f);
        game.Picture("lie-02-ability");
        game.Grab();
        game.PullTo(0.15f);
        game.Wait(0.5f);
        game.Picture("lie-03-pull");

        // Let back down to its rest, the ball is not struck.
        game.PullTo(0f);
        game.Release();
        TreeShotSteps.PutBallAt(game, context, PointOn(ground, SurfaceType.DeepRough));
        game.Wait(0.5f);
        game.Picture("lie-04-deep-rough");
    }

    /// <summary>
    /// A random point of a surface, such as a bunker. A single try can miss every area it draws, and would then give the world's
    /// origin; a beach's sand can also run under the sea, where the ground is the water's bed and the ball would lie under water.
    /// </summary>
    internal static Vec3 PointOn(GroundsKeeperControl ground, SurfaceType surface)
    {
        for (var tries = 0; tries < 200; tries++)
        {
            if (ground.FindAPositionInSurfaceList(ground.GetSurfaces(surface), out Vec3 point) && LiesOn(ground, point, surface))
            {
                return point;
            }
        }

        throw new DriverException($"No point of the hole's {surface} was found.");
    }

    /// <summary>Whether the ground under the point is the surface to the game itself, and not one drawn over it, such as water.</summary>
    private static bool LiesOn(GroundsKeeperControl ground, Vec3 point, SurfaceType surface)
    {
        Vec3 foot = ground.RaycastGround(point, out bool onCourse);
        return onCourse && ground.FindSurfaceType(foot) == surface;
    }
}
