/*
 * Checks how a challenge's rules combine into answers on success, time, strokes and difficulty,
 * and also covers club sorting and ring crossings. Most tests make rules with Rule, put them into
 * RuntimeChallengeData and then ask either the rule itself or a Challenge built on the data.
 * Strokes reach the rules through the shared `record`, which Stroke fills, so they must be played
 * before the question is put. xUnit makes a new instance of the class for each test case, so no
 * strokes carry over.
 */
using GamePlay;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using Vessic.Tests.Economy;
using VodiPhysics;

namespace Vessic.Tests.GamePlay;

public sealed class ChallengeTests : EconomyTest
{
    private readonly GameRecord record = new(null!, null!, null!, null!, null!, null!);

    private List<Hole> Holes => Config.VodiCourses.AllHoles();

    [Fact]
    public void A_challenge_without_rules_answers_neutrally()
    {
        var challenge = new Challenge(new RuntimeChallengeData(null, null));
        var context = new GameContext(GameType.Solo, "test", groundsKeeper: null!);
        // The 3 must be gone by the assertion below, which expects 1 once a hole has been loaded.
        challenge.TotalGravityMultiplier = 3;
        challenge.OnHoleLoaded(context);

        // Without rules the success check passes, the failure check does not, and the time limit
        // is -1, which stands for no limit. Texts are empty rather than null, while the premade
        // hand is null.
        Assert.Equal(
            (true, false, false, -1f, "", "", "", null as ClubItem[], 1f, 1f),
            (challenge.CheckForSuccess(context, record), challenge.CheckForFailure(context, record), challenge.CheckForResetToTee(),
                challenge.GetTimeLimit(), challenge.GetOtherProgress(context, record), challenge.GetTimerProgress(record),
                challenge.GetParProgress(context, record), challenge.GetPremadeHand(), challenge.TotalGravityMultiplier,
                challenge.TotalAirDensityMultiplier));
        Assert.True(challenge.CheckIsClubLegal(Config.Inventory.Get<ClubItem>("Rurizozer")!));
        Assert.True(challenge.Equals(challenge.Data));
        // Equality with the data works but hashing throws, so a Challenge cannot serve as a key in
        // a Dictionary or HashSet.
        Assert.Throws<NotImplementedException>(() => challenge.GetHashCode());
    }

    /// <summary>
    /// The smallest limit above zero wins, so 60 and 45 give 45. Limits of zero or less count as no
    /// limit: 0 and -5 give -1, not -5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60f, 45f }, 45f)]
    [InlineData(new[] { 0f, -5f }, -1f)]
    public void The_tightest_time_limit_holds(float[] limits, float expected)
    {
        List<IRequirement> rules = [.. limits.Select(seconds => Rule<TimeLimit>(rule => rule.Seconds = seconds))];
        Assert.Equal(expected, new Challenge(new RuntimeChallengeData(rules, null)).GetTimeLimit());
    }

    [Fact]
    public void The_last_allowed_stroke_wins_only_when_it_drops()
    {
        var limit = Rule<StrokeLimit>(rule => rule.StrokeCount = 4);
        var context = new GameContext(GameType.Solo, "test", groundsKeeper: null!);
        Enumerable.Range(0, 4).ToList().ForEach(_ => Stroke(Vec3.Zero, new Vec3(5, 0, 0), SurfaceType.Green));

        // Both answers are true at once: four strokes are still within the limit of 4, yet the
        // last one came to rest on the green. A passing success check alone therefore does not
        // mean that the hole is won.
        Assert.Equal((true, true), (limit.CheckForSuccess(context, record), limit.CheckForFailure(context, record)));
        Assert.Equal("4 / 4 strokes", limit.GetParProgress(context, record));
    }

    [Fact]
    public void Par_offsets_add_up_over_the_holes_and_the_rules()
    {
        Hole three = Holes.First(hole => hole.Par == 3);
        Hole four = Holes.First(hole => hole.Par == 4);
        List<IRequirement> one = [Rule<ParOffset>(rule => rule.ParPlus = 1)];
        List<HoleLocation> holes = [new(three), new(four)];

        // The offset counts once for the whole course, not once per hole: 3 + 4 + 1 = 8.
        Assert.Equal(8, new Challenge(new RuntimeChallengeData(one, holes)).TotalAllowedStrokes);
        // Listing the same rule object twice counts it twice: 3 + 4 + 1 + 1 = 9.
        Assert.Equal(9, new Challenge(new RuntimeChallengeData([.. one, one[0]], holes)).TotalAllowedStrokes);
    }

