using SkiaSharp;

namespace Vessic.Scenes;

/// <summary>
/// The picture of a far tree's crown, on a card of its own kind. A pine's shows tiers that narrow to the top, each light
/// along its ragged hem and darker up under the next, as the coarsest pine's are; a leafy tree's shows its balls of leaves,
/// lighter towards the top, as its clumps are. Red is how light a part is, and green marks blossom.
/// </summary>
internal static class FarTreeCard
{
    public const int Size = 256;

    /// <summary>Where the trunk of a far tree's card stands, in metres, as the models' trunks do.</summary>
    public const float TrunkFoot = -0.6f;

    private const float Half = Size / 2f;

    // A tier's three boughs show less than their whole reach from most sides.
    private const float Outline = 0.74f;

    // Clumps of leaves painted on each ball of a crown.
    private const int Lumps = 12;

    /// <summary>Trees with a trunk, pines and leafy ones, stand in far off as cards.</summary>
    public static bool Has(PropKind kind) => kind != PropKind.Palm && PropForm.Of(kind) is { IsStone: false, TrunkRadius: > 0f };

    /// <summary>How far the crown's outline reaches round a ball's centre, from most sides.</summary>
    public static float ReachOf(Vec4 ball) => 1.1f * ball.W;

    public static CardExtent ExtentOf(PropKind kind)
    {
        if (kind == PropKind.Pine)
        {
            return PineTier.Card;
        }

        Vec4[] crown = PropForm.Of(kind).Crown;
        return new CardExtent(
            crown.Max(ball => Maths.Abs(ball.X) + ReachOf(ball)),
            crown.Min(ball => ball.Y - ReachOf(ball)),
            crown.Max(ball => ball.Y + ReachOf(ball)));
    }

    /// <summary>A point of the picture, from (0, 0) at its bottom left to (1, 1), kept clear of its edges.</summary>
    public static Vec2 Uv(Vec2 within) => (Vec2.One * 0.03f) + (within * 0.94f);

    public static void Paint(PropKind kind, SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var random = new RandomSource((int)kind + 23);
        if (kind == PropKind.Pine)
        {
            PaintTiers(canvas, paint, random);
            return;
        }

        CardExtent card = ExtentOf(kind);
        foreach (Vec4 ball in PropForm.Of(kind).Crown.OrderBy(ball => ball.Y))
        {
            PaintBall(canvas, paint, random, card, ball, kind is PropKind.Wisp);
        }
    }

    private static void PaintTiers(SKCanvas canvas, SKPaint paint, RandomSource random)
    {
        for (int tier = 0; tier < PineTier.Coarsest; tier++)
        {
            PaintTier(canvas, paint, random, PineTier.Of(tier, PineTier.Coarsest), (float)tier / PineTier.Coarsest);
        }
    }

    // The higher the tier, the less the one above shades its top.
    private static void PaintTier(SKCanvas canvas, SKPaint paint, RandomSource random, PineTier tier, float share)
    {
        CardExtent card = PineTier.Card;
        SKPoint peak = At(card, 0f, tier.Peak);
        SKPoint right = At(card, Outline * tier.Reach, tier.Hem);
        SKPoint left = At(card, -Outline * tier.Reach, tier.Hem);
        using var outline = new SKPathBuilder();
        outline.AddPoly([peak, right, left]);
        using SKPath cone = outline.Detach();
        SKColor[] shades = [CourseTextures.Shade(0.74f), CourseTextures.Shade(Maths.Lerp(0.42f, 0.66f, share))];
        using (var shading = SKShader.CreateLinearGradient(left, new SKPoint(left.X, peak.Y), shades, SKShaderTileMode.Clamp))
        {
            paint.Shader = shading;
            canvas.DrawPath(cone, paint);
            paint.Shader = null;
        }

        float half = right.X - Half;
        for (float x = -half; x <= half; x += 8f)
        {
            float across = x / half;
            paint.Color = CourseTextures.Shade(0.72f + (0.1f * across) + random.Range(-0.1f, 0.1f));
            var tip = new Vec2(Half + x, left.Y - (8f * (1f - Maths.Abs(across))) + random.Range(-4f, 4f));
            Leaf(canvas, paint, tip, 90f - (30f * across), 12f);
        }
    }

    // A dark heart under lumps of leaves, each lighter on top and the higher ones lighter, as a crown's clumps are painted.
    private static void PaintBall(SKCanvas canvas, SKPaint paint, RandomSource random, CardExtent card, Vec4 ball, bool blossom)
    {
        SKPoint centre = At(card, ball.X, ball.Y);
        var radius = new Vec2(At(card, ball.X + ReachOf(ball), ball.Y).X - centre.X, centre.Y - At(card, ball.X, ball.Y + ReachOf(ball)).Y);
        paint.Color = CourseTextures.Shade(0.5f);
        canvas.DrawOval(centre.X, centre.Y, radius.X * 0.78f, radius.Y * 0.78f, paint);
        for (int lump = 0; lump < Lumps; lump++)
        {
            Vec2 spot = random.InsideUnitCircle * 0.68f;
            var middle = new Vec2(centre.X + (spot.X * radius.X), centre.Y - (spot.Y * radius.Y));
            PaintLump(canvas, paint, random, middle, radius * 0.38f, 0.7f + (0.16f * spot.Y), blossom);
        }
    }

    private static void PaintLump(SKCanvas canvas, SKPaint paint, RandomSource random, Vec2 middle, Vec2 radius, float light, bool blossom)
    {
        for (int i = 0; i < 40; i++)
        {
            Vec2 spot = random.InsideUnitCircle;
            paint.Color = CourseTextures.Shade(light + (0.14f * spot.Y) + random.Range(-0.08f, 0.1f));
            paint.Color = blossom && random.Value < 0.25f ? paint.Color.WithGreen(255) : paint.Color;
            Leaf(canvas, paint, middle + (new Vec2(spot.X, -spot.Y) * radius), random.Range(0f, 180f), 6f);
        }
    }

    private static void Leaf(SKCanvas canvas, SKPaint paint, Vec2 centre, float degrees, float length)
    {
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.RotateDegrees(degrees);
        canvas.DrawOval(0f, 0f, length, length * 0.38f, paint);
        canvas.Restore();
    }

    /// <summary>The point of the picture at so many metres beside the trunk and above the ground; rows run downwards.</summary>
    private static SKPoint At(CardExtent card, float across, float height)
    {
        Vec2 uv = Uv(card.Within(across, height));
        return new SKPoint(uv.X * Size, (1f - uv.Y) * Size);
    }
}
