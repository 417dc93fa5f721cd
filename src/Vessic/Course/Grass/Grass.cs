using System.Numerics;
using System.Runtime.InteropServices;
using Ormel.Graphics;

namespace Courses;

/// <summary>
/// Blades of grass round the camera. A few patch meshes are tiled over the terrain at height 0, and the shader lifts them with
/// a height map. A hole has some hundred thousand tiles, so they are not objects: those in reach are batched anew each frame.
/// </summary>
public class Grass : Renderer
{
    public const string PatchName = "GrassPatch";

    public int PatchVariation = 3;
    public float PatchSize = 1f;

    /// <summary>Blades to the metre along each axis.</summary>
    public float Density = 10f;

    /// <summary>As a share of the blades' spacing.</summary>
    public float Jitter = 0.3f;
    public float ThicknessMin = 0.04f;
    public float ThicknessMax = 0.06f;
    public float HeightMin = 0.2f;
    public float HeightMax = 0.4f;

    /// <summary>Segments to a blade.</summary>
    public int Detail = 3;

    /// <summary>Degrees by which a blade bends from base to tip.</summary>
    public float CurveMin = 60f;
    public float CurveMax = 100f;

    /// <summary>The metres that the height map's full value stands for; it grows to fit the terrain.</summary>
    public float NormalizedHeight = 15f;
    public Curve GrassTaper = Curve.Linear(0f, 1f, 1f, 0f);
    public Material GrassMat = null!;
    public float CullDistance = 10f;
    public float windPowerScale = 20f;

    /// <summary>Asked about a tile's centre; tiles that it refuses are not drawn.</summary>
    public Func<Vec2, bool>? GrowsAt;

    private static readonly ShaderId CullDistanceId = "_CullDistance";
    private static readonly ShaderId BladeHeightId = "_BladeHeight";

    // The last hole's height map, which the next hole's grass draws its own on. Only the device reads it, so its pixels are
    // lent while they are written and given back once sent, and the next map of about their size finds them.
    private static Texture? spareHeightMap;

    private Mesh[] patches = [];
    private MeshChannel<MeshInstance>[] batches = [];
    private CourseTerrain? terrain;
    private bool isGrown;
    private Texture? heightMap;

    public static Grass? Instance { get; private set; }

    public int TileColumns => terrain == null ? 0 : Maths.CeilToInt(terrain.Area.Width / PatchSize);
    public int TileRows => terrain == null ? 0 : Maths.CeilToInt(terrain.Area.Height / PatchSize);

    public void UpdateWind(Vec3 direction, float power)
    {
        GrassMat.SetVector("_WindDir", direction);
        GrassMat.SetFloat("_PhaseScale", windPowerScale * power);
    }

    /// <summary>
    /// Has the patch meshes made again, after the blades' measures were changed. They are made as they are next drawn, so
    /// that measures changed twice before a draw, as a hole's first frame fits them to the quality level, make them once.
    /// </summary>
    public void Regrow()
    {
        Detail = Math.Max(Detail, 1);
        isGrown = false;
    }

    public override void Submit(DrawQueue queue)
    {
        if (!isGrown)
        {
            Grow();
        }

        if (!terrain.Exists() || patches.Length == 0)
        {
            return;
        }

        Array.ForEach(batches, static batch => batch.Clear());
        GatherTiles(terrain, queue.View);
        GrassMat.SetFloat(CullDistanceId, CullDistance);
        GrassMat.SetFloat(BladeHeightId, HeightMax);
        for (int i = 0; i < patches.Length; i++)
        {
            queue.Add(new DrawItem(patches[i], GrassMat, Mat4.Identity) { Instances = batches[i] });
        }
    }

    protected override void OnCreate()
    {
        terrain = CourseTerrain.Active;
        Regrow();
        if (terrain != null)
        {
            ExtractHeightMap(terrain);
        }

        Instance = this;
    }

    private void Grow()
    {
        patches = GrassPatches.For(this);
        batches = [.. patches.Select(_ => new MeshChannel<MeshInstance>())];
        isGrown = true;
    }

