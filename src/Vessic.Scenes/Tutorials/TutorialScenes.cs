namespace Vessic.Scenes;

/// <summary>The add-on scene of the first hole, which turns it into the drive and putt lesson.</summary>
public static class TutorialScenes
{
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
}
