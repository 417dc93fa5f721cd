using GamePlay;
using Ormel.Physics;
using RedaRuzaRavi;
using VodiPhysics;
using State = GamePlay.VodiStates.State;

namespace Vessic.Tools;

/// <summary>A wedge from short of a tree, straight into its crown, pictured every fifth of a second as the ball falls through.</summary>
public sealed class TreeFlightShots : ShotSet
{
    /// <summary>Metres short of the trunk, on the tee side of the line from it to the cup, where the ball is put.</summary>
    private const float ShortOfTheTrunk = 25f;

    /// <summary>The starter bag's wedge, the third of its four cards.</summary>
    private const int WedgeSlot = 2;

    private const float Pull = 0.5f;
    private const int Pictures = 16;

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
        Vec3 cup = play.FlagHole.HoleSurfacePoint;
        Vec3 trunk = Trunks().Where(foot => Vec3.Distance(foot, cup) > 60f).MinBy(foot => Vec3.Distance(foot, cup));
        Vec3 spot = trunk - ((cup - trunk).WithY(0f).Normalized * ShortOfTheTrunk);
        ball.ResetToPosition(play.GroundsKeeper.RaycastGround(spot) + (Vec3.Up * ball.VodiBody.VisualRadius), context);
        VodiControlBehaviour.Instance!.State = State.PreAim;
        game.Step(3);
        game.WaitForTurn();
        game.ChooseClub(WedgeSlot);
        game.AimAtFlag();
        game.Wait(0.5f);
        game.Picture("tree-flight-0-aiming");
        Swing(game, Pull);
        for (int i = 1; i <= Pictures && VodiControlBehaviour.Instance!.State == State.BallFlying; i++)
        {
            game.Wait(0.2f);
            game.Picture($"tree-flight-{i:00}");
        }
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

    private static IEnumerable<Vec3> Trunks() => VodiColliderControl.Instance!.Colliders
        .Where(collider => collider is { IsTree: true, Solid: true })
        .Select(collider => collider.Collider?.Shape).OfType<CapsuleShape>()
        .Select(trunk => trunk.Start);
}
