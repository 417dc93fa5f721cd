/*
 * Holds the view size, pixel size and tee and flag positions, and derives the map's orientation
 * from the pixels.
 */
using RedaRuzaRavi;

namespace Courses;

/// <summary>Describes the render of a hole's overhead picture.</summary>
public sealed class CoursePreviewRenderInfo : Component
{
    public float OrthagraphicSize = 250f;
    public int RenderWidth = 2048;
    public int RenderHeight = 720;
    public Vec2 TeePosition;
    public Vec2 FlagPosition;

    /// <summary>
    /// A square picture counts as vertical.
    /// </summary>
    public Hole.MapType MapType => RenderHeight >= RenderWidth ? Hole.MapType.Vertical : Hole.MapType.Horizontal;
}
