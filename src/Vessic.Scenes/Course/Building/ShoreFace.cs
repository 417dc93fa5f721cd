namespace Vessic.Scenes;

/// <summary>
/// Where a water's hazard ends: at its own outline, or at the top of its bank where the bank rises as a face. On a face a
/// rolling ball creeps down, or, past about 71 degrees, lies still where no club's loft clears the face in front of it, so
/// that a ball dropped onto a sea cliff could never be played away; the face belongs to the water below it instead.
/// </summary>
internal static class ShoreFace
{
    /// <summary>The rise per metre, 45 degrees, from which a bank counts as a face.</summary>
    private const float Steep = 1f;

    private const float Spacing = 1f;
    private const float Step = 0.25f;
    private const float Reach = 16f;

    /// <summary>Level ground past the face after which the face is taken to have ended.</summary>
    private const float Gap = 3f;

    /// <summary>The outline of the water's hazard, its corners moved out over the steep face of the bank beside them.</summary>
    /// <param name="within">The ground that is measured; the outline beyond it stays as it is.</param>
    public static List<Vec2> Outline(Contour water, TerrainMesh terrain, Rect within)
    {
        IReadOnlyList<Vec2> corners = water.Corners;
        float side = SignedArea(corners) > 0f ? 1f : -1f;
        var outline = new List<Vec2>(corners.Count);
        for (int i = 0; i < corners.Count; i++)
        {
            Vec2 from = corners[i];
            Vec2 to = corners[(i + 1) % corners.Count];
            Vec2 outwards = Spline.RightOf((to - from).Normalized) * side;
            outline.Add(Pushed(water, terrain, within, from, outwards));
            AddAlong(outline, water, terrain, within, from, to, outwards);
        }

        return outline;
    }

    // Points along an edge matter only where they move; elsewhere they lie on the edge already.
    private static void AddAlong(List<Vec2> outline, Contour water, TerrainMesh terrain, Rect within, Vec2 from, Vec2 to, Vec2 outwards)
    {
        float length = Vec2.Distance(from, to);
        for (float along = Spacing; along < length; along += Spacing)
        {
            Vec2 point = Vec2.Lerp(from, to, along / length);
            Vec2 moved = Pushed(water, terrain, within, point, outwards);
            if (moved != point)
            {
                outline.Add(moved);
            }
        }
    }

    // A corner that would fold back over the water, as in a narrow bay, stays where it is.
    private static Vec2 Pushed(Contour water, TerrainMesh terrain, Rect within, Vec2 point, Vec2 outwards)
    {
        if (!within.Contains(point))
        {
            return point;
        }

        float width = FaceWidth(terrain, point, outwards);
        Vec2 moved = point + outwards * width;
        return width > 0f && water.Distance(moved, width) > 0.6f * width ? moved : point;
    }

    private static float FaceWidth(TerrainMesh terrain, Vec2 point, Vec2 outwards)
    {
        float width = 0f;
        float below = terrain.HeightAt(point);
        for (float across = 0f; across < Reach && across < width + Gap; across += Step)
        {
            float above = terrain.HeightAt(point + outwards * (across + Step));
            if (above - below > Steep * Step)
            {
                width = across + Step;
            }

            below = above;
        }

        return width;
    }

    private static float SignedArea(IReadOnlyList<Vec2> corners) =>
        corners.Select((corner, i) => Vec2.Cross(corner, corners[(i + 1) % corners.Count])).Sum();
}