    private void GatherTiles(CourseTerrain land, in Viewpoint view)
    {
        Vec2 eye = (view.Position.XZ - land.Area.Min) / PatchSize;
        float reach = CullDistance / PatchSize;
        for (int row = Math.Max((int)(eye.Y - reach), 0); row < Maths.Min(eye.Y + reach, TileRows); row++)
        {
            for (int column = Math.Max((int)(eye.X - reach), 0); column < Maths.Min(eye.X + reach, TileColumns); column++)
            {
                Vec2 centre = land.Area.Min + new Vec2(column + 0.5f, row + 0.5f) * PatchSize;
                Vec3 onGround = centre.ToGround(land.HeightNear(centre));
                if (Vec3.Distance(onGround, view.Position) <= CullDistance && GrowsAt?.Invoke(centre) != false
                    && view.Frustum.Intersects(new Bounds(onGround, Vec3.One * (PatchSize + HeightMax))))
                {
                    int variant = ((column * 73_856_093) ^ (row * 19_349_663)) >>> 8;
                    batches[variant % batches.Length].Add(new MeshInstance(Mat4.Translation(centre.ToGround()), Color.White));
                }
            }
        }
    }

    // One byte would make steps taller than the grass, so a height takes two: red is the high one and green the low.
    private void ExtractHeightMap(CourseTerrain land)
    {
        ReadOnlySpan<float> heights = land.Grid;
        (float lowest, float highest) = RangeOf(heights);
        NormalizedHeight = Maths.Max(NormalizedHeight, highest - lowest);
        Texture map = heightMap = HeightMapSized(land.Columns, land.Rows);
        Encode(heights, lowest, NormalizedHeight, map.Colors);
        map.MarkDirty();
        GrassMat.SetTexture("_HeightMap", map);
        GrassMat.SetFloat("_Height", NormalizedHeight);
        GrassMat.SetFloat("_HeightOffset", lowest);
        GrassMat.SetFloat("_MapOffsetU", -land.Area.XMin);
        GrassMat.SetFloat("_MapOffsetV", -land.Area.YMin);
        GrassMat.SetFloat("_MapScaleU", 1f / land.Area.Width);
        GrassMat.SetFloat("_MapScaleV", 1f / land.Area.Height);
    }

    private static (float Lowest, float Highest) RangeOf(ReadOnlySpan<float> heights)
    {
        var lowest = new Vector<float>(heights[0]);
        var highest = lowest;
        int whole = heights.Length - heights.Length % Vector<float>.Count;
        for (int i = 0; i < whole; i += Vector<float>.Count)
        {
            var some = new Vector<float>(heights[i..]);
            lowest = Vector.Min(lowest, some);
            highest = Vector.Max(highest, some);
        }

        (float low, float high) = (lowest[0], highest[0]);
        for (int lane = 1; lane < Vector<float>.Count; lane++)
        {
            (low, high) = (MathF.Min(low, lowest[lane]), MathF.Max(high, highest[lane]));
        }

        foreach (float height in heights[whole..])
        {
            (low, high) = (MathF.Min(low, height), MathF.Max(high, height));
        }

        return (low, high);
    }

    // Several heights at a time, each worked out with the very steps that one at a time would take, so the bytes are the same.
    private static void Encode(ReadOnlySpan<float> heights, float lowest, float range, Span<Color32> texels)
    {
        Span<uint> packed = MemoryMarshal.Cast<Color32, uint>(texels);
        var (low, span, top) = (new Vector<float>(lowest), new Vector<float>(range), new Vector<float>(ushort.MaxValue));
        int whole = heights.Length - heights.Length % Vector<float>.Count;
        for (int i = 0; i < whole; i += Vector<float>.Count)
        {
            Vector<uint> steps = Vector.AsVectorUInt32(Vector.ConvertToInt32((new Vector<float>(heights[i..]) - low) / span * top));
            Vector<uint> texel = Vector.ShiftRightLogical(steps, 8) | ((steps & new Vector<uint>(0xFF)) << 8) | new Vector<uint>(0xFF00_0000);
            texel.CopyTo(packed[i..]);
        }

        for (int i = whole; i < heights.Length; i++)
        {
            int steps = (int)((heights[i] - lowest) / range * ushort.MaxValue);
            texels[i] = new Color32((byte)(steps >> 8), (byte)steps, 0);
        }
    }

    // Sized afresh even when the size is the same, so that the pixels start blank in lent room instead of being read back.
    private static Texture HeightMapSized(int columns, int rows)
    {
        Texture map = spareHeightMap.Exists()
            ? spareHeightMap
            : new Texture(columns, rows) { Filter = TextureFilter.Nearest, KeepsPixels = false };
        spareHeightMap = null;
        map.Resize(columns, rows);
        return map;
    }

    /// <summary>A static left naming this would keep the finished hole alive once the menu is back; its height map is kept.</summary>
    protected override void OnDestroy()
    {
        Instance = Instance == this ? null : Instance;
        spareHeightMap = heightMap.Exists() ? heightMap : spareHeightMap;
        heightMap = null;
    }
}
