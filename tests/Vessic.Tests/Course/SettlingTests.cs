using RedaRuzaRavi;
using Vessic.Scenes;
using VodiPhysics;

namespace Vessic.Tests;

/// <summary>
/// A ball creeps down any slope of more than about 19 degrees without ever coming to rest, so a long bank or a high cliff
/// beside the landing areas can leave it still rolling when its flight runs out of steps.
/// </summary>
public class SettlingTests : CourseTest
{
    // Found rolling in about one drive or approach in ten on a ridge between two deep hollows.
    private const float LargestStillRollingShare = 0.015f;

    // Found on about one drive in 120 that stay in play on Galecrest, whose sea cliffs stand beside the landing areas.
    private const float LargestLostForItsLieShare = 0.015f;

    // Ten seconds: the longest that a ball set down beside the tee may take to come to rest.
    private const int LongestSettling = 800;

    private static readonly float[] Lofts = [20f, 30f, 40f];

    public static TheoryData<string> AllCourses => [.. HoleId.AllCourses];

    [Theory]
    [InlineData("Galecrest", 17)]
    public void No_drive_or_approach_is_still_rolling_when_its_flight_runs_out(string course, int number)
    {
        var sample = new SettlingSample(Courses, new HoleId(course, number));
        List<string> stuck = [.. sample.StillRolling(Shots(speeds: 10, headings: 17))];

        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
    }

    [Theory]
    [MemberData(nameof(AllCourses))]
    public void Hardly_any_shot_is_still_rolling_when_its_flight_runs_out(string course)
    {
        var crawling = new List<string>();
        foreach (HoleId id in HoleId.AllOf(course))
        {
            var sample = new SettlingSample(Courses, id);
            (float, float, float)[] shots = [.. Shots(speeds: 4, headings: 13)];
            List<string> stuck = [.. sample.StillRolling(shots)];
            int played = shots.Length * sample.Starts;
            if (stuck.Count > played * LargestStillRollingShare)
            {
                crawling.Add($"{id.Course} {id.Number}: {stuck.Count} of {played}, such as {stuck[0]}");
            }
        }

        Assert.True(crawling.Count == 0, string.Join("\n", crawling));
    }

    /// <summary>The holes that the beginner games were played on keep their steeper tees, since the server keeps those games.</summary>
    [Theory]
    [MemberData(nameof(AllCourses))]
    public void A_ball_set_down_beside_the_tee_soon_comes_to_rest(string course)
    {
        HashSet<string> kept = [.. new BeginnerGames().Select(game => HoleUtil.TrimId(game.LevelId!))];
        var slow = new List<string>();
        foreach (HoleId id in HoleId.AllOf(course).Where(id => !kept.Contains($"{id.Course}_{id.Number - 1}")))
        {
            var sample = new SettlingSample(Courses, id);
            slow.AddRange(sample.SlowBesideTheTee(LongestSettling).Select(place => $"{id.Course} {id.Number}: {place}"));
        }

        Assert.True(slow.Count == 0, string.Join("\n", slow));
    }

    /// <summary>
    /// Drives that once came to rest on the face of a cliff, or against the foot of one, where every stroke at the flag was
    /// stopped dead by the face: on the sea cliffs in deep rough the face is out of bounds, and on any other surface the
    /// ball is judged lost for its lie. Either way it is played again from the tee.
    /// </summary>
    [Theory]
    [InlineData("Galecrest", 16, 35f, 20f, -24f)]
    [InlineData("Galecrest", 11, 57.5f, 20f, -7.5f)]
    [InlineData("Galecrest", 7, 67.5f, 20f, -6f)]
    [InlineData("Galecrest", 3, 52.5f, 20f, -3f)]
    [InlineData("Galecrest", 3, 35f, 20f, 27f)]
    [InlineData("Galecrest", 1, 25f, 30f, -10f)]
    [InlineData("Galecrest", 15, 25f, 30f, -34f)]
    [InlineData("Galecrest", 17, 25f, 50f, 38f)]
    [InlineData("Harrowmere", 6, 55f, 50f, -10f)]
    [InlineData("Mythical", 2, 40f, 30f, -38f)]
    [InlineData("Mythical", 15, 60f, 30f, 36f)]
    [InlineData("Ambervale", 18, 35f, 50f, -2f)]
    public void A_drive_that_stops_on_a_cliff_is_lost(string course, int number, float speed, float loft, float heading)
    {
        var id = new HoleId(course, number);
        BuiltHole built = BuiltHole.Load(id);
        DetachedHole hole = built.Detach(Courses[id.Course].SurfaceProperties!, out _);
        Vec2 toPin = built.Cup.XZ - built.Tee.XZ;
        float bearing = Maths.Atan2(toPin.X, toPin.Y) * Maths.Rad2Deg;
        var flight = new BallFlight();

        hole.Play(TestHoles.Ball(built.Tee + (Vec3.Up * 0.05f), speed, loft, bearing + heading), null, flight);

        VodiBallInfo end = flight.LastState;
        bool lost = end.IsWet || end.SurfaceType.IsOutOfBounds() || hole.GroundsKeeper.IsUnplayable(flight);
        Assert.True(lost, $"rests in the {end.SurfaceType} at {end.Position}");
    }

    /// <summary>Lost for its lie is for cliffs and walls: hardly any drive that stays in play is judged so.</summary>
    [Theory]
    [MemberData(nameof(AllCourses))]
    public void Hardly_any_drive_in_play_is_lost_for_its_lie(string course)
    {
        int inPlay = 0;
        int lost = 0;
        foreach (HoleId id in HoleId.AllOf(course))
        {
            var sample = new SettlingSample(Courses, id);
            (int played, int unplayable) = sample.DrivesInPlay(Shots(speeds: 6, headings: 17));
            inPlay += played;
            lost += unplayable;
        }

        Assert.True(lost <= inPlay * LargestLostForItsLieShare, $"{lost} of {inPlay} drives in play are lost for their lie");
    }

    /// <summary>
    /// Balls dropped up the banks from the water, onto every steep face in play and onto the bunkers' lips, whatever lies
    /// there. A ball may lie
    /// still on a face steeper than the rolling model lets it creep down, and every stroke at the flag then meets the face:
    /// such a ball is judged lost and played again, so it must never be left in play.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllCourses))]
    public void No_ball_is_left_in_play_where_no_stroke_at_the_flag_gets_it_away(string course)
    {
        var stuck = new List<string>();
        foreach (HoleId id in HoleId.AllOf(course))
        {
            var sample = new SettlingSample(Courses, id);
            stuck.AddRange(sample.StuckWhereNoStrokeGetsAway().Select(place => $"{id.Course} {id.Number}: {place}"));
        }

        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
    }

    internal static IEnumerable<(float Speed, float Loft, float Heading)> Shots(int speeds, int headings) =>
        from speed in Enumerable.Range(0, speeds).Select(step => 30f + step * 45f / (speeds - 1))
        from loft in Lofts
        from heading in Enumerable.Range(0, headings).Select(step => -24f + step * 48f / (headings - 1))
        select (speed, loft, heading);
}
