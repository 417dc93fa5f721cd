/*
 * Works out the wind for the current club, stroke and ball position, and shows it as a speed and
 * an arrow. UpdateAll computes currentWind first, since the arrow and the text are both drawn from
 * it. RegisterForStateChanges ties this to the start of a hole and of the states before and during
 * aiming, and while aiming goes on only the arrow is refreshed.
 */
using GamePlay;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Tutorials;
using VodiPhysics;
using static GamePlay.VodiStates;

namespace GameUI;

/// <summary>The wind that the shot will meet. The arrow points up when it blows the way the camera looks.</summary>
public sealed class WindIndicator : GameplayAuxIndicator
{
    private const float Height = 10;

    public Label Speed = null!;
    public UiRect Arrow = null!;

    private Vec3 currentWind;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    protected override bool CanShowIndicator => TutorialManager.HasCompletedTileQuestSequence;

    /// <summary>
    /// The vertical part is dropped, so tilting the camera up or down does not turn the arrow.
    /// </summary>
    private static Vec3 ViewDirection => VodiCameraRig.Instance!.Forward.WithY(0).Normalized;

    /// <summary>
    /// OnStart is not overridden here, so the indicator follows play only after this has been
    /// called. A second call would register the handlers again.
    /// </summary>
    public void RegisterForStateChanges()
    {
        AtStartOf([State.PreAim], UpdateAll);
        AtStartOf(AimingStates, UpdateAll, DelegatePriority.Low);
        // Turning the camera changes the arrow's angle at once, but currentWind keeps the value
        // from the last UpdateAll.
        During(AimingStates, _ => UpdateDirection());
        On(VodiEvents.Event.StartingHole, UpdateAll, DelegatePriority.Low);
    }

    public void UpdateAll(GameContext context)
    {
        UpdateWind(context);
        UpdateDirection();
        UpdateSpeed();
    }

    private void UpdateWind(GameContext context)
    {
        // The ball's own height is replaced by Height, which is also passed to the final
        // calculation, so the ground under the ball does not affect the launch point.
        Vec3 launch = context.Golfer.GetBallHandler().Position.WithY(Height);
        ClubItem club = context.ClubInHand;
        int stroke = context.GolferRecord.StrokeCount;
        FlagHole flag = context.GameManagement.FlagHole;
        // A course without conditions starts from zero wind. The golfer's bag can still alter that
        // in the next two calls.
        Vec3 wind = GroundsKeeper.CourseConditions?.GetWindSpeed(VideDizora, ignoreVariability: true) ?? Vec3.Zero;
        wind = context.GolferBag.GetWindSpeed_LaunchToHole(club, stroke, wind, launch, ViewDirection, flag.Transform);
        float towardHole = context.GolferBag.GetWindSpeed_BallToHole(club, stroke);
        currentWind = CourseConditions.GetWindSpeedFromPosition(wind, towardHole, 1, launch, flag.HoleSurfacePoint, Height);
    }

    /// <summary>
    /// Wind along the view gives an angle of 0, which is the arrow pointing up. Both directions are
    /// flat, so the angle is a turn around the vertical.
    /// </summary>
    private void UpdateDirection() => Arrow.Angle = -Vec3.SignedAngle(ViewDirection, currentWind.WithY(0), Vec3.Up);

    /// <summary>
    /// The speed uses the whole length of the wind, including any vertical part that the arrow
    /// leaves out.
    /// </summary>
    private void UpdateSpeed() => Speed.Text = Units.GetSpeedString(Units.MetersPerSecondToMph(currentWind.Length), 1);
}
