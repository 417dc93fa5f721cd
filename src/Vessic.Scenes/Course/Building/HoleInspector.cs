/*
 * Tests a built hole against rules of play and describes each breach in a sentence. FindProblems
 * joins four independent checks, of the tee and green, the length, the props and the water.
 * Heights come from the built terrain, while surfaces, contours and the route come from the layout
 * it was built from. Nothing is changed or kept between calls, and an empty result means that no
 * check found anything.
 */
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>Looks for mistakes in a hole's design.</summary>
public sealed class HoleInspector(BuiltHole hole)
{
    private const float SteepestAtCup = 0.035f;
    private const float SteepestOnGreen = 0.065f;
    private const float CupMargin = 3f;
    private const float LongestCarry = 170f;

    private readonly HoleLayout layout = hole.Layout;

    /// <summary>
    /// The spreads run every check to its end here, so the cost falls on this call and not on going
    /// through the result.
    /// </summary>
    public IEnumerable<string> FindProblems() => [.. CheckEnds(), .. CheckLength(), .. CheckProps(), .. CheckWater()];

    private static IEnumerable<Vec2> PointsIn(Contour contour, float spacing, float margin)
    {
        Rect box = contour.Bounds;
        return from row in Enumerable.Range(0, (int)(box.Height / spacing) + 1)
               from column in Enumerable.Range(0, (int)(box.Width / spacing) + 1)
               let point = box.Min + new Vec2(column, row) * spacing
               where contour.Distance(point, 2f * margin) < -margin
               select point;
    }

    private float SlopeAt(Vec2 point)
    {
        TerrainMesh terrain = hole.Terrain;
        // Each part is the height gained over 1 m centred on the point, so the length is the
        // steepest rise per metre: 0.03 one way and 0.04 the other give 0.05.
        return new Vec2(
            terrain.HeightAt(point + Vec2.Right * 0.5f) - terrain.HeightAt(point - Vec2.Right * 0.5f),
            terrain.HeightAt(point + Vec2.Up * 0.5f) - terrain.HeightAt(point - Vec2.Up * 0.5f)).Length;
    }

    private IEnumerable<string> CheckEnds()
    {
        if (layout.SurfaceAt(hole.Tee.XZ) != SurfaceType.TeeBox || SlopeAt(hole.Tee.XZ) > 0.01f)
        {
            yield return "the tee is not on a level tee box";
        }

        if (layout.Green.Contour.Distance(hole.Cup.XZ, 10f) > -CupMargin)
        {
            yield return $"the cup is not {CupMargin} m inside the green";
        }

        float atCup = CourseArea.Ellipse(hole.Cup.XZ, Vec2.One, 8).Max(SlopeAt);
        if (atCup > SteepestAtCup)
        {
            yield return $"the green slopes {atCup:P1} at the cup, more than {SteepestAtCup:P1}";
        }

        // A green too small to hold a point of the grid counts as level, where Max on its own
        // would throw.
        float steepest = PointsIn(layout.Green.Contour, 1.5f, 1.5f).Select(SlopeAt).DefaultIfEmpty().Max();
        if (steepest > SteepestOnGreen)
        {
            yield return $"the green slopes up to {steepest:P1}; a ball will not rest on more than {SteepestOnGreen:P1}";
        }
    }

    private IEnumerable<string> CheckLength()
    {
        (float least, float most) = layout.File.Par switch
        {
            3 => (75f, 225f),
            4 => (230f, 435f),
            5 => (410f, 590f),
            _ => (0f, 0f),
        };
        // A par other than 3, 4 or 5 takes 0 to 0 m, so a route of any length is reported for it.
        if (layout.Route.Length < least || layout.Route.Length > most)
        {
            yield return $"{layout.Route.Length:0} m does not fit par {layout.File.Par}, which takes {least} to {most} m";
        }

        float carry = 0f;
        for (float along = 0f; along < layout.Route.Length; along += 5f)
        {
            // Looks at 17 spots across the route, 6 m apart and up to 48 m to either side; one in
            // bounds is enough to land on.
            bool canLand = Enumerable.Range(-8, 17)
                .Any(step => !layout.SurfaceAt(layout.Route.Locate(new Place(along, step * 6f))).IsOutOfBounds());
            // A station with somewhere to land starts the count again. Thirty-four without make
            // 170, which still passes, and the next makes 175 and is reported.
            carry = canLand ? 0f : carry + 5f;
            if (carry > LongestCarry)
            {
                yield return $"there is nowhere to land for more than {LongestCarry} m";
            }
        }
    }

    private IEnumerable<string> CheckProps() =>
        from prop in hole.Props
        let surface = layout.SurfaceAt(prop.Foot.XZ)
        where surface is SurfaceType.Green or SurfaceType.TeeBox || (surface == SurfaceType.Water && !prop.Form.IsStone)
        select $"a {prop.Kind} stands on the {surface} at {prop.Foot.XZ}";

    private IEnumerable<string> CheckWater()
    {
        foreach (Vec2 point in PointsIn(layout.Patches[1].Contour, 4f, 1f))
        {
            float shore = layout.ShoreDistance(point, 5f, out Patch? water);
            float depth = (water?.Level ?? 0f) - hole.Terrain.HeightAt(point);
            // More than 3 m inside the shore the ground must not rise above the water's level, and
            // from 1.5 to 5 m outside it must not lie over 0.1 m below. The strip between is not
            // judged. With a level of 10, ground at 9.8 that is 2 m outside is reported.
            if (water != null && (shore < -3f ? depth < 0f : shore is > 1.5f and < 5f && depth > 0.1f))
            {
                yield return $"the {water.Feature.Kind} does not lie level in its bed: its shore is too low or too steep";
            }
        }
    }
}
