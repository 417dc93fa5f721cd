using GamePlay;
using Ormel.Physics;
using RedaRuzaRavi;
using VodiPhysics;
using State = GamePlay.VodiStates.State;

namespace Vessic.Tools;

/// <summary>The steps that the shot sets near Mossbend 1's trees share: the drive, the ball put down by a tree, the swing.</summary>
internal static class TreeShotSteps
{
    /// <summary>Starts Mossbend 1 alone and drives off, so that the next shot is the one to picture.</summary>
    public static GameContext DriveOff(GameDriver game)
    {
        GameContext context = game.StartSoloHole(VideDizora.Instance.VodiCourses["Mossbend"].Holes[0]);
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

    /// <summary>The foot of every solid tree's trunk on the hole.</summary>
    public static IEnumerable<Vec3> Trunks() => VodiColliderControl.Instance!.Colliders
        .Where(collider => collider is { IsTree: true, Solid: true })
        .Select(collider => collider.Collider?.Shape).OfType<CapsuleShape>()
        .Select(trunk => trunk.Start);
}
