/*
 * Cuts the outline by one side of the rectangle after another, each pass working on what the last
 * one kept; an outline wholly outside one side comes back empty.
 */
namespace Vessic.Scenes;

/// <summary>Cuts an outline down to a rectangle.</summary>
internal static class ContourClipper
{
    public static List<Vec2> Clip(IReadOnlyList<Vec2> corners, Rect area)
    {
        List<Vec2> kept = Keep(corners, point => point.X - area.XMin);
        kept = Keep(kept, point => area.XMax - point.X);
        kept = Keep(kept, point => point.Y - area.YMin);
        return Keep(kept, point => area.YMax - point.Y);
    }

    private static List<Vec2> Keep(IReadOnlyList<Vec2> corners, Func<Vec2, float> depth)
    {
        var kept = new List<Vec2>();
        for (int i = 0; i < corners.Count; i++)
        {
            Vec2 from = corners[i];
            Vec2 to = corners[(i + 1) % corners.Count];
            if (depth(from) >= 0f)
            {
                kept.Add(from);
            }

            if (depth(from) >= 0f != depth(to) >= 0f)
            {
                // Depths 2 and -6 put the crossing at 2 / 8 of the edge; the differing signs rule
                // out division by zero.
                kept.Add(Vec2.Lerp(from, to, depth(from) / (depth(from) - depth(to))));
            }
        }

        return kept;
    }
}
