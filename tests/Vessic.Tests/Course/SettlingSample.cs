using RedaRuzaRavi;
using Vessic.Scenes;
using VodiPhysics;

namespace Vessic.Tests;

/// <summary>Drives and approaches played on a hole from the tee and from two places down the fairway, and balls set down by the tee.</summary>
internal sealed class SettlingSample
{
    private const float ShortOfTheGreen = 30f;

    private static readonly float[] Along = [140f, 220f];
    private static readonly float[] BesideTheTee = [1.5f, 3f, 4.5f, 6f];
    private static readonly float[] UpTheBank = [1f, 2f, 3f, 4f, 5f, 6f];
    private static readonly float[] LoftsAtTheFlag = [19f, 35f, 55f];

    // Faces steeper than this are where a ball may come to rest with the face in front of it.
    private const float SteepFace = 60f;
    private const float FaceSpacing = 3f;

    // Round the compass, at least one stroke in ten must land in play away from the ball.
    private const int CompassStep = 10;
    private const float LeastShareAway = 0.1f;

    private readonly BuiltHole built;
    private readonly DetachedHole hole;
    private readonly BallFlight flight = new();
    private readonly BallFlight stroke = new();

    public SettlingSample(CourseDatabase courses, HoleId id)
    {
        built = BuiltHole.Load(id);
        hole = built.Detach(courses[id.Course].SurfaceProperties!, out _);
    }

    /// <summary>The tee, and those places down the fairway that lie well short of the green.</summary>
    public int Starts => StartsOf().Count();

    /// <summary>Each shot from each start that is still rolling, on dry land, when its flight runs out of steps.</summary>
    public IEnumerable<string> StillRolling(IEnumerable<(float Speed, float Loft, float Heading)> shots)
    {
        foreach (Vec3 from in StartsOf())
        {
            Vec2 toPin = built.Cup.XZ - from.XZ;
            float bearing = Maths.Atan2(toPin.X, toPin.Y) * Maths.Rad2Deg;
            foreach ((float speed, float loft, float heading) in shots)
            {
                hole.Play(TestHoles.Ball(from, speed, loft, bearing + heading, Vec3.Left * 200f), null, flight);
                if (flight.Length >= VodiPhysics.VodiPhysics.StepLimit && !flight.LastState.IsWet)
                {
                    yield return $"{speed} m/s at {loft}° from {from} rests at {flight.LastState.Position}";
                }
            }
        }
    }

    /// <summary>
    /// How many of the shots from each start get away and stay in play, and how many of those are lost for where they rest.
    /// A start down the fairway may itself lie on a face, where every shot stays put.
    /// </summary>
    public (int InPlay, int Unplayable) DrivesInPlay(IEnumerable<(float Speed, float Loft, float Heading)> shots)
    {
        int inPlay = 0;
        int unplayable = 0;
        foreach (Vec3 from in StartsOf())
        {
            Vec2 toPin = built.Cup.XZ - from.XZ;
            float bearing = Maths.Atan2(toPin.X, toPin.Y) * Maths.Rad2Deg;
            foreach ((float speed, float loft, float heading) in shots)
            {
                hole.Play(TestHoles.Ball(from, speed, loft, bearing + heading), null, flight);
                bool stays = flight.LastState is { IsWet: false, IsDead: false, InHole: false, SurfaceType: var lie }
                    && !lie.IsOutOfBounds()
                    && Vec3.Distance(flight.LastState.Position, from) > 1f;
                inPlay += stays ? 1 : 0;
                unplayable += stays && hole.GroundsKeeper.IsUnplayable(flight) ? 1 : 0;
            }
        }

        return (inPlay, unplayable);
    }

    /// <summary>Each place round the tee box where a ball dropped onto the bank takes longer than the steps given to settle on dry land.</summary>
    public IEnumerable<string> SlowBesideTheTee(int steps)
    {
        foreach (float away in BesideTheTee)
        {
            foreach (Vec2 point in built.Layout.TeeBox.Contour.Grown(away).Every(2f))
            {
                Vec3 above = point.ToGround(built.Terrain.HeightAt(point) + 0.3f);
                hole.Play(TestHoles.Ball(above, 0.5f, 0f), null, flight);
                if (flight.Length > steps && !flight.LastState.IsWet)
                {
                    yield return $"{flight.Length} steps from {above} to {flight.LastState.Position}";
                }
            }
        }
    }

