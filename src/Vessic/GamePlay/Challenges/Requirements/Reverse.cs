using GamePlay;
using VodiPhysics;

namespace RedaRuzaRavi.Challenges;

/// <summary>Plays the hole backwards: the ball starts at the flag, and the cup is cut where the tee was.</summary>
public class Reverse : Requirement
{
    public override void OnHoleLoaded(GameContext context) => SwapFlagAndTee(context);

    public override void OnHoleLoadedForReplay(GameContext context) => SwapFlagAndTee(context);

    /// <summary>On a reversed hole the green is whatever area lies round the new cup.</summary>
    public bool CheckSurfaceOverride(GameContext context, IBallHandler ball, SurfaceType desiredSurface)
    {
        if (desiredSurface != SurfaceType.Green)
        {
            return ball.SittingSurface == desiredSurface;
        }

        GroundsKeeperControl ground = context.GameManagement.GroundsKeeper;
        ground.FindArea(context.GameManagement.FlagHole.HoleSurfacePoint, out BoundsArea? atFlag);
        ground.FindArea(ball.Position, out BoundsArea? atBall);
        return atFlag == atBall;
    }

    private static void SwapFlagAndTee(GameContext context)
    {
        Transform flag = context.GameManagement.FlagHole.Transform;
        Transform tee = context.GameManagement.TeeMarker.Transform;
        (flag.Position, tee.Position) = (tee.Position, flag.Position);
        FlagHole hole = context.GameManagement.FlagHole;
        context.GameManagement.GroundsKeeper.SetHolePosition(hole.HoleSurfacePoint, hole.HoleDefaultRadius);
    }
}
