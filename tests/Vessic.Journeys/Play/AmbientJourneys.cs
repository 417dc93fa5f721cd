/*
 * Checks the life around a hole, such as birds, leaves, sand, mist and wind, by playing real
 * holes. Visit sets the quality, plays up to the first turn and lets eight seconds pass, then Made
 * counts what hangs below WindControl, inactive objects included.
 */
using Courses;
using GameEffects;
using GamePlay;
using Ormel.Graphics;
using RedaRuzaRavi;

namespace Vessic.Journeys;

public class AmbientJourneys
{
    private static CourseConditions Conditions => VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.GroundsKeeper.CourseConditions!;

    [Fact]
    public void Each_course_has_its_own_life_and_the_lowest_quality_only_leaves_and_wind() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        Assert.Equal((true, true, false, true), Visit(game, "Harrowmere", quality: 1));
        Assert.Equal((true, false, true, false), Visit(game, "Galecrest", quality: 1));
        Assert.Equal((false, true, false, false), Visit(game, "Mythical", quality: 0));

        // Still on the hole of the last visit, so the flag and the wind lines are checked at the
        // lowest quality.
        Vec3 flag = SceneObject.FindComponent<FaceWithWind>()!.Transform.Forward;
        Assert.InRange(Vec3.Angle(flag, WindControl.WindDirection), 0f, 10f);
        Assert.NotNull(SceneObject.FindComponent<WindLineControl>()!.GetInChildren<TrailRenderer>());
    });

    [Fact]
    public void A_gale_does_not_blow_leaves_every_frame() => Player.PlayOnce(static game =>
    {
        game.StartSoloHole();
        game.WaitForTurn();
        Conditions.SetWindSpeed(30f, 0f);
        game.Wait(5);
        // Leaves made on every frame of the five seconds would go far past eight.
        Assert.InRange(Made<BlowingLeaves>(), 3, 8);
    });

    private static (bool Birds, bool Leaves, bool Sand, bool Mist) Visit(GameDriver game, string course, int quality)
    {
        GraphicsQuality.Level = quality;
        game.GoToHole(game.NewGame(GameType.Solo, [VideDizora.Instance.VodiCourses[course].Holes[0]]));
        game.WaitForTurn();
        game.Wait(8);
        // Sand counts only when it outnumbers the leaves: three of each reads as no sand.
        return (Made<Bird>() > 0, Made<BlowingLeaves>() > 0, Made<BlowingSand>() > Made<BlowingLeaves>(), Made<Mist>() > 0);
    }

    private static int Made<T>() where T : Component => WindControl.Instance!.GetAllInChildren<T>(includeInactive: true).Count;
}