    /// <summary>
    /// Each place up a bank from the water, on a steep face anywhere in play or on a bunker's lip, where a ball dropped onto it comes to rest
    /// in play, on any surface, without being judged lost, and no stroke at the flag gets it away, as every loft meets the
    /// face in front of it, nor more than a few strokes round the compass. A ball at the foot of a cliff that can be
    /// played out sideways, as a golfer would, is left in play.
    /// </summary>
    public IEnumerable<string> StuckWhereNoStrokeGetsAway()
    {
        foreach (Vec2 point in UpTheBanks().Concat(OnSteepFaces()).Concat(OnBunkerLips()).Where(IsInPlay))
        {
            Vec3 above = point.ToGround(built.Terrain.HeightAt(point) + 0.3f);
            hole.Play(TestHoles.Ball(above, 0.5f, 0f), null, flight);
            VodiBallInfo rest = flight.LastState;
            if (IsLeftInPlay(flight) && NoStrokeAtTheFlagGetsAway(rest) && HardlyAnyStrokeGetsAway(rest))
            {
                yield return $"dropped at {above}, rests in the {rest.SurfaceType} at {rest.Position}";
            }
        }
    }

    private IEnumerable<Vec2> UpTheBanks() =>
        from water in built.Layout.PatchesOf(SurfaceType.Water)
        from away in UpTheBank
        from point in water.Contour.Grown(away).Every(3f)
        select point;

    private IEnumerable<Vec2> OnBunkerLips() =>
        from sand in built.Layout.PatchesOf(SurfaceType.Sand)
        from point in sand.Contour.Every(1.5f).Concat(sand.Contour.Grown(0.5f).Every(1.5f))
        select point;

    /// <summary>The middle of every triangle of the playable land steeper than the given slope, one to each few metres.</summary>
    private IEnumerable<Vec2> OnSteepFaces()
    {
        List<Vec3> corners = built.Terrain.Positions;
        List<int> playable = built.Terrain.Playable;
        HashSet<(int, int)> cells = [];
        for (int i = 0; i < playable.Count; i += 3)
        {
            Vec3 a = corners[playable[i]];
            Vec3 b = corners[playable[i + 1]];
            Vec3 c = corners[playable[i + 2]];
            Vec3 middle = (a + b + c) / 3f;
            Vec3 normal = Vec3.Cross(b - a, c - a);
            if (Vec3.Angle(normal, Vec3.Up) is > SteepFace and < 180f - SteepFace
                && cells.Add((Maths.FloorToInt(middle.X / FaceSpacing), Maths.FloorToInt(middle.Z / FaceSpacing))))
            {
                yield return middle.XZ;
            }
        }
    }

    private bool IsLeftInPlay(BallFlight played) =>
        played.LastState is { IsWet: false, IsDead: false, InHole: false, SurfaceType: var lie }
        && !lie.IsOutOfBounds()
        && !hole.GroundsKeeper.IsUnplayable(played);

    private bool IsInPlay(Vec2 point) =>
        built.Layout.Route.Survey(point).Distance < 100f && !built.Layout.SurfaceAt(point).IsOutOfBounds();

    private bool NoStrokeAtTheFlagGetsAway(VodiBallInfo rest)
    {
        Vec2 toPin = built.Cup.XZ - rest.Position.XZ;
        float bearing = Maths.Atan2(toPin.X, toPin.Y) * Maths.Rad2Deg;
        return LoftsAtTheFlag.All(loft =>
        {
            hole.Play(TestHoles.Ball(rest.Position, 35f, loft, bearing) with { SurfaceType = rest.SurfaceType }, null, stroke);
            return Vec3.Distance(stroke.LastState.Position, rest.Position) < 0.5f;
        });
    }

    private bool HardlyAnyStrokeGetsAway(VodiBallInfo rest)
    {
        int away = 0;
        foreach (float loft in LoftsAtTheFlag)
        {
            for (int heading = 0; heading < 360; heading += CompassStep)
            {
                hole.Play(TestHoles.Ball(rest.Position, 35f, loft, heading) with { SurfaceType = rest.SurfaceType }, null, stroke);
                away += IsLeftInPlay(stroke) && Vec3.Distance(stroke.LastState.Position, rest.Position) > 1f ? 1 : 0;
            }
        }

        return away < LoftsAtTheFlag.Length * 360 / CompassStep * LeastShareAway;
    }

    private IEnumerable<Vec3> StartsOf()
    {
        yield return built.Tee + Vec3.Up * 0.05f;
        foreach (float along in Along.Where(along => along < built.Layout.Route.Length - ShortOfTheGreen))
        {
            Vec2 point = built.Layout.Route.Locate(new Place(along, 0f));
            yield return point.ToGround(built.Terrain.HeightAt(point) + 0.05f);
        }
    }
}