    /// <summary>Holes of par 3 and 4 with one stroke over par allow 8 strokes for the two.</summary>
    [Theory]
    [InlineData(0, 0, 8, true)]
    [InlineData(0, 0, 7, false)]
    [InlineData(1, 4, 4, false)]
    [InlineData(1, 8, 1, false)]
    public void A_hole_out_that_spends_the_whole_allowance_before_the_last_hole_loses(int hole, float before, int strokes, bool spent)
    {
        Hole three = Holes.First(each => each.Par == 3);
        Hole four = Holes.First(each => each.Par == 4);
        var rules = new RuntimeChallengeData([Rule<ParOffset>(rule => rule.ParPlus = 1)], [new(three), new(four)]);
        var context = new GameContext(GameType.Tile, "test", groundsKeeper: null!)
        {
            Locations = [new(three), new(four)],
            Challenge = new GameContextChallengeInfo(rules, fromGameBoard: false),
        };
        context.ClearProgress();
        context.GameProgress.SetSceneScore(0, before);
        context.GameProgress.SceneIndex = hole;
        Enumerable.Range(0, strokes).ToList().ForEach(_ => Stroke(Vec3.Zero, new Vec3(5, 0, 0), SurfaceType.Green));

        // On hole 0, 8 strokes use up the allowance with a hole still to play, while 7 leave one
        // over. On hole 1, the last, the answer is false both at 4 + 4 = 8 and beyond the
        // allowance at 8 + 1 = 9.
        Assert.Equal(spent, context.Challenge.Challenge.IsSpentBeforeLastHole(context, record));
    }

    [Fact]
    public void Rules_that_judge_each_hole_alone_never_end_the_game_at_a_hole_out()
    {
        Hole three = Holes.First(each => each.Par == 3);
        var rules = new RuntimeChallengeData([Rule<StrokeLimit>(rule => rule.StrokeCount = 2)], [new(three), new(three)]);
        var context = new GameContext(GameType.Tile, "test", groundsKeeper: null!) { Locations = [new(three), new(three)] };
        context.ClearProgress();
        Enumerable.Range(0, 2).ToList().ForEach(_ => Stroke(Vec3.Zero, new Vec3(5, 0, 0), SurfaceType.Green));

        // Two strokes use up the limit of 2 with a hole still to come, but a StrokeLimit sets no
        // allowance for the course as a whole, so the answer stays false.
        Assert.False(new Challenge(rules).IsSpentBeforeLastHole(context, record));
    }

    [Fact]
    public void The_timer_shows_minutes_and_seconds_and_stops_at_nothing()
    {
        // The time already on the record is added so that exactly 65.9 seconds remain. The text
        // cuts off the fraction and does not pad the seconds: one minute and 5.9 seconds become "1
        // : 5".
        var limit = Rule<TimeLimit>(rule => rule.Seconds = 65.9f + record.CourseTime);
        Assert.Equal("1 : 5", limit.GetTimerProgress(record));
        limit.Seconds = 0.001f;
        Assert.Equal("0 : 0", limit.GetTimerProgress(record));
    }

    [Fact]
    public void The_estimated_difficulty_weighs_the_allowance_and_the_holes()
    {
        Hole four = Holes.First(hole => hole.Par == 4);
        four.Difficulty = 2;
        var data = DataAsset.Create<ChallengeData>();
        data.locations = [new(four)];
        data.requirements = [Rule<ParOffset>(rule => rule.ParPlus = 1)];
        Assert.Equal(1.64f, data.EstDifficulty, 3);

        // The rule is added to the same data after its difficulty has been read once, so the
        // estimate has to follow the current list and not a value kept from the first read.
        data.requirements.Add(Rule<CollectableCount>(_ => { }));
        Assert.Equal(2f, data.EstDifficulty, 3);
    }

