/*
 * Plays one solo hole by script and takes numbered pictures along the way, then a versus hole for
 * the opponent's views. Between strokes PlaceBall moves the ball to a chosen lie, and Stroke or
 * Pull plays it through the same pull and release as a player's. The steps share the driver, the
 * current context and the picture count, so their order sets both the game's state and the
 * pictures' numbers.
 */
using GamePlay;
using RedaRuzaRavi;
using VodiPhysics;
using State = GamePlay.VodiStates.State;

namespace Vessic.Tools;

/// <summary>Every view of a hole: the fly-over, then a drive, an approach, a bunker shot, a shot into water and two putts; then an opponent's drive.</summary>
public sealed class CameraTour : ShotSet
{
    private GameDriver game = null!;
    /// <summary>
    /// Replaced when the versus hole starts. Play, Ball and Cup read through it each time, so they
    /// follow to the new hole.
    /// </summary>
    private GameContext context = null!;
    private int pictures;

    public override bool AtEveryShape => false;

    private GameContextGameManagement Play => context.GameManagement;

    private IVodiBody Ball => Play.VodiPlayer.GetBallHandler().VodiBody;

    private Vec3 Cup => Play.FlagHole.HoleSurfacePoint;

    public override void Run(GameDriver game)
    {
        this.game = game;
        context = game.StartSoloHole(VideDizora.Instance.VodiCourses["Mossbend"].Holes[0]);
        Picture("fly-over", after: 0.8f);
        Picture("fly-over-late", after: 3.6f);
        game.WaitForState(State.TeeOff);
        Stroke("drive", pull: 1f, 0.25f, 0.5f, 1.5f);
        // A point 70 units from the cup on the straight line towards the tee.
        PlaceBall(Cup + (Play.TeeMarker.BallPoint.Position - Cup).Normalized * 70f);
        Stroke("approach", pull: 0.7f, 1.2f);
        PlaceBall(NearestToCup(SurfaceType.Sand));
        Stroke("bunker", pull: 0.3f, 0.25f);
        IntoWater();
        PlaceBall(Cup + new Vec3(8f, 0f, -3f));
        Stroke("putt", pull: 0.48f, 1.2f);
        PlaceBall(Cup + new Vec3(0.5f, 0f, -1.2f));
        Pull("short-putt", 0.3f);
        Picture("short-putt-roll", after: 0.4f);
        Picture("short-putt-cup", after: 0.6f);
        OpponentsDrive();
    }

    private void OpponentsDrive()
    {
        game.WaitForState(State.End);
        // A round played apart from the screen supplies the recording that the rival then plays
        // back.
        using var round = game.PlayDetachedRound(PlaySteps.FirstHole);
        context = game.GoToHole(game.NewGame(GameType.Versus, [PlaySteps.FirstHole], round.ToRecording("rival")));
        game.WaitForState(State.OpponentTeeOff);
        Picture("opponent-aim", after: 0.8f);
        game.WaitForState(State.OpponentBallFlying);
        Picture("opponent-flight", after: 1.5f);
        game.WaitForState(State.OpponentShotInfo);
        Picture("opponent-result", after: 0.6f);
        game.WaitForTurn();
        Picture("opponent-marker", after: 1f);
    }

    private void Stroke(string name, float pull, params float[] pauses)
    {
        Pull(name, pull);
        // Each pause counts from the picture before, so the drive's 0.25, 0.5 and 1.5 fall about
        // 0.25, 0.75 and 2.25 seconds after the strike.
        foreach (float pause in pauses)
        {
            Picture($"{name}-flight", pause);
        }

        // FirstBounce counts time steps, so the product is the time of the bounce. A ball that
        // stops earlier also ends the wait.
        game.WaitUntil(() => Ball.FlightTime >= Ball.FlightPath!.TimeStep * Ball.FlightPath.FirstBounce || !Ball.IsMoving);
        Picture($"{name}-landing", after: 0.15f);
        game.WaitForState(State.ShotInfo);
        Picture($"{name}-result", after: 1f);
    }

    /// <summary>Pulls, lets go as the arrow crosses the middle, and returns when the ball is struck.</summary>
    private void Pull(string name, float pull, Func<bool>? enough = null)
    {
        game.WaitForTurn();
        Picture($"{name}-rest", after: 0.7f);
        game.Grab();
        // The extra 0.01 keeps rounding in the repeated sums from losing the last step: a pull of
        // 0.3 goes 0.20, 0.22 and so on to 0.30, six steps. The optional check runs before each
        // step and can end the pull early.
        for (float share = 0.2f; share < pull + 0.01f && enough?.Invoke() != true; share += 0.02f)
        {
            game.PullTo(share, seconds: 0.03f);
        }

        Picture($"{name}-pull", after: 1.2f);
        game.ReleaseAt(Timing.Perfect);
        game.WaitForState(State.BallFlying);
    }

    private void IntoWater()
    {
        PlaceBall(NearestToCup(SurfaceType.Water) + Vec3.Left * 80f);
        // The call takes a turn relative to the present angle, so the difference brings it to 90.
        Play.VodiViewControl.ForceCameraTurn(90f - Play.VodiViewControl.TurnAngle);
        // The ball lies 80 units to the side of the water's centre, and the pull stops growing
        // once the predicted distance passes 70. No prediction yet counts as not enough.
        Pull("water", 1f, () => Play.VodiSwingControl.LastBentPrediction is { GroundDistance: > 70f });
        game.WaitUntil(() => Ball.CurrentBallState.IsWet || !Ball.IsMoving);
        Picture("water-splash", after: 0.25f);
        Picture("water-result", after: 0.8f);
    }

    /// <summary>
    /// An area's centre is the plain average of its points, so the hole needs at least one area of
    /// this surface.
    /// </summary>
    private Vec3 NearestToCup(SurfaceType surface) => Play.GroundsKeeper.GetSurfaces(surface)
        .Select(area => area.Points.Aggregate((a, b) => a + b) / area.Points.Count)
        .MinBy(centre => Vec3.Distance(centre, Cup));

    private void PlaceBall(Vec3 near)
    {
        game.WaitForTurn();
        Play.VodiPlayer.GetBallHandler().ResetToPosition(Play.GroundsKeeper.RaycastGround(near) + Vec3.Up * Ball.VisualRadius, context);
        // Going back to PreAim makes the game set up its aim for the new lie, and keeps the wait
        // below from being met by the aiming state of the old one.
        VodiControlBehaviour.Instance!.State = State.PreAim;
        game.Step(3);
        game.WaitForState(State.Aiming);
    }

    private void Picture(string name, float after)
    {
        game.Wait(after);
        game.Picture($"{++pictures:00}-{name}");
    }
}
