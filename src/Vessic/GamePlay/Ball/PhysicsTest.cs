/*
 * Simulates one shot at the start and stores the position after each move as a point of Line.
 * OnStart gathers the ground, flag and wind through the injected controls, prepares the ball once,
 * then moves it step by step. Later changes to the fields have no effect on the line.
 */
using GamePlay;
using Menu;
using Ormel.Graphics;
using RedaRuzaRavi;
using Trellon.DependencyInjection;

namespace VodiPhysics;

/// <summary>A developer's aid: put it in a hole scene, and it draws the path of the ball authored on it.</summary>
public sealed class PhysicsTest : Component, IInjectOnLoad
{
    public VodiBallInfo Ball;
    public float Step = 0.125f;
    public LineRenderer Line = null!;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;
    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;
    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    protected override void OnStart()
    {
        FlagHole? flag = TransitionControl.GetActiveSceneGameContext()?.GameManagement.FlagHole;
        var inputs = new FlightParams(Ball, GroundsKeeper, flag, VodiColliderControl.Instance!)
        {
            TimeStep = Step,
            WindSpeed = GroundsKeeper.CourseConditions?.GetWindSpeed(VideDizora) ?? Vec3.Zero,
        };
        VodiPhysics.PrepareBallValues(inputs);
        Line.Points.Clear();
        // The height is tested before each move, so the last point can lie below 0, and a ball
        // that starts below 0 adds no points. The step limit ends a flight that stays up.
        while (inputs.Ball.Position.Y >= 0f && Line.Points.Count < VodiPhysics.StepLimit)
        {
            VodiPhysics.MoveVodiBall(inputs);
            Line.Points.Add(inputs.Ball.Position);
        }
    }
}
