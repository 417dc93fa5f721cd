/*
 * Answers requests for a course's pictures by name. Load splits the name into course and kind and
 * picks a canvas size and a drawing; the logos combine DrawBadge and DrawName, and the background
 * is DrawView alone. DrawView paints the same small landscape for badge and background, taking its
 * colours, hills and tree from the style, so a change there shows in both.
 */
using Ormel.Graphics;
using Ormel.UI;
using SkiaSharp;

namespace Vessic.Scenes;

/// <summary>
/// Draws a course's logos and challenge background in the colours of its style: "Mossbend_LogoVertical" and
/// "Mossbend_LogoHorizontal", either with "Bw" after it, and "Mossbend_Background". They read only the course's style file
/// and the heading font, so a window paints them on the pool.
/// </summary>
public sealed class CourseArt : IAssetSource
{
    public EngineObject? Load(string name, Type type)
    {
        // Null means that this source has nothing to offer: the caller wants a type that a
        // VectorSprite can't fill, the name isn't exactly two parts round one underscore, or the
        // course has no first hole.
        if (!type.IsAssignableFrom(typeof(VectorSprite)) || name.Split('_') is not [var course, var kind] || !new HoleId(course, 1).Exists)
        {
            return null;
        }

        bool isPlain = kind.EndsWith("Bw", StringComparison.Ordinal);
        return kind switch
        {
            "LogoVertical" or "LogoVerticalBw" => Art.Draw(name, 256f, 256f, canvas =>
            {
                DrawBadge(canvas, course, SKRect.Create(38f, 8f, 180f, 180f), isPlain);
                DrawName(canvas, course, new SKPoint(128f, 236f), 244f);
            }, paintsAnywhere: true),
            "LogoHorizontal" or "LogoHorizontalBw" => Art.Draw(name, 448f, 128f, canvas =>
            {
                DrawBadge(canvas, course, SKRect.Create(6f, 6f, 116f, 116f), isPlain);
                DrawName(canvas, course, new SKPoint(288f, 81f), 304f);
            }, paintsAnywhere: true),
            "Background" => Art.Draw(name, 540f, 540f, canvas => DrawView(canvas, course, SKRect.Create(540f, 540f)), paintsAnywhere: true),
            _ => null,
        };
    }

    private static void DrawName(SKCanvas canvas, string course, SKPoint baseline, float width)
    {
        string text = course.ToUpperInvariant();
        using var font = new SKFont(Font.Heading.Face().Typeface, 50f);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // Shrinks a long name to fit but never enlarges a short one: at size 50 a name 488 wide,
        // given 244, drops to size 25.
        font.Size *= Maths.Min(1f, width / font.MeasureText(text));
        canvas.DrawText(text, baseline, SKTextAlign.Center, font, ink);
    }

    private static void DrawBadge(SKCanvas canvas, string course, SKRect area, bool isPlain)
    {
        // Red, green and blue all become the same weighted sum. The weights add up to 1, so white
        // stays white, and the last row leaves alpha alone.
        using var grey = SKColorFilter.CreateColorMatrix(
            [0.3f, 0.6f, 0.1f, 0f, 0f, 0.3f, 0.6f, 0.1f, 0f, 0f, 0.3f, 0.6f, 0.1f, 0f, 0f, 0f, 0f, 0f, 1f, 0f]);
        using var layer = new SKPaint { ColorFilter = isPlain ? grey : null };
        using var disc = new SKRoundRect(area, area.Width / 2f);
        using var rim = new SKPaint { Color = SKColors.White, IsAntialias = true, IsStroke = true, StrokeWidth = area.Width * 0.05f };
        // The layer takes the filter as a whole when Restore puts it down, and Restore also lifts
        // the clip. The rim must come after that, or the clip would cut off the half of its stroke
        // that lies outside the disc.
        canvas.SaveLayer(layer);
        canvas.ClipRoundRect(disc, antialias: true);
        DrawView(canvas, course, area);
        canvas.Restore();
        canvas.DrawOval(area, rim);
    }

