using Audio;

namespace VodiPhysics;

/// <summary>The description of a <see cref="BoundsArea"/>.</summary>
/// <param name="Outline">Corners as (x, z), in order, either way round.</param>
/// <param name="Priority">Where areas overlap, the highest wins, and then the first added.</param>
/// <param name="Height">For water, its surface; otherwise only where effects appear.</param>
public sealed record CourseArea(
    SurfaceType Surface, IReadOnlyList<Vec2> Outline, int Priority = BoundsArea.DefaultPriority, float Height = 0f)
{
    public WaterSoundManager.WaterSoundType WaterSound { get; init; }

    public static Vec2[] Rectangle(Rect rect) => [rect.Min, new(rect.XMin, rect.YMax), rect.Max, new(rect.XMax, rect.YMin)];

    public static Vec2[] Ellipse(Vec2 center, Vec2 radii, int corners = 48) =>
        [.. Enumerable.Range(0, corners).Select(i => center + Vec2.Right.Rotated(360f * i / corners) * radii)];

    internal BoundsArea CreateArea()
    {
        var area = new ExplicitBoundsArea { SurfaceType = Surface, Priority = Priority, WaterSoundType = WaterSound };
        area.SetOutline(Outline.Select(corner => corner.ToGround(Height)));
        return area;
    }
}
