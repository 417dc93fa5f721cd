/*
 * Turns the authored points into a denser line and measures along it. The constructor stores the
 * running ground distance of each point; At searches those to place a distance, and Locate and
 * Forward build on At. Survey works from the points alone.
 */
namespace Vessic.Scenes;

/// <summary>The line of play, which places are measured along. It runs straight on past both ends.</summary>
public sealed class Route
{
    private const float Step = 12f;

    private readonly Vec3[] points;
    private readonly float[] distances;

    public Route(IReadOnlyList<Vec3> authored)
    {
        points = [.. Spline.Through(authored, Step)];
        distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++)
        {
            distances[i] = distances[i - 1] + Vec2.Distance(points[i - 1].XZ, points[i].XZ);
        }
    }

    public float Length => distances[^1];
    public IReadOnlyList<Vec3> Points => points;

    public float AlongOf(Place place) => place.FromGreen ? Length + place.Along : place.Along;

    public Vec2 Locate(Place place) => At(AlongOf(place)).XZ + Spline.RightOf(Forward(AlongOf(place))) * place.Right;

    public Vec3 At(float along)
    {
        int found = Array.BinarySearch(distances, along);
        // A miss gives the complement of the next point's index, hence the step back. The clamp
        // keeps to the end sections, which then extend: with distances 0, 12, 24, a query of 30
        // takes section 1 and a fraction of 1.5.
        int i = Maths.Clamp(found < 0 ? ~found - 1 : found, 0, points.Length - 2);
        return Vec3.LerpUnclamped(points[i], points[i + 1], (along - distances[i]) / (distances[i + 1] - distances[i]));
    }

    public Vec2 Forward(float along) => (At(along + Step) - At(along - Step)).XZ.Normalized;

    /// <summary>How far a point is from the route, and the height that the route lends the land there.</summary>
    public (float Distance, float Height) Survey(Vec2 point)
    {
        const float Softness = 500f;
        float least = float.PositiveInfinity;
        double heights = 0;
        double weights = 0;
        foreach (ref readonly Vec3 each in points.AsSpan())
        {
            float x = each.X - point.X;
            float z = each.Z - point.Y;
            float square = x * x + z * z;
            least = square < least ? square : least;
            double reach = square + Softness;
            // Softness keeps the weight finite on a point itself and blends in its neighbours: a
            // point 12 metres off counts 0.47 as much as one underfoot.
            double weight = 1 / (reach * reach * reach);
            heights += each.Y * weight;
            weights += weight;
        }

        // The distance is to the nearest stored point, not to the line between points.
        return (MathF.Sqrt(least), (float)(heights / weights));
    }
}
