using SkiaSharp;

namespace Vessic.Scenes;

/// <summary>
/// The picture of a far pine's crown, on a card of its own: tiers that narrow to the top, each light along its ragged hem and
/// darker up under the next, as the coarsest pine's are. Red is how light a part is.
/// </summary>
internal static class FarPineCard
{
    public const int Size = 256;

    private const float Half = Size / 2f;

    // A tier's three boughs show less than their whole reach from most sides.
    private const float Outline = 0.82f;

    /// <summary>A point of the picture, from (0, 0) at its bottom left to (1, 1), kept clear of its edges.</summary>
    public static Vec2 Uv(Vec2 within) => (Vec2.One * 0.03f) + (within * 0.94f);

    public static void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var random = new RandomSource(PineTier.Coarsest);
        for (int tier = 0; tier < PineTier.Coarsest; tier++)
        {
            PaintTier(canvas, paint, random, PineTier.Of(tier, PineTier.Coarsest), (float)tier / PineTier.Coarsest);
        }
    }

    // The higher the tier, the less the one above shades its top.
    private static void PaintTier(SKCanvas canvas, SKPaint paint, RandomSource random, PineTier tier, float share)
    {
        float hem = Row(tier.Hem);
        float peak = Row(tier.Peak);
        float half = Half * (Uv(Vec2.One).X - Uv(Vec2.Zero).X) * Outline * tier.Reach / PineTier.CardReach;
        using var outline = new SKPathBuilder();
        outline.AddPoly([new SKPoint(Half, peak), new SKPoint(Half + half, hem), new SKPoint(Half - half, hem)]);
        using SKPath cone = outline.Detach();
        using (SKShader shading = SKShader.CreateLinearGradient(
            new SKPoint(Half, hem), new SKPoint(Half, peak), [CourseTextures.Shade(0.74f), CourseTextures.Shade(Maths.Lerp(0.42f, 0.66f, share))], SKShaderTileMode.Clamp))
        {
            paint.Shader = shading;
            canvas.DrawPath(cone, paint);
            paint.Shader = null;
        }

        for (float x = -half; x <= half; x += 8f)
        {
            float across = x / half;
            paint.Color = CourseTextures.Shade(0.72f + (0.1f * across) + random.Range(-0.1f, 0.1f));
            var tip = new Vec2(Half + x, hem - (8f * (1f - Maths.Abs(across))) + random.Range(-4f, 4f));
            Leaf(canvas, paint, tip, 90f - (30f * across));
        }
    }

    private static void Leaf(SKCanvas canvas, SKPaint paint, Vec2 centre, float degrees)
    {
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.RotateDegrees(degrees);
        canvas.DrawOval(0f, 0f, 12f, 4.5f, paint);
        canvas.Restore();
    }

    /// <summary>The row of the picture at a height in metres on the card; rows run downwards.</summary>
    private static float Row(float metres) => Size * (1f - Uv(new Vec2(0f, PineTier.OnCard(metres))).Y);
}
