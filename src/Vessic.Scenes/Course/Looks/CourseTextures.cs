using Ormel.Graphics;
using SkiaSharp;

namespace Vessic.Scenes;

/// <summary>
/// The generated pictures that all courses share. Each is painted when it is first drawn, and kept by the device alone once
/// sent: they last the whole run, and nothing reads them back.
/// </summary>
internal static class CourseTextures
{
    public const int CloudKinds = 5;

    private const int GrainSize = 256;
    private const int CloudWidth = 512;
    private const int CloudHeight = 192;

    /// <summary>Tiling noise about 0.5: fine grain, clumps, broad patches and ripples.</summary>
    public static Texture Grain => field = field.OrNull() ?? MakeGrain();

    /// <summary>A column of clouds with a disc on top; red is how brightly each part is lit.</summary>
    public static Texture Clouds => field = field.OrNull() ?? Cutout("Clouds", CloudWidth, CloudHeight * (CloudKinds + 1), PaintClouds);

    public static Texture Foliage => field = field.OrNull() ?? Cutout("Foliage", FoliageAtlas.Width, FoliageAtlas.Height, FoliageAtlas.Paint);

    private static readonly Dictionary<PropKind, Texture> FarTrees = [];

    /// <summary>The crown of a far tree of this kind, for the card that stands in for its coarsest model.</summary>
    public static Texture FarTree(PropKind kind) =>
        FarTrees[kind] = FarTrees.GetValueOrDefault(kind).OrNull() ?? Cutout($"Far {kind}", FarTreeCard.Size, FarTreeCard.Size, canvas => FarTreeCard.Paint(kind, canvas));

    /// <summary>
    /// Has the device take the pictures that a hole of this style draws before its first frame, reading or painting those not
    /// yet made. Main thread only, as every picture here is.
    /// </summary>
    public static void SendAhead(CourseStyle style)
    {
        Rendering.Send(Grain);
        Rendering.Send(Foliage);
        Rendering.Send(Clouds);
        foreach (PropKind kind in style.Trees.Concat(style.Scrub).Where(FarTreeCard.Has).Distinct())
        {
            Rendering.Send(FarTree(kind));
        }
    }

    public static SKColor Shade(float light) => new((byte)(255f * Maths.Clamp01(light)), 0, 0);

    // Clear pixels are given a middling shade, or filtering would draw dark rims round everything.
    private static Texture Cutout(string name, int width, int height, Action<SKCanvas> paint) =>
        PaintedPictures.Cached(name, new Texture(width, height) { Name = name, Mipmaps = true, KeepsPixels = false }, texture =>
    {
        texture.Paint(texture.Area, paint);
        foreach (ref Color32 texel in texture.Colors)
        {
            texel = texel.A < 16 ? new Color32(190, 0, 0, texel.A) : texel;
        }
    });

    private static Texture MakeGrain() =>
        PaintedPictures.Cached("Grain", new Texture(GrainSize, GrainSize) { Name = "Grain", Wrap = TextureWrap.Repeat, Mipmaps = true, KeepsPixels = false }, grain =>
            Texture.Generate(GrainSize, GrainSize, (u, v) => new Color(
                0.5f + 0.42f * Tiling(u, v, 96, 96, 1) + 0.24f * Tiling(u, v, 40, 40, 2) + 0.1f * Tiling(u, v, 9, 9, 3),
                0.5f + 0.34f * Tiling(u, v, 22, 22, 4) + 0.24f * Tiling(u, v, 56, 56, 5) + 0.16f * Tiling(u, v, 8, 8, 6),
                0.5f + 0.42f * Tiling(u, v, 4, 4, 7) + 0.22f * Tiling(u, v, 11, 11, 8) + 0.12f * Tiling(u, v, 30, 30, 9),
                0.5f + 0.42f * Tiling(u, v, 7, 13, 10) + 0.2f * Tiling(u, v, 17, 29, 11))).Pixels.CopyTo(grain.Pixels));

    // Value noise from -1 to 1 on a lattice that wraps round.
    private static float Tiling(float u, float v, int columns, int rows, int seed)
    {
        int column = (int)(u * columns);
        int row = (int)(v * rows);
        float across = Spline.Ramp(0f, 1f, u * columns - column);
        float near = Maths.Lerp(At(column, row), At(column + 1, row), across);
        float far = Maths.Lerp(At(column, row + 1), At(column + 1, row + 1), across);
        return Maths.Lerp(near, far, Spline.Ramp(0f, 1f, v * rows - row));

        float At(int x, int y)
        {
            uint hash = (uint)(x % columns * 374_761_393 + y % rows * 668_265_263 + seed * 1_274_126_177);
            hash = (hash ^ (hash >> 13)) * 1_274_126_177u;
            return ((hash ^ (hash >> 16)) & 0xFFFF) / 32767.5f - 1f;
        }
    }

    private static void PaintClouds(SKCanvas canvas)
    {
        using var disc = new SKPaint { Color = Shade(1f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f) };
        canvas.DrawCircle(CloudWidth / 2f, CloudHeight / 2f, CloudHeight * 0.42f, disc);
        for (int kind = 0; kind < CloudKinds; kind++)
        {
            canvas.Translate(0f, CloudHeight);
            PaintCloud(canvas, new RandomSource(kind + 3));
        }
    }

    // Rows of billows from the top down, each lit from above, and flatter towards the base.
    private static void PaintCloud(SKCanvas canvas, RandomSource random)
    {
        const float Base = CloudHeight - 34f;
        float peak = random.Range(-120f, 120f);
        float rise = random.Range(12f, 29f);
        for (int tier = 3; tier >= 0; tier--)
        {
            float spread = 180f - 43f * tier;
            for (float x = -spread; x <= spread; x += random.Range(24f, 46f))
            {
                float radius = random.Range(25f, 42f) * (1f - 0.42f * Maths.Abs(x) / 185f);
                var centre = new SKPoint(CloudWidth / 2f + x + peak * tier / 3f, Base - tier * rise - random.Range(0f, 20f) * Math.Min(tier, 1));
                float height = tier == 0 ? radius * 0.72f : radius;
                using var light = SKShader.CreateLinearGradient(
                    new SKPoint(0f, centre.Y - height), new SKPoint(0f, centre.Y + height),
                    [Shade(0.78f + 0.12f * tier), Shade(0.05f + 0.24f * tier)], SKShaderTileMode.Clamp);
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, tier == 0 ? 3.5f : 2.6f);
                using var paint = new SKPaint { Shader = light, IsAntialias = true, MaskFilter = blur };
                canvas.DrawOval(centre.X, centre.Y, radius * (tier == 0 ? 1.45f : 1.2f), height, paint);
            }
        }
    }
}
