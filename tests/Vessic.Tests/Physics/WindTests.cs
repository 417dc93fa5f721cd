/*
 * Checks how wind varies with height, how level and rank change the random draw, and which
 * conditions the grounds keeper reports while a recorded opponent is replayed. The first tests
 * call CourseConditions directly; the last drives the keeper through hole events, as a loaded
 * recording must give way to the hole's defaults on unloading.
 */
using GamePlay;
using Menu;
using Network;
using RedaRuzaRavi;
using VodiPhysics;

namespace Vessic.Tests;

public class WindTests
{
    [Theory]
    [InlineData(true, 0.4f, 0f)]
    [InlineData(true, 5f, 0.75f)]
    [InlineData(true, 20f, 1f)]
    [InlineData(false, 10f, 1f)]
    [InlineData(false, 20f, 1.215f)]
    public void WindGrowsWithHeight(bool curved, float height, float share)
    {
        // This switch is static, so it is put back to true for the tests that follow.
        CourseConditions.UseLevelDependentValues = curved;
        Vec3 wind = CourseConditions.GetWindSpeedFromPosition(Vec3.Right, 1f, 2f, Vec3.Zero, Vec3.Forward * 50f, height);
        CourseConditions.UseLevelDependentValues = true;

        // The share scales the whole vector: 0.75 at height 5 gives (1.5, 0, 1.5).
        Assert.True(Vec3.Distance(new Vec3(2f, 0f, 2f) * share, wind) < 0.002f, $"{wind}");
    }

    /// <summary>
    /// The two points differ only in height, so there is no level distance between them to divide
    /// by; the wind must still be a finite vector.
    /// </summary>
    [Fact]
    public void WindStaysFiniteAboveTheFlag() =>
        Assert.Equal(Vec3.Right, CourseConditions.GetWindSpeedFromPosition(Vec3.Right, 3f, 1f, Vec3.Up * 20f, Vec3.Zero, 20f));

    [Theory]
    [InlineData(0, 13f)]
    [InlineData(5, 13.889f)]
    [InlineData(20, 15f)]
    public void LevelAndRankShiftAndWidenTheDraw(int level, float strongest)
    {
        // A constant 1 picks the top of the range, which takes chance out of the speed.
        var conditions = new CourseConditions { SpeedSelectionCurve = Curve.Constant(1f) };
        var modifiers = new WindModifiers
        {
            MinWindByLevel = [new(0f, 1), new(2f, 10)],
            WindRangeByLevel = [new(2f, 0)],
            WindRangeByRank = [new(0.5f, 0)],
        };

        // The level shift runs from 0 at level 1 to 2 at level 10 and is held beyond both ends.
        // Level 5 adds 2 × 4 / 9 = 0.889 to the 13 of level 0, and level 20 adds 2.
        Assert.Equal(strongest, conditions.GetRandomWindValues(level, 0, modifiers).Speed, 0.001f);
    }

    [Fact]
    public void OpponentsAreReplayedInTheirRecordedWindUntilTheHoleUnloads()
    {
        using var host = new HeadlessHost();
        var transitions = new TransitionControl();
        var keeper = new GroundsKeeperControl(transitions, null!);
        GroundsKeeperBehaviour grounds = TestHoles.FlatGround().BuildSceneObjects();
        keeper.RegisterBehaviour(grounds);
        var recording = new AsyncGame(DataAsset.Create<VideDizora>(), null!, null!) { WindSpeed = 3f };
        var game = new GameContext(keeper) { Versus = new([recording], canChangeOpponentNames: false) };

        transitions.Events.ExecuteEvent(TransitionEvents.SceneEvent.HoleLoaded, game);
        Assert.Equal((3f, 0f), (keeper.CourseConditions!.WindSpeedAtTenMeters, keeper.CourseConditions.WindDirection));

        transitions.Events.ExecuteEvent(TransitionEvents.SceneEvent.HoleWillUnload, game);
        // The default is replaced after unloading and still comes back, so the keeper must look it
        // up then and not keep an earlier one.
        grounds.DefaultCourseConditions = new CourseConditions();
        Assert.Same(grounds.DefaultCourseConditions, keeper.CourseConditions);
    }
}