    /// <summary>
    /// Clubs in the set (b) and the others (o) alternate, beginning with an other, and both groups
    /// keep their given order. When one group runs out the rest of the other follows: b3 ends up
    /// beside b2 because no o is left to part them.
    /// </summary>
    [Theory]
    [InlineData("b1 b2 b3 o1 o2", "o1 b1 o2 b2 b3")]
    [InlineData("b1 o1 o2 o3", "o1 b1 o2 o3")]
    [InlineData("o1 o2", "o1 o2")]
    public void Paired_clubs_are_kept_apart(string given, string expected)
    {
        // The names exist only as keys here, as the clubs themselves are blank. The given order
        // reaches Sort through `clubs.Values`, which lists entries as they were added because none
        // is removed.
        Dictionary<string, ClubItem> clubs = given.Split(' ').ToDictionary(name => name, _ => DataAsset.Create<ClubItem>());
        var pairings = new BadTargetPairings { ClubSet = [.. clubs.Where(each => each.Key[0] == 'b').Select(each => each.Value)] };
        Assert.Equal(expected, string.Join(' ', pairings.Sort(clubs.Values)!.Select(club => clubs.First(each => each.Value == club).Key)));
    }

    [Fact]
    public void Only_the_first_stroke_counts_when_asked_for_a_long_first_shot()
    {
        var distance = Rule<StrokeDistance>(rule => (rule.DistanceInMeters, rule.CheckAllStrokes) = (100, true));
        var context = new GameContext(GameType.Solo, "test", groundsKeeper: null!);
        // Before any stroke is recorded the rule is not met.
        Assert.False(distance.CheckForSuccess(context, record));

        Stroke(Vec3.Zero, new Vec3(30, 0, 0), SurfaceType.Fairway);
        Stroke(new Vec3(30, 0, 0), new Vec3(200, 0, 0), SurfaceType.Fairway);
        // The strokes cover 30 and 170. With CheckAllStrokes on, the second does not make up for
        // an opening stroke short of 100.
        Assert.False(distance.CheckForSuccess(context, record));

        distance.CheckAllStrokes = false;
        // With the flag off, the one stroke of 170 is enough, although it was not the first.
        Assert.True(distance.CheckForSuccess(context, record));
    }

    [Fact]
    public void A_ring_collects_at_the_first_crossing_inside_it()
    {
        var flight = new BallFlight();
        // The first step runs from z = -2 to z = 2 and so meets the plane z = 0 halfway, at half a
        // time step. The later points go back and sideways, giving the search more steps that must
        // not replace that first hit.
        foreach (Vec3 point in (Vec3[])[new(0, 0, -2), new(0, 0, 2), new(0, 0, 6), new(0, 0, 2), new(0, 5, 2), new(5, 0, 0)])
        {
            flight.AddBallState(new VodiBallInfo { Position = point });
        }

        Assert.Equal(0.5f * flight.TimeStep, ChallengeTarget.FindIntersectTime(Vec3.Zero, Vec3.Forward, 1, flight), 5);
        // The plane is crossed at the origin, 5 away from this ring's centre, and reached again at
        // (5, 0, 0), farther off still. Neither lies within the radius of 1, so the result is -1.
        Assert.Equal(-1f, ChallengeTarget.FindIntersectTime(new Vec3(0, 5, 0), Vec3.Forward, 1, flight));
        // A crossing 1.1 from the centre just misses the radius of 1.
        Assert.Equal(-1f, ChallengeTarget.FindIntersectTime(new Vec3(1.1f, 0, 0), Vec3.Forward, 1, flight));
    }

    private static T Rule<T>(Action<T> set) where T : Requirement
    {
        T rule = DataAsset.Create<T>(typeof(T).Name);
        set(rule);
        return rule;
    }

    /// <summary>
    /// Adds one stroke to `record`, with a flight of only two states. The distance is the gap
    /// between `from` and `to`, and only the last state is given the surface on which the ball
    /// rests. Nothing is added to the player's statistics.
    /// </summary>
    private void Stroke(Vec3 from, Vec3 to, SurfaceType rest)
    {
        var flight = new BallFlight();
        flight.AddBallState(new VodiBallInfo { Position = from });
        flight.AddBallState(new VodiBallInfo { Position = to, SurfaceType = rest });
        record.RecordStroke(null!, Game, flight, default, null!, 0, 1, null, null, recordStatistics: false);
    }
}
