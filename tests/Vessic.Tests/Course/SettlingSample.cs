using Vessic.Scenes;

namespace Vessic.Tests;

/// <summary>Drives and approaches played on a hole from the tee and from two places down the fairway, and balls set down by the tee.</summary>
internal sealed class SettlingSample
{
    private const float ShortOfTheGreen = 30f;

    private static readonly float[] Along = [140f, 220f];
    private static readonly float[] BesideTheTee = [1.5f, 3f, 4.5f, 6f];
    private static readonly float[] UpTheBank = [1f, 2f, 3f, 4f, 5f, 6f];
    private static readonly float[] LoftsAtTheFlag = [19f, 35f, 55f];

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
    /// Each place up a bank from the water where a ball dropped onto it comes to rest in deep rough and no stroke at the flag
    /// gets it away, as every loft meets the face in front of it.
    /// </summary>
    public IEnumerable<string> StuckOnABank()
    {
        foreach (Patch water in built.Layout.PatchesOf(SurfaceType.Water))
        {
            foreach (Vec2 point in UpTheBank.SelectMany(away => water.Contour.Grown(away).Every(3f)).Where(IsInPlay))
            {
                Vec3 above = point.ToGround(built.Terrain.HeightAt(point) + 0.3f);
                hole.Play(TestHoles.Ball(above, 0.5f, 0f), null, flight);
                VodiBallInfo rest = flight.LastState;
                if (rest is { IsWet: false, IsDead: false, SurfaceType: SurfaceType.DeepRough } && NoStrokeAtTheFlagGetsAway(rest))
                {
                    yield return $"dropped at {above}, rests in the {rest.SurfaceType} at {rest.Position}";
                }
            }
        }
    }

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
