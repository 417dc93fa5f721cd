namespace Vessic.Scenes;

/// <summary>Decides how fine the terrain's triangles are: finest where the ball rolls slowly or the land turns sharply.</summary>
internal sealed class TerrainDetail(HoleLayout layout)
{
    private const float AlwaysSplit = 0f;
    private const float NeverSplit = float.PositiveInfinity;
    private const float LongestPlayable = 17f;
    private const float LongestDistant = 130f;

    private readonly Contour[] bunkers = [.. layout.Relief.Bunkers];
    private readonly Contour[] cliffs = [.. layout.Relief.Cliffs];

    /// <summary>How far the land may lie from the middle of a triangle's long side before the triangle is halved.</summary>
    public float Tolerance(Vec2 middle, float length)
    {
        if (length < 1.5f)
        {
            return NeverSplit;
        }

        float fromGround = Vec2.Distance(middle, layout.Ground.ClosestPoint(middle));
        float longest = Maths.Max(fromGround * 0.16f, 2f * LongestPlayable * Maths.Min(fromGround / length, 1f));
        if (length > Maths.Clamp(longest, LongestPlayable, LongestDistant))
        {
            return AlwaysSplit;
        }

        if (fromGround > 0f)
        {
            return length > 12f + fromGround * 0.05f ? 0.5f + fromGround * 0.003f : NeverSplit;
        }

        float fromRoute = layout.Route.Survey(middle).Distance;
        if (IsOnGreen(middle, length) || IsNearEdge(middle, length, fromRoute))
        {
            return AlwaysSplit;
        }

        return length > 2.9f + fromRoute * 0.03f ? 0.05f + fromRoute * 0.002f : NeverSplit;
    }

    private static bool IsNear(Contour contour, Vec2 point, float reach) => Maths.Abs(contour.Distance(point, reach)) < reach;

    // A loop rather than a query: the terrain asks this of every triangle that it may split.
    private static bool IsNearAny(Contour[] contours, Vec2 point, float reach)
    {
        foreach (Contour contour in contours)
        {
            if (IsNear(contour, point, reach))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsOnGreen(Vec2 middle, float length) =>
        layout.Green.Contour.Distance(middle, 3f * length) < (length > 2.5f ? 2f * length : 1f);

    private bool IsNearEdge(Vec2 middle, float length, float fromRoute)
    {
        float reach = length * 0.75f;
        return IsNearAny(bunkers, middle, reach)
            || (length > 2.5f && IsNear(layout.TeeBox.Contour, middle, 2f * reach))
            || (length > 2.9f + fromRoute * 0.025f && IsNearBank(middle, reach));
    }

    private bool IsNearBank(Vec2 point, float reach) =>
        Maths.Abs(layout.ShoreDistance(point, 2f * reach, out _)) < reach || IsNearAny(cliffs, point, 2f * reach);
}
