extern alias IconSet;

using System.Globalization;
using System.Xml;
using IconSet::Material.Icons;
using SkiaSharp;
using Svg.Skia;

namespace Ormel.Graphics;

/// <summary>Makes sprites from SVG, icons and drawing code. Keep what you make: each call takes new room in the atlas when shown.</summary>
public static class Art
{
    public const string IconPrefix = "icon/";

    /// <summary>The width of the screen in the units that art is drawn in.</summary>
    public const float ReferenceWidth = 540;

    private const float IconGrid = 24;
    private const float IconSize = 48;

    /// <summary>A sprite drawn by code, on a canvas of the size given with its origin at the top left.</summary>
    /// <param name="paintsAnywhere">
    /// True when the drawing reads only what nothing changes once it is made (files, settled data), so that a window may paint
    /// it on the pool; false keeps its painting on the main thread, in the frame that first sends it.
    /// </param>
    public static VectorSprite Draw(string name, float width, float height, Action<SKCanvas> draw, bool paintsAnywhere = false) =>
        new(name, new Vec2(width, height), draw) { PaintsAnywhere = paintsAnywhere };

    /// <summary>
    /// A sprite of the size of the root's <c>viewBox</c>. A <c>data-slice</c> attribute there gives the border that does not
    /// stretch: one number, "horizontal vertical", or "left top right bottom".
    /// </summary>
    public static VectorSprite FromSvg(string name, string svg)
    {
        using var root = XmlReader.Create(new StringReader(svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        root.MoveToContent();
        var size = Numbers(root.GetAttribute("viewBox") ?? $"0 0 {root.GetAttribute("width")} {root.GetAttribute("height")}")
            is [_, _, > 0 and var width, > 0 and var height]
            ? new Vec2(width, height)
            : throw new ContentException($"The art '{name}' has no viewBox.");
        var document = new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(svg));
        return new VectorSprite(name, size, canvas => DrawSvg(canvas, document.Value, size))
        {
            Border = BorderFrom(Numbers(root.GetAttribute("data-slice") ?? "0")),
            PaintsAnywhere = true,
        };
    }

    /// <summary>A white icon by its name in the Material set, such as "Flag"; null when there is none of that name.</summary>
    public static VectorSprite? Icon(string name)
    {
        if (name is not [>= 'A', ..] || !Enum.TryParse<MaterialIconKind>(name, out var kind))
        {
            return null;
        }

        return new VectorSprite(IconPrefix + name, new Vec2(IconSize, IconSize), canvas =>
        {
            using var path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(kind));
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.Scale(IconSize / IconGrid);
            canvas.DrawPath(path, paint);
        })
        {
            PaintsAnywhere = true,
        };
    }

    /// <summary>
    /// Loads the icon and SVG libraries on another thread, and the system's font manager, which the first font is read
    /// through. Their first use would stall a frame for half a second.
    /// </summary>
    public static void WarmUp() => Task.Run(() =>
    {
        _ = SKFontManager.Default;
        MaterialIconDataProvider.GetData(MaterialIconKind.Flag);
        using var svg = SKSvg.CreateFromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><path d="M0 0H1V1Z"/></svg>""");
    });

    private static void DrawSvg(SKCanvas canvas, SKSvg svg, Vec2 size)
    {
        var picture = svg.Picture ?? throw new ContentException("It holds no picture.");
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    private static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(word =>
            float.Parse(word, CultureInfo.InvariantCulture))];

    private static Vec4 BorderFrom(float[] numbers) => numbers switch
    {
        [var all] => new Vec4(all, all, all, all),
        [var sides, var ends] => new Vec4(sides, ends, sides, ends),
        [var left, var top, var right, var bottom] => new Vec4(left, bottom, right, top),
        _ => throw new ContentException("data-slice takes one, two or four numbers."),
    };
}
