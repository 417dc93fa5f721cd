/*
 * Paints a hole as seen from above and gives the matrix that finds a world point on that picture.
 * The constructor drafts an outline round the route, chooses the map's axes from the line between
 * tee and pin, and fits a box round the outline in those axes. ToSprite and ToMapInfo both work
 * from these fixed fields and share one Address, so picture and matrix agree. Painting goes from
 * world to map axes to canvas, patches first and props over them.
 */
using Ormel.Graphics;
using RedaRuzaRavi;
using SkiaSharp;
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>An overhead map of a hole, with the tee at the bottom or on the left. It is clear outside the hole's own outline.</summary>
public sealed class HoleChart
{
    private const float LongSide = 512f;
    private const float Margin = 3f;

    private readonly HoleLayout layout;
    private readonly Contour outline;
    private readonly Vec2 across;
    private readonly Vec2 up;
    private readonly Rect extent;

    public HoleChart(HoleLayout layout, Hole.MapType type)
    {
        this.layout = layout;
        Address = $"{layout.Id}_{type}Map";
        outline = layout.Drafter.Draft(new Feature(FeatureKind.Rough)
        {
            Places = [new Place(-24f, 0f), new Place(40f, 0f, FromGreen: true) { EndsRange = true }],
            Widths = layout.Route.Length > 230f ? [54f, 100f, 116f, 110f, 92f] : [50f, 80f, 88f],
            Wobble = 0.3f,
        });
        Vec2 toFlag = (layout.Pin - layout.Tee).XZ.Normalized;
        // For a map that is not vertical, up is the left of the line to the flag, which makes
        // across that line itself. With the flag at (0, 1), up is (-1, 0) and across (0, 1), so
        // the tee comes out on the left.
        up = type == Hole.MapType.Vertical ? toFlag : -Spline.RightOf(toFlag);
        across = Spline.RightOf(up);
        // The corners are turned before they are measured, so the box is tight for a hole that
        // runs aslant, and extent is in map axes, not in the world's.
        extent = new Contour(outline.Corners.Select(Turned)).Bounds.Expanded(Margin);
    }

    public string Address { get; }

    /// <summary>
    /// Pixels to a metre, with the longer side filling LongSide: an extent of 400 by 128 gives
    /// 1.28, and a picture of 512 by 163.84.
    /// </summary>
    private float Scale => LongSide / Maths.Max(extent.Width, extent.Height);

    public Hole.MapInfo ToMapInfo()
    {
        Vec2 half = extent.Size / 2f;
        // Each row makes one map coordinate from a world point, and the box's edges come to -1 and
        // 1: with a centre of 50 and a half width of 100, a point 150 across gives 1. The zeros in
        // the second column leave height out, and the third column takes the world's Z.
        var rows = new Mat4(
            new Vec4(across.X, 0f, across.Y, -extent.Center.X) / half.X,
            new Vec4(up.X, 0f, up.Y, -extent.Center.Y) / half.Y,
            Vec4.Zero,
            new Vec4(0f, 0f, 0f, 1f));
        return new Hole.MapInfo { ImageRef = Address, ImageSize = extent.Size * Scale, WorldToMapMatrix = rows.Transposed };
    }

    /// <summary>
    /// Nothing is built or drawn until the picture is first shown. A hole not given is built, once, for its trees; as a hole
    /// is built on the pool, so is the picture painted there in a window, unless <paramref name="paintsAhead"/> is false, when
    /// it is painted only once something first shows it.
    /// </summary>
    public VectorSprite ToSprite(BuiltHole? built = null, bool paintsAhead = true)
    {
        // The painting closure holds the Lazy, so painting again uses the same built hole.
        Lazy<BuiltHole> hole = built is null ? new(() => new BuiltHole(layout)) : new(built);
        return Art.Draw(Address, extent.Width * Scale, extent.Height * Scale, canvas => Draw(canvas, hole.Value), paintsAhead);
    }

    private void Draw(SKCanvas canvas, BuiltHole hole)
    {
        using SKPath edge = PathOf(outline);
        canvas.Save();
        canvas.ClipPath(edge, antialias: true);
        // Later patches cover earlier ones, so the layout's order decides what shows where they
        // overlap.
        foreach (Patch patch in layout.Patches)
        {
            DrawPatch(canvas, patch);
        }

        foreach (Prop prop in hole.Props)
        {
            DrawProp(canvas, prop);
        }

        canvas.Restore();
    }

    /// <summary>
    /// A width of 0 gives a paint that fills, and any above it a stroke. The caller disposes of the
    /// paint.
    /// </summary>
    private static SKPaint PaintOf(Color color, float strokeWidth = 0f)
    {
        Color32 bytes = color;
        return new SKPaint
        {
            Color = new SKColor(bytes.R, bytes.G, bytes.B, bytes.A),
            IsAntialias = true,
            IsStroke = strokeWidth > 0f,
            StrokeWidth = strokeWidth,
        };
    }

    private Vec2 Turned(Vec2 world) => new(Vec2.Dot(world, across), Vec2.Dot(world, up));

    /// <summary>
    /// The canvas counts down from its top, so Y is measured from YMax: with a YMax of 100 and a
    /// scale of 2, a point at 90 lies 20 down.
    /// </summary>
    private SKPoint OnCanvas(Vec2 world) => new((Turned(world).X - extent.XMin) * Scale, (extent.YMax - Turned(world).Y) * Scale);

    private SKPath PathOf(Contour contour)
    {
        using var path = new SKPathBuilder();
        path.AddPoly([.. contour.Corners.Select(OnCanvas)]);
        return path.Detach();
    }

    private void DrawPatch(SKCanvas canvas, Patch patch)
    {
        CoursePalette palette = layout.Style.Palette;
        Color color = patch.Surface switch
        {
            SurfaceType.Green => palette.Green.Lighter(0.2f),
            SurfaceType.Fairway or SurfaceType.TeeBox => palette.Fairway,
            SurfaceType.Rough => palette.Rough,
            SurfaceType.Sand => palette.Sand,
            SurfaceType.Water => Color.Lerp(palette.Water, palette.Shallows, 0.4f),
            SurfaceType.CartPath => palette.Path,
            SurfaceType.DeepRough => palette.Deep,
            _ => palette.Deep.Darker(0.25f),
        };
        using SKPath path = PathOf(patch.Contour);
        using SKPaint fill = PaintOf(color);
        using SKPaint rim = PaintOf(color.Darker(0.2f).WithAlpha(0.6f), 2f);
        // The rim goes under the fill: a stroke 2 wide lies half on each side of the edge, and an
        // opaque fill hides the inner half.
        if (patch.Surface is SurfaceType.Sand or SurfaceType.Water or SurfaceType.Green)
        {
            canvas.DrawPath(path, rim);
        }

        canvas.DrawPath(path, fill);
    }

    private void DrawProp(SKCanvas canvas, Prop prop)
    {
        Color tint = layout.Style.TintOf(prop);
        SKPoint centre = OnCanvas(prop.Foot.XZ);
        float radius = prop.Form.Spread * prop.Scale * Scale;
        using SKPaint shade = PaintOf(tint.Darker(0.45f));
        using SKPaint light = PaintOf(tint.Darker(0.15f));
        canvas.DrawCircle(centre, radius, shade);
        // Moved up and left by a quarter of the radius in all, the light circle reaches 0.95 of
        // it, so a dark edge stays all round.
        canvas.DrawCircle(centre - new SKPoint(radius * 0.15f, radius * 0.2f), radius * 0.7f, light);
    }
}