    // Shapes are paths in a square of 100.
    private static void DrawView(SKCanvas canvas, string course, SKRect area)
    {
        CourseStyle style = HoleId.ReadStyle(course);
        CoursePalette palette = style.Palette;
        Color leaves = style.TintOf(new Prop(style.Trees[0], Vec3.Zero, 1f, 0f, 0.1f));
        // Rows run downwards, so higher hills give a smaller number: HorizonHills of 80 puts the
        // main peak at 46 and the lesser one at 52. The path is formatted with the invariant
        // culture, because a decimal comma would be read as a separator.
        float peak = 56f - style.HorizonHills / 8f;
        (string Path, Color Color)[] shapes =
        [
            ("M58 24a6 6 0 0 1 6-7a8 8 0 0 1 15 0a5 5 0 0 1 5 7z", style.Sky.Cloud),
            (FormattableString.Invariant($"M0 58L22 {peak + 6f}L40 52L72 {peak}L100 54V70H0z"), Color.Lerp(palette.Peaks, style.Sky.Horizon, 0.4f)),
            ("M0 58H100V100H0z", palette.Water),
            ("M0 56Q36 52 62 64Q96 68 84 84Q80 94 100 100H0z", palette.Rough),
            ("M18 73a31 9.5 0 0 1 62 0a31 9.5 0 0 1-62 0z", palette.Green),
            ("M22 88a13 3.5 0 0 1 26 0a13 3.5 0 0 1-26 0z", palette.Sand),
            ("M21.5 44h3v17h-3z", Color.Hex("#665444")),
            (CrownOf(style.Trees[0]), leaves),
            ("M49 30h2v44h-2z", Color.White),
            ("M51 30l19 7.5l-19 7.5z", palette.Flag),
        ];
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        // One scale serves both axes, so the area has to be square for the view to fill it.
        canvas.Scale(area.Width / 100f);
        using var sky = SKShader.CreateLinearGradient(
            default, new SKPoint(0f, 62f), [InkOf(style.Sky.Zenith), InkOf(style.Sky.Horizon)], SKShaderTileMode.Clamp);
        using var backdrop = new SKPaint { Shader = sky };
        canvas.DrawRect(0f, 0f, 100f, 100f, backdrop);
        // Painted from back to front: sky objects and hills, water, land, then the tree and the
        // flag over them.
        foreach ((string outline, Color color) in shapes)
        {
            using SKPath path = SKPath.ParseSvgPathData(outline);
            using var paint = new SKPaint { Color = InkOf(color), IsAntialias = true };
            canvas.DrawPath(path, paint);
        }

        canvas.Restore();
    }

    /// <summary>
    /// The crowns are drawn about x = 23, over the trunk that DrawView places from 21.5 to 24.5;
    /// move them together.
    /// </summary>
    private static string CrownOf(PropKind kind) => kind switch
    {
        PropKind.Pine => "M23 20l8 14h-4l8 11h-4l7 10H8l7-10h-4l8-11h-4z",
        PropKind.Palm => "M23 45Q12 44 8 53Q6 39 20 41Q16 35 9 35Q19 28 23 40Q28 28 38 35Q30 35 26 41Q40 39 38 53Q34 44 23 45z",
        PropKind.Gorse => "M8 62a7 7 0 0 1 5-12a10 10 0 0 1 19-3a8 8 0 0 1 6 15z",
        _ => "M14 51a8 8 0 0 1-2-14a11 11 0 0 1 22 0a8 8 0 0 1-2 14z",
    };

    /// <summary>
    /// Drops alpha, so the shapes and the sky are painted solid even where a style's colour is
    /// translucent.
    /// </summary>
    private static SKColor InkOf(Color32 color) => new(color.R, color.G, color.B);
}
