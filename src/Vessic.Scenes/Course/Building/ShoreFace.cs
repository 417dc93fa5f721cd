namespace Vessic.Scenes;

/// <summary>
/// The face of a water's bank, where the bank rises steeply from the water. On a face a rolling ball creeps down, or, past
/// about 71 degrees, lies still where no club's loft clears the face in front of it, so that a ball that stopped on a sea
/// cliff could never be played away.
/// </summary>
internal static class ShoreFace
{
    /// <summary>The rise per metre, 45 degrees, from which a bank counts as a face.</summary>
    private const float Steep = 1f;

    private const float Spacing = 1f;
    private const float Step = 0.25f;
    private const float Reach = 24f;

    /// <summary>Level ground past the face after which the face is taken to have ended.</summary>
    private const float Gap = 3f;

    /// <summary>Points pushed one after another on one thread.</summary>
    private const int PointsARun = 8;

    /// <summary>The water's outline with its corners moved out over the steep face of the bank beside them.</summary>
    /// <returns>Nothing when no bank of the water has a face.</returns>
    public static List<Vec2>? Outline(Contour water, TerrainMesh terrain, HoleLayout layout)
    {
        IReadOnlyList<Vec2> corners = water.Corners;
        List<(Vec2 Point, Vec2 Outwards, bool IsCorner)> samples = SamplesOf(corners, layout.Ground);

        // Each point is pushed on its own, so they are pushed side by side, a run at a time, and kept in their order.
        var moved = new Vec2[samples.Count];
        Parallel.For(0, (samples.Count + PointsARun - 1) / PointsARun, run =>
        {
            for (int i = run * PointsARun; i < Math.Min(samples.Count, (run + 1) * PointsARun); i++)
            {
                moved[i] = Pushed(water, terrain, layout, samples[i].Point, samples[i].Outwards);
            }
        });

        // Points along an edge matter only where they move; elsewhere they lie on the edge already.
        var outline = new List<Vec2>(corners.Count);
        for (int i = 0; i < samples.Count; i++)
        {
            if (samples[i].IsCorner || moved[i] != samples[i].Point)
            {
                outline.Add(moved[i]);
            }
        }

        return outline.Count > corners.Count || !outline.SequenceEqual(corners) ? outline : null;
    }

    /// <summary>
    /// Every corner, and after each the points along its edge that lie on the <paramref name="ground"/>, with the way out of
    /// the water from that edge. A point off the ground stays where it is, and only a corner is kept where it is.
    /// </summary>
    private static List<(Vec2 Point, Vec2 Outwards, bool IsCorner)> SamplesOf(IReadOnlyList<Vec2> corners, Rect ground)
    {
        float side = SignedArea(corners) > 0f ? 1f : -1f;
        var samples = new List<(Vec2 Point, Vec2 Outwards, bool IsCorner)>(corners.Count);
        for (int i = 0; i < corners.Count; i++)
        {
            Vec2 from = corners[i];
            Vec2 to = corners[(i + 1) % corners.Count];
            Vec2 outwards = Spline.RightOf((to - from).Normalized) * side;
            samples.Add((from, outwards, true));
            float length = Vec2.Distance(from, to);
            for (float along = Spacing; along < length; along += Spacing)
            {
                Vec2 point = Vec2.Lerp(from, to, along / length);
                if (ground.Contains(point))
                {
                    samples.Add((point, outwards, false));
                }
            }
        }

        return samples;
    }

    // A corner that would fold back over the water, as in a narrow bay, stays where it is.
    private static Vec2 Pushed(Contour water, TerrainMesh terrain, HoleLayout layout, Vec2 point, Vec2 outwards)
    {
        if (!layout.Ground.Contains(point))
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
            Vec2 next = point + outwards * (across + Step);
            float above = terrain.HeightAt(next);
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
