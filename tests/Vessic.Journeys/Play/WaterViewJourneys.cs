using System.Globalization;
using GamePlay;
using Ormel.Graphics;
using Ormel.Physics;
using RedaRuzaRavi;
using VodiPhysics;
using static GamePlay.VodiStates;

namespace Vessic.Journeys;

/// <summary>What the camera shows of a ball that goes into the water.</summary>
public class WaterViewJourneys
{
    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    private static GameContextGameManagement Game => Control.CurrentGameContext!.GameManagement;

    /// <summary>A point of the lake some 282 m out and 34 m left of the tee.</summary>
    private static readonly Vec3 LakeLeftOfTheFairway = new(-34f, 0f, 282f);

    /// <summary>Metres over the water of the splash's crown.</summary>
    private const float SplashCrown = 0.3f;

    private static Vec3 Ball => Game.VodiPlayer.GetBallHandler().Position;

    /// <summary>
    /// Harrowmere 8: a full drive from the tee, with a following wind that carries it into the lake left of the fairway,
    /// some 300 yards out in its deep gorge. From the strike until the water's banner has stood a while, the camera stays
    /// above the ground and above the water, never inside the bank nor under the lake; under the banner it watches the
    /// splash from a point above the gorge that sees it. The strongest wind leaves the chasing camera against the near bank,
    /// the middle one a few metres straight over the splash; under the weakest the ball bounces on the bank and is carried a
    /// second over the lake before it ends rolling in the water, far from the last point on the course.
    /// </summary>
    /// <param name="wind">Metres a second behind the ball: each carries the starter driver's full drive into the lake.</param>
    [Theory]
    [InlineData(26)]
    [InlineData(28)]
    [InlineData(34)]
    public void A_drive_into_the_lake_is_watched_from_above_the_ground_and_the_water(int wind)
    {
        using var player = new Player();
        player.Notes["wind"] = wind.ToString(CultureInfo.InvariantCulture);
        player.Play(WatchADriveIntoTheLake, journey: $"{nameof(A_drive_into_the_lake_is_watched_from_above_the_ground_and_the_water)}_{wind}");
    }

    private static void WatchADriveIntoTheLake(GameDriver game)
    {
        game.WaitForMenu();
        game.GoToHole(game.NewGame(GameType.Solo, [VideDizora.Instance.VodiCourses["Harrowmere"].Holes[7]]));
        game.WaitForTurn();
        DriveDeepIntoWater(game, float.Parse(game.Notes["wind"], CultureInfo.InvariantCulture));
        float lowest = float.MaxValue;
        void Measure() => lowest = Maths.Min(lowest, HeightOverSurface(VodiCameraRig.Instance!.CameraTarget.Transform.Position));
        game.WaitUntil(
            () =>
            {
                Measure();
                return Control.State == State.ShotInfo;
            },
            limit: 30);
        for (int frame = 0; frame < 20; frame++)
        {
            game.Wait(0.1f);
            Measure();
        }

        game.Picture("in-the-lake");
        Assert.Equal(SurfaceType.Water, Game.VodiPlayer.GetBallHandler().VodiBody.CurrentBallState.SurfaceType);
        Assert.True(lowest > 0.1f, $"The camera came within {lowest:0.00} m of the ground or water.");
        AssertSeesWhereTheBallWentIn();
    }

    /// <summary>
    /// The banner's view stands a few metres up and back from the splash, nothing of the bank stands between them, and the
    /// splash is in the picture.
    /// </summary>
    private static void AssertSeesWhereTheBallWentIn()
    {
        Camera camera = VodiCameraRig.Instance!.CameraTarget;
        Vec3 from = camera.Transform.Position;
        Vec3 entry = WhereTheBallWentIn();
        float distance = Vec3.Distance(from, entry);
        bool hidden = Game.GroundsKeeper.Raycast(new Ray(from, entry - from), out RaycastHit hit, distance - 0.05f);
        Vec3 seen = camera.WorldToViewportPoint(entry);

        Assert.True(HeightOverSurface(from) > 2f, $"The camera watches from {HeightOverSurface(from):0.00} m above the ground or water.");
        Assert.True((from - entry).XZ.Length > 5f, $"The camera looks down on the splash from {(from - entry).XZ.Length:0.0} m to one side.");
        Assert.False(hidden, $"The ground hides the splash, {hit.Distance:0.0} m of {distance:0.0} m from the camera.");
        Assert.True(seen is { Z: > 0f, X: > 0.1f and < 0.9f, Y: > 0.1f and < 0.9f }, $"The splash is at {seen} on the screen.");
    }

    /// <summary>
    /// The crown of the splash, a little over the lake's surface above the first state of the flight in the water: the ball
    /// may go in at the edge, where the surface itself lies under the shore.
    /// </summary>
    private static Vec3 WhereTheBallWentIn()
    {
        IBallFlight flight = Game.VodiPlayer.GetBallHandler().VodiBody.FlightPath!;
        float surface = Game.GroundsKeeper.GetSurfaces(SurfaceType.Water).Single().CachedPosition.Y;
        return flight[flight.SplashIndex].Position.WithY(surface + SplashCrown);
    }

    /// <summary>Above the terrain and, over the lake, above its water too.</summary>
    private static float HeightOverSurface(Vec3 point) =>
        Maths.Min(point.Y - Game.GroundsKeeper.GetGroundHeight(point), Game.GroundsKeeper.GetDistanceToGround(point));

    /// <summary>Aims at the lake left of the fairway, with the wind behind, and strikes in full.</summary>
    private static void DriveDeepIntoWater(GameDriver game, float wind)
    {
        BoundsArea lake = Game.GroundsKeeper.GetSurfaces(SurfaceType.Water).Single();
        Assert.True(lake.Check(LakeLeftOfTheFairway));
        Vec3 to = (LakeLeftOfTheFairway - Ball).WithY(0);

        // The wind's gusts follow the game's clock, and the strike comes after a hole load whose length in frames varies:
        // without them the flight is the same in every run.
        VideDizora.Instance.WindModifiers.UseWindVariability = false;
        Game.GroundsKeeper.CourseConditions!.SetWindSpeed(to.Normalized * wind);
        game.Aim(Maths.DeltaAngle(Game.VodiViewControl.TurnAngle, Vec3.SignedAngle(Vec3.Forward, to, Vec3.Up)));
        game.Swing(1f);
    }
}
