using GamePlay;
using Ormel.Physics;
using RedaRuzaRavi;
using VodiPhysics;
using State = GamePlay.VodiStates.State;

namespace Vessic.Tools;

/// <summary>The banner after a short putt that stops just in front of a tree, the tree between the ball and the tee side.</summary>
public sealed class TreeBannerShots : ShotSet
{
    /// <summary>Metres from the trunk's foot, towards the cup, where the ball is put before the putt.</summary>
    private const float InFrontOfTheTrunk = 1.1f;

    /// <summary>The starter bag's putter, the last of its four cards.</summary>
    private const int PutterSlot = 3;

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        GameContext context = game.StartSoloHole(VideDizora.Instance.VodiCourses["Mossbend"].Holes[0]);
        GameContextGameManagement play = context.GameManagement;
        game.WaitForState(State.TeeOff);
        game.WaitForTurn();
        Swing(game, 0.4f);
        game.WaitForTurn();
        IBallHandler ball = play.VodiPlayer.GetBallHandler();
        Vec3 spot = InFrontOfATree(play.GroundsKeeper, play.FlagHole.HoleSurfacePoint);
        ball.ResetToPosition(play.GroundsKeeper.RaycastGround(spot) + (Vec3.Up * ball.VodiBody.VisualRadius), context);
        VodiControlBehaviour.Instance!.State = State.PreAim;
        game.Step(3);
        game.WaitForTurn();
        game.ChooseClub(PutterSlot);
        game.Wait(0.7f);
        game.Picture("tree-1-aiming");
        Swing(game, 0.24f);
        game.WaitForState(State.ShotInfo);
        game.Wait(0.8f);
        game.Picture("tree-2-banner");
        game.Wait(2.5f);
        game.Picture("tree-3-banner-later");
    }

    /// <summary>Pulls by steps, lets go as the arrow crosses the middle, and returns when the ball is struck.</summary>
    private static void Swing(GameDriver game, float pull)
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

    /// <summary>The spot on the course just in front of a tree, on its side towards the cup, nearest the cup but some way off it.</summary>
    private static Vec3 InFrontOfATree(GroundsKeeperControl ground, Vec3 cup) => VodiColliderControl.Instance!.Colliders
        .Where(collider => collider is { IsTree: true, Solid: true })
        .Select(collider => collider.Collider?.Shape).OfType<CapsuleShape>()
        .Select(trunk => trunk.Start + ((cup - trunk.Start).WithY(0f).Normalized * InFrontOfTheTrunk))
        .Where(spot => Vec3.Distance(spot, cup) > 20f && OnCourse(ground, spot))
        .MinBy(spot => Vec3.Distance(spot, cup));

    private static bool OnCourse(GroundsKeeperControl ground, Vec3 spot)
    {
        ground.GetGroundHeight(spot, out bool onCourse);
        return onCourse;
    }
}
