using Vessic.Scenes;

namespace Vessic.Tests;

public class SettlingTests : CourseTest
{
    private static readonly float[] Lofts = [20f, 30f, 40f];

    /// <summary>
    /// A ball creeps down any slope of more than about 19 degrees without ever coming to rest, so a long bank or a high cliff
    /// beside the landing areas can leave it still rolling when its flight runs out of steps.
    /// </summary>
    [Theory]
    [InlineData("Galecrest", 17)]
    public void No_drive_or_approach_is_still_rolling_when_its_flight_runs_out(string course, int number)
    {
        BuiltHole built = BuiltHole.Load(new HoleId(course, number));
        DetachedHole hole = built.Detach(Courses[course].SurfaceProperties!, out _);
        var flight = new BallFlight();
        var stuck = new List<string>();
        foreach (Vec3 from in StartsOf(built))
        {
            Vec2 toPin = built.Cup.XZ - from.XZ;
            float bearing = Maths.Atan2(toPin.X, toPin.Y) * Maths.Rad2Deg;
            foreach (VodiBallInfo ball in Shots(from, bearing))
            {
                hole.Play(ball, null, flight);
                if (flight.Length >= VodiPhysics.VodiPhysics.StepLimit && !flight.LastState.IsWet)
                {
                    stuck.Add($"{ball.Velocity} from {from} rests at {flight.LastState.Position}");
                }
            }
        }

        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
    }

    private static IEnumerable<Vec3> StartsOf(BuiltHole built)
    {
        yield return built.Tee + Vec3.Up * 0.05f;
        foreach (float along in (float[])[140f, 220f])
        {
            Vec2 point = built.Layout.Route.Locate(new Place(along, 0f));
            yield return new Vec3(point.X, built.Terrain.HeightAt(point) + 0.05f, point.Y);
        }
    }

    private static IEnumerable<VodiBallInfo> Shots(Vec3 start, float bearing) =>
        from speed in Enumerable.Range(6, 10).Select(step => step * 5f)
        from loft in Lofts
        from heading in Enumerable.Range(-8, 17).Select(step => step * 3f)
        select TestHoles.Ball(start, speed, loft, bearing + heading, Vec3.Left * 200f);
}
