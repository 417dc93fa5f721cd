using static GamePlay.VodiStates;

namespace Vessic.Journeys;

/// <summary>What the camera shows of a ball that goes into the water.</summary>
public class WaterViewJourneys
{
    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    private static GameContextGameManagement Game => Control.CurrentGameContext!.GameManagement;

    /// <summary>A point of the lake some 282 m out and 34 m left of the tee.</summary>
    private static readonly Vec3 LakeLeftOfTheFairway = new(-34f, 0f, 282f);

    /// <summary>Metres a second: enough to carry the starter driver's full drive into the lake.</summary>
    private const float FollowingWind = 34f;

    private static Vec3 Ball => Game.VodiPlayer.GetBallHandler().Position;

    /// <summary>
    /// Harrowmere 8: a full drive from the tee, with a following wind that carries it into the lake left of the fairway,
    /// some 300 yards out in its deep gorge. From the strike until the water's banner has stood a while, the camera stays
    /// above the ground and above the water, never inside the bank nor under the lake.
    /// </summary>
    [Fact]
    public void A_drive_into_the_lake_is_watched_from_above_the_ground_and_the_water() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        game.GoToHole(game.NewGame(GameType.Solo, [VideDizora.Instance.VodiCourses["Harrowmere"].Holes[7]]));
        game.WaitForTurn();
        DriveDeepIntoWater(game);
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
    });

    /// <summary>Above the terrain and, over the lake, above its water too.</summary>
    private static float HeightOverSurface(Vec3 point) =>
        Maths.Min(point.Y - Game.GroundsKeeper.GetGroundHeight(point), Game.GroundsKeeper.GetDistanceToGround(point));

    /// <summary>Aims at the lake left of the fairway, with the wind behind, and strikes in full.</summary>
    private static void DriveDeepIntoWater(GameDriver game)
    {
        BoundsArea lake = Game.GroundsKeeper.GetSurfaces(SurfaceType.Water).Single();
        Assert.True(lake.Check(LakeLeftOfTheFairway));
        Vec3 to = (LakeLeftOfTheFairway - Ball).WithY(0);
        Game.GroundsKeeper.CourseConditions!.SetWindSpeed(to.Normalized * FollowingWind);
        game.Aim(Maths.DeltaAngle(Game.VodiViewControl.TurnAngle, Vec3.SignedAngle(Vec3.Forward, to, Vec3.Up)));
        game.Swing(1f);
    }
}
