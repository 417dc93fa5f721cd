using Ormel.Graphics;
using State = GamePlay.VodiStates.State;

namespace GamePlay.VodiCamera;

/// <summary>
/// Tells the leaves' shader which ball the camera follows. Clumps near the camera that stand across its line of sight to the
/// ball shrink away, so a camera that follows a ball into a crown shows the ball and not a screen of leaves. Only the player's
/// and an opponent's flights and shot banners set it; aiming views keep every leaf.
/// </summary>
public static class LeafSight
{
    /// <summary>Metres from the camera within which leaves give way to the ball; they grow back over the last four.</summary>
    public const float Reach = 14f;

    private static readonly ShaderId FocusId = "_SightFocus";

    /// <summary>The ball the leaves give way to now, if any.</summary>
    public static Vec3? Focus { get; private set; }

    public static void Follow(Vec3 ball)
    {
        Focus = ball;
        Shader.Globals.SetVector(FocusId, new Vec4(ball.X, ball.Y, ball.Z, Reach));
    }

    /// <summary>Leaves the leaves as they are drawn, unless the hole has moved on to another flight or its banner.</summary>
    public static void ReleaseUnlessFollowing(State state)
    {
        if (state is not (State.BallFlying or State.ShotInfo or State.OpponentBallFlying or State.OpponentShotInfo))
        {
            Release();
        }
    }

    public static void Release()
    {
        Focus = null;
        Shader.Globals.SetVector(FocusId, Vec4.Zero);
    }
}
