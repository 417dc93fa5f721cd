/*
 * Draws six cut-outs, each in its own 256-pixel square of a 1024 by 512 picture, and finds the
 * texture coordinates of a point in a square. Paint moves and clips the canvas to one square at a
 * time and hands it to that square's painter with a fresh paint and random source, so painters
 * work from (0, 0) to (256, 256). Uv and Paint must keep the same layout of four squares to a row;
 * Uv flips the rows, because the canvas counts downwards.
 */
using SkiaSharp;

namespace Vessic.Scenes;

/// <summary>The cut-outs that plants are made of. Red is how light a part is, and green marks blossom.</summary>
internal static class FoliageAtlas
{
    public const int Width = Size * 4;
    public const int Height = Size * 2;

    private const int Size = 256;
    private const float Half = Size / 2f;

    /// <summary>
    /// The numbers matter: they pick the square in Uv and the painter in Paint, so both orders must
    /// change together. Bark is 4, the first square of the canvas's second row, and its bottom left
    /// corner comes out of Uv at (0.0075, 0.015).
    /// </summary>
    public enum Cell
    {
        Leaves,
        Blossom,
        Frond,
        Bough,
        Bark,
        Stone,
    }

    /// <summary>A point of a cell, from (0, 0) at its bottom left to (1, 1).</summary>
    public static Vec2 Uv(Cell cell, Vec2 within) =>
        (new Vec2((int)cell % 4, 1 - (int)cell / 4) + Vec2.One * 0.03f + within * 0.94f) / new Vec2(4f, 2f);

    public static void Paint(SKCanvas canvas)
    {
        Action<SKCanvas, SKPaint, RandomSource>[] painters = [PaintLeaves, PaintBlossom, PaintFrond, PaintBough, PaintBark, PaintStone];
        for (int cell = 0; cell < painters.Length; cell++)
        {
            using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
            canvas.Save();
            canvas.Translate(cell % 4 * Size, cell / 4 * Size);
            // Mottle's DrawColor fills all that the clip lets through, so without this bark and
            // stone would wipe the squares painted before them.
            canvas.ClipRect(new SKRect(0f, 0f, Size, Size));
            painters[cell](canvas, paint, new RandomSource(cell));
            canvas.Restore();
        }
    }

    private static void PaintLeaves(SKCanvas canvas, SKPaint paint, RandomSource random)
    {
        const int Count = 330;
        paint.Color = CourseTextures.Shade(0.55f);
        canvas.DrawCircle(Half, Half, 88f, paint);
        for (int i = 0; i < Count; i++)
        {
            Vec2 direction = random.OnUnitCircle;
            // The square root spreads the leaves evenly over the area. They go from the rim
            // inwards as i rises, so inner leaves lie on top. The rim waves between 87 and 105
            // pixels in five lobes, and a leaf adds 13 at most, which stays inside the 128 from
            // middle to edge.
            Vec2 spot = direction * (Maths.Sqrt(1f - (float)i / Count) * (96f + 9f * Maths.Sin(5f * Maths.Atan2(direction.Y, direction.X))));
            paint.Color = CourseTextures.Shade(0.7f - spot.Y / 520f + random.Range(-0.1f, 0.13f));
            Leaf(canvas, paint, spot + Vec2.One * Half, Vec2.SignedAngle(Vec2.Right, direction) + random.Range(-55f, 55f), 13f, 7f);
        }
    }

    private static void PaintBlossom(SKCanvas canvas, SKPaint paint, RandomSource random)
    {
        PaintLeaves(canvas, paint, random);
        for (int i = 0; i < 90; i++)
        {
            Vec2 spot = random.InsideUnitCircle * new Vec2(92f, 72f) + new Vec2(Half, Half - 24f);
            paint.Color = CourseTextures.Shade(random.Range(0.75f, 1f)).WithGreen(255);
            canvas.DrawCircle(spot.X, spot.Y, random.Range(3.5f, 7f), paint);
        }
    }

    // The stem runs up the middle, from the trunk at the bottom to the tip.
    private static void PaintFrond(SKCanvas canvas, SKPaint paint, RandomSource random)
    {
        for (float y = 236f; y > 24f; y -= 11f)
        {
            // The half-length is about 38 pixels at the bottom, 64 near y = 151 and 29 at the top.
            // At 1.9 half-lengths out, the widest leaflet ends within 122 pixels of the middle.
            float length = 20f + 44f * Maths.Sin(Maths.Pi * Maths.Pow((256f - y) / 250f, 0.8f));
            foreach (int side in (int[])[-1, 1])
            {
                paint.Color = CourseTextures.Shade(0.72f + 0.08f * side + random.Range(-0.08f, 0.12f));
                Leaf(canvas, paint, new Vec2(Half + side * length * 0.9f, y - length * 0.15f), side * -10f, length, 4.8f);
            }
        }

        paint.Color = CourseTextures.Shade(0.95f);
        // Drawn last, to cover the leaflets' inner ends. The oval spans y from 8 to 264, so the
        // clip cuts it and the stem meets the bottom edge at some width.
        canvas.DrawOval(Half, Half + 8f, 7f, Half, paint);
    }

    // Solid at the top, where it meets the trunk, and ragged along the bottom.
    private static void PaintBough(SKCanvas canvas, SKPaint paint, RandomSource random)
    {
        paint.Color = CourseTextures.Shade(0.6f);
        canvas.DrawRect(0f, 0f, Size, 160f, paint);
        // Rows go from the bottom up, so each overlaps the one below it.
        for (float y = 208f; y > 0f; y -= 26f)
        {
            for (float x = 0f; x <= Size; x += 13f)
            {
                float offset = (x - Half) / Half;
                paint.Color = CourseTextures.Shade(0.56f + y / 800f + random.Range(-0.1f, 0.12f));
                // The square of the offset lifts a row by 46 pixels at both sides, and the angle
                // fans the leaves outwards from the middle.
                Leaf(canvas, paint, new Vec2(x, y - 46f * offset * offset + random.Range(-12f, 8f)), 90f - 24f * offset, 32f, 7.5f);
            }
        }
    }

    private static void PaintBark(SKCanvas canvas, SKPaint paint, RandomSource random) => Mottle(canvas, paint, random, 40f, 3f);

    private static void PaintStone(SKCanvas canvas, SKPaint paint, RandomSource random) => Mottle(canvas, paint, random, 7f, 12f);

    private static void Mottle(SKCanvas canvas, SKPaint paint, RandomSource random, float height, float width)
    {
        canvas.DrawColor(CourseTextures.Shade(0.74f));
        for (int i = 0; i < 420; i++)
        {
            paint.Color = CourseTextures.Shade(random.Range(0.58f, 0.88f)).WithAlpha(130);
            Vec2 spot = new Vec2(random.Value, random.Value) * Size;
            canvas.DrawOval(spot.X, spot.Y, width * random.Range(0.4f, 1.4f), height * random.Range(0.4f, 1.4f), paint);
        }
    }

    /// <summary>
    /// Length and width are measured from the centre, so the leaf is twice as long and as wide.
    /// </summary>
    private static void Leaf(SKCanvas canvas, SKPaint paint, Vec2 centre, float degrees, float length, float width)
    {
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.RotateDegrees(degrees);
        canvas.DrawOval(0f, 0f, length, width, paint);
        canvas.Restore();
    }
}
