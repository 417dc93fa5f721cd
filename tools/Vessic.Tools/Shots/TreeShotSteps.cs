using GamePlay;
using Ormel.Physics;
using RedaRuzaRavi;
using VodiPhysics;
using State = GamePlay.VodiStates.State;

namespace Vessic.Tools;

/// <summary>
/// The steps that the shot sets near a hole's trees share: the drive, the ball put down by a tree, the swing. The hole is
/// Mossbend 1 unless COURSE names another course, whose first hole is played (Harrowmere's trees are mostly pines).
/// </summary>
internal static class TreeShotSteps
{
    /// <summary>How far to pull the wedge that <see cref="AimAWedgeAtACrown"/> aims: it drops into the crown.</summary>
    public const float WedgePull = 0.5f;

    /// <summary>Metres short of the trunk, on the tee side of the line from it to the cup, where the wedge is played from.</summary>
    private const float ShortOfTheTrunk = 25f;

    /// <summary>The starter bag's wedge, the third of its four cards.</summary>
    private const int WedgeSlot = 2;

    /// <summary>
    /// Drives off, puts the ball short of the tree nearest the cup but 60 m from it, and aims the wedge at the flag
    /// over it.
    /// </summary>
    public static GameContext AimAWedgeAtACrown(GameDriver game)
    {
        GameContext context = DriveOff(game);
        Vec3 cup = context.GameManagement.FlagHole.HoleSurfacePoint;
        Vec3 trunk = Trunks().Where(foot => Vec3.Distance(foot, cup) > 60f).MinBy(foot => Vec3.Distance(foot, cup));
        PutBallAt(game, context, trunk - ((cup - trunk).WithY(0f).Normalized * ShortOfTheTrunk));
        game.ChooseClub(WedgeSlot);
        game.AimAtFlag();
        game.Wait(0.5f);
        return context;
    }

    /// <summary>Starts the course's first hole alone and drives off, so that the next shot is the one to picture.</summary>
    public static GameContext DriveOff(GameDriver game)
    {
        string course = Environment.GetEnvironmentVariable("COURSE") ?? "Mossbend";
        GameContext context = game.StartSoloHole(VideDizora.Instance.VodiCourses[course].Holes[0]);
        game.WaitForState(State.TeeOff);
        game.WaitForTurn();
        Swing(game, 0.4f);
        game.WaitForTurn();
        return context;
    }

    /// <summary>Puts the ball on the ground at the spot and waits until the player may aim from there.</summary>
    public static void PutBallAt(GameDriver game, GameContext context, Vec3 spot)
    {
        GameContextGameManagement play = context.GameManagement;
        IBallHandler ball = play.VodiPlayer.GetBallHandler();
        ball.ResetToPosition(play.GroundsKeeper.RaycastGround(spot) + (Vec3.Up * ball.VodiBody.VisualRadius), context);
        VodiControlBehaviour.Instance!.State = State.PreAim;
        game.Step(3);
        game.WaitForTurn();
    }

    /// <summary>Pulls by steps, lets go as the arrow crosses the middle, and returns when the ball is struck.</summary>
    public static void Swing(GameDriver game, float pull)
    {
        game.Grab();
        for (float share = 0.2f; share < pull + 0.01f; share += 0.02f)
        {
            game.PullTo(share, seconds: 0.03f);
        }

        game.Wait(0.5f);
        game.ReleaseAt(Timing.Perfect);
        game.WaitForState(State.BallFlying);
    }

    /// <summary>The balls of leaves that the ball meets on the hole: each centre, and its radius in W.</summary>
    public static IEnumerable<Vec4> Crowns() => VodiColliderControl.Instance!.Colliders
        .Where(collider => collider is { IsTree: true, Solid: false })
        .Select(collider => collider.Shape).OfType<SphereShape>()
        .Select(crown => ((Vec4)crown.Center).WithW(crown.Radius));

    /// <summary>The foot of every solid tree's trunk on the hole.</summary>
    public static IEnumerable<Vec3> Trunks() => VodiColliderControl.Instance!.Colliders
        .Where(collider => collider is { IsTree: true, Solid: true })
        .Select(collider => collider.Shape).OfType<CapsuleShape>()
        .Select(trunk => trunk.Start);
}
