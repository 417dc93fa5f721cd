using GamePlay;
using GamePlay.VodiCamera;
using Ormel.Graphics;
using static GamePlay.VodiStates;

namespace Vessic.Journeys;

/// <summary>What the camera shows of a ball that it follows into a tree's crown.</summary>
public class TreeFlightJourneys
{
    /// <summary>
    /// Metres beyond a ball of leaves that the ball meets to which its clumps are drawn: a camera nearer the centre than the
    /// ball's radius and this looks out through the drawn crown.
    /// </summary>
    private const float DrawnBeyondLeaves = 2f;

    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    /// <summary>
    /// Mossbend 1: a wedge from 25 m short of a tree drops into its crown, and the chasing camera follows it in. In every
    /// frame in which the camera stands in the drawn crown the leaves are told to give way to the ball the camera follows,
    /// and once the player aims again every leaf is drawn.
    /// </summary>
    [Fact]
    public void The_leaves_near_a_camera_that_follows_a_ball_into_a_crown_give_way_to_the_ball() => Player.PlayOnce(static game =>
    {
        TreeShotSteps.AimAWedgeAtACrown(game);
        Assert.Null(LeafSight.Focus);
        TreeShotSteps.Swing(game, TreeShotSteps.WedgePull);
        Vec4[] crowns = TreeShotSteps.Crowns().ToArray();
        int framesInACrown = 0;
        game.WaitUntil(
            () =>
            {
                framesInACrown += CheckTheLeavesGiveWay(crowns) ? 1 : 0;
                return Control.State != State.BallFlying;
            },
            limit: 20);

        Assert.True(framesInACrown > 10, $"The camera stood in a drawn crown in only {framesInACrown} frames of the flight.");
        game.WaitForTurn();
        Assert.Null(LeafSight.Focus);
    });

    /// <summary>Whether the camera stands in a drawn crown; if it does, the leaves must give way to the ball.</summary>
    private static bool CheckTheLeavesGiveWay(Vec4[] crowns)
    {
        Vec3 camera = VodiCameraRig.Instance!.CameraTarget.Transform.Position;
        bool inACrown = crowns.Any(crown => Vec3.Distance(camera, crown.XYZ) < crown.W + DrawnBeyondLeaves);
        if (inACrown && Control.State == State.BallFlying)
        {
            Vec3 ball = Control.CurrentGameContext!.GameManagement.VodiPlayer.GetBallHandler().VisualPosition;
            Assert.True(
                LeafSight.Focus is { } focus && Vec3.Distance(focus, ball) < 0.01f,
                $"The camera at {camera} stood in a crown, but the leaves gave way to {LeafSight.Focus} and not the ball at {ball}.");
        }

        return inACrown;
    }
}
