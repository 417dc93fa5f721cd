using Menu;
using Tutorials;
using static Tutorials.TutorialSequence;
using static Vessic.Scenes.SequenceSteps;

namespace Vessic.Scenes;

/// <summary>
/// The add-on scenes of the lesson holes: the first hole's drive and putt lesson, the second lesson's welcome to a hole of
/// one's own, and the spin lesson, whose prompting finger grabs the ball low.
/// </summary>
public static class TutorialScenes
{
    /// <summary>Below the middle of the ball, in screen widths: a backspin grab, clear of the ball's spinless middle.</summary>
    private static readonly Vec2 BackspinGrab = new(0, -0.045f);

    /// <summary>Where the putt of the lesson is played from on the first hole: a few metres short of the cup, straight.</summary>
    private const float PuttLength = 3.5f;

    public static readonly SceneDefinition Tutorial1 = new(TransitionControl.ControlSceneNames.Tutorial1, () =>
        new SceneObject("Gameplay Tutorial").Add(new GameplayTutorialController
        {
            // A drive turns the view a little as the pull grows, and a putt a touch, so the target swings into view.
            FirstSwingRotationAnglesByPullDistance = Curve.Polyline((0, 0), (0.1f, 0), (0.3f, 4), (0.5f, 6)),
            PuttingRotationAnglesByPullDistance = Curve.Polyline((0, 0), (0.2f, 0), (0.4f, 1.5f)),

            // The drive flies at full speed off the club, then slows so that it is still in the air when the lesson moves on.
            GameSpeedByBallFlightTime = Curve.Polyline((0, 1), (1.2f, 1), (2.5f, 0.4f), (20, 0.4f)),
            HighlightZonePrefab = HighlightZones.Zone,
            AuthoredPuttingPosition = PuttingSpot(new HoleId("Mossbend", 1)),
        }));

    /// <summary>On the line from the cup back towards the tee.</summary>
    private static Vec3 PuttingSpot(HoleId hole)
    {
        var layout = HoleLayout.Load(hole);
        Vec3 back = layout.Tee - layout.Pin;
        var flat = new Vec2(back.X, back.Z).Normalized * PuttLength;
        return new Vec3(layout.Pin.X + flat.X, layout.Pin.Y, layout.Pin.Z + flat.Y);
    }

    public static readonly SceneDefinition Tutorial2 = new(TransitionControl.ControlSceneNames.Tutorial2, () =>
        Launcher("Second Lesson", end =>
        [
            Dot(0.5f, 0.62f, 0.17f, "Now play a whole hole <style=action>on your own</style>!"),
            Dot(0.5f, 0.45f, 0.2f, "Hole out in <style=action>7 strokes</style> or fewer to win this <style=action>Challenge</style>."),
            Do(end),
        ]));

    public static readonly SceneDefinition TutorialSpin = new(TransitionControl.ControlSceneNames.TutorialSpin, () =>
        Launcher("Spin Lesson", end =>
        [
            Dot(0.5f, 0.62f, 0.17f, "Where you grab the ball sets its <style=spin>Spin</style>."),
            Dot(0.5f, 0.45f, 0.23f, "Grab it <style=action>low</style> for backspin, which stops the ball sooner; grab it <style=action>high</style> and it rolls on."),
            Dot(0.5f, 0.4f, 0.18f, "Try a grab <style=action>low on the ball</style>!"),
            Do(end),
        ]).Add(new TutorialTouchPromptAdjustmentForSpin { AdjustOnStart = true, OffsetWhileAdjusted = BackspinGrab }));

    /// <summary>A hole's explanation before its first swing; the sequence's last step lets the player swing.</summary>
    private static SceneObject Launcher(string name, Func<Action, TutorialStep[]> steps)
    {
        var launcher = new GameplayTutorialLauncher();
        launcher.TutorialSequence = new TutorialSequence { Steps = steps(launcher.EndTutorial) };
        var holder = new SceneObject(name);
        holder.Add(launcher.TutorialSequence);
        holder.Add(launcher);
        return holder;
    }
}
