using System.Runtime.InteropServices;
using Courses;
using Ormel.Graphics;
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>
/// The pictures that the ground is shaded from. Borders are stored as distances to them, which stay sharp at any magnification.
/// </summary>
internal sealed class GroundMaps
{
    /// <summary>The metres either side of a border that a byte spans; course.glsl has the same figure.</summary>
    private const float Reach = 4f;
    private const float Cell = 0.8f;

    // Each hole's maps are drawn in the room of a hole that has gone, which may be longer than these maps need.
    private static readonly SpareRoom<byte> PictureRoom = new(perHole: 2);
    private static readonly SpareRoom<float> HeightRoom = new(perHole: 1);

    private readonly Rect area;
    private readonly int columns;
    private readonly int rows;

    // The ground's textures show these very bytes, so the maps are not copied again to be drawn.
    private readonly byte[] borders;
    private readonly byte[] shading;
    private readonly float[] heights;

    /// <summary>Measures the distances to the borders, which need only the hole's plan: this can run while the hole is built.</summary>
    public GroundMaps(HoleLayout layout)
    {
        (area, columns, rows) = (layout.Ground, ColumnsOf(layout), RowsOf(layout));
        (borders, shading, heights) = TakeRoom(columns * rows);
        Heights.Clear();
        Patch[] patches = [.. layout.Patches.Skip(1)];
        Parallel.For(0, rows, () => new RowSums(columns), (row, _, sums) => MeasureRow(row, patches, sums), static _ => { });
    }

    /// <summary>The finished maps as <see cref="Write"/> wrote them, read back.</summary>
    private GroundMaps(HoleLayout layout, BinaryReader reader)
    {
        (area, columns, rows) = (layout.Ground, ColumnsOf(layout), RowsOf(layout));
        (borders, shading, heights) = TakeRoom(columns * rows);
        HoleCacheFile.ReadInto<Color32>(reader, Borders);
        HoleCacheFile.ReadInto<Color32>(reader, Shading);
        HoleCacheFile.ReadInto<float>(reader, Heights);
    }

    /// <summary>Distances to the fairway, the green, sand and paths.</summary>
    public Span<Color32> Borders => MemoryMarshal.Cast<byte, Color32>(borders.AsSpan(0, PictureLength));

    /// <summary>Distances to the rough and to water; how open to the sky the ground is, and how open to the sun.</summary>
    public Span<Color32> Shading => MemoryMarshal.Cast<byte, Color32>(shading.AsSpan(0, PictureLength));

    /// <summary>The land's height in the middle of each cell, row by row.</summary>
    public Span<float> Heights => heights.AsSpan(0, columns * rows);

    private int PictureLength => columns * rows * (int)TextureFormat.Rgba;

    /// <summary>Adds what the built hole gives: the trees' shadows and the land's heights.</summary>
    public GroundMaps Finish(BuiltHole hole)
    {
        CastShadows(hole);
        TakeHeights(hole.Terrain);
        KeepMownGrassOffCliffs();
        return this;
    }

    public static GroundMaps Read(HoleLayout layout, BinaryReader reader) => new(layout, reader);

    /// <summary>Writes the finished maps.</summary>
    public void Write(BinaryWriter writer)
    {
        HoleCacheFile.WriteArray<Color32>(writer, Borders);
        HoleCacheFile.WriteArray<Color32>(writer, Shading);
        HoleCacheFile.WriteArray<float>(writer, Heights);
    }

    /// <summary>
    /// Gives the maps' room to the next hole's, once the hole has gone: neither its textures nor its land's grid of heights
    /// may be read after this.
    /// </summary>
    public void GiveBack()
    {
        PictureRoom.GiveBack(borders);
        PictureRoom.GiveBack(shading);
        HeightRoom.GiveBack(heights);
    }

    /// <summary>The land's heights, for the grass to grow on.</summary>
    public CourseTerrain Terrain(Renderer renderer) =>
        new() { Area = area, Heights = heights, Columns = columns, Rows = rows, Renderer = renderer };

    /// <summary>The borders as a texture; it shows the maps themselves, so they must not change once it is drawn.</summary>
    public Texture BordersTexture() => Texture.Sharing(columns, rows, borders);

    /// <summary>The shading as a texture, on the same terms as <see cref="BordersTexture"/>.</summary>
    public Texture ShadingTexture() => Texture.Sharing(columns, rows, shading);

    /// <summary>Whether there is long grass near the point.</summary>
    public bool IsNearRough(Vec2 point)
    {
        const byte WellInside = 90;
        int index = Maths.Clamp(RowAt(point.Y), 0, rows - 1) * columns + Maths.Clamp(ColumnAt(point.X), 0, columns - 1);
        return Borders[index] is { R: > WellInside, G: > WellInside, B: > WellInside } && Shading[index].G > WellInside;
    }

    private static int ColumnsOf(HoleLayout layout) => Maths.RoundToInt(layout.Ground.Width / Cell);

    private static int RowsOf(HoleLayout layout) => Maths.RoundToInt(layout.Ground.Height / Cell);

    private static (byte[] Borders, byte[] Shading, float[] Heights) TakeRoom(int cells) =>
        (PictureRoom.Take(cells * (int)TextureFormat.Rgba), PictureRoom.Take(cells * (int)TextureFormat.Rgba), HeightRoom.Take(cells));

    private static byte Encode(float distance) => (byte)(128f + distance * (127.4f / Reach));

    private static int ChannelOf(SurfaceType surface) => surface switch
    {
        SurfaceType.Fairway or SurfaceType.TeeBox => 0,
        SurfaceType.Green => 1,
        SurfaceType.Sand => 2,
        SurfaceType.CartPath => 3,
        SurfaceType.Rough => 4,
        SurfaceType.Water => 5,
        _ => -1,
    };

    // A patch cuts a hole in every surface under it, but the green leaves the fairway whole and mown grass leaves the rough.
    private static void Lay(Span<float> distances, int own, float distance)
    {
        for (int channel = 0; channel < distances.Length; channel++)
        {
            if (channel == own)
            {
                distances[channel] = MathF.Min(distances[channel], distance);
            }
            else if (!(own == 1 && channel == 0) && !(own >= 0 && channel == 4))
            {
                distances[channel] = MathF.Max(distances[channel], -distance);
            }
        }
    }

    private int RowAt(float z) => Maths.FloorToInt((z - area.Y) / Cell);
    private int ColumnAt(float x) => Maths.FloorToInt((x - area.X) / Cell);
    private Vec2 CentreOf(int column, int row) => new(area.X + (column + 0.5f) * Cell, area.Y + (row + 0.5f) * Cell);

    private RowSums MeasureRow(int row, Patch[] patches, RowSums sums)
    {
        float[] all = sums.All;
        float[] line = sums.Line;
        Array.Fill(all, Reach);
        foreach (Patch patch in patches)
        {
            patch.Contour.DistancesAlong(CentreOf(0, row), Cell, Reach, line);
            for (int column = 0; column < columns; column++)
            {
                if (line[column] < Reach)
                {
                    Lay(all.AsSpan(column * RowSums.Channels, RowSums.Channels), ChannelOf(patch.Surface), line[column]);
                }
            }
        }

        for (int column = 0; column < columns; column++)
        {
            ReadOnlySpan<float> at = all.AsSpan(column * RowSums.Channels);
            Borders[row * columns + column] = new Color32(Encode(at[0]), Encode(at[1]), Encode(at[2]), Encode(at[3]));
            Shading[row * columns + column] = new Color32(Encode(at[4]), Encode(at[5]), 255, 255);
        }

        return sums;
    }

    // Bands of rows are shaded side by side, each cell by every shadow in turn, as one pass over the shadows would.
    private void CastShadows(BuiltHole hole)
    {
        const int BandRows = 16;
        List<GroundShadow> shadows = ShadowsOf(hole);
        Parallel.For(0, (rows + BandRows - 1) / BandRows, band =>
        {
            foreach (GroundShadow shadow in shadows)
            {
                Darken(shadow, band * BandRows, Math.Min((band + 1) * BandRows, rows) - 1);
            }
        });
    }

    private static List<GroundShadow> ShadowsOf(BuiltHole hole)
    {
        List<GroundShadow> shadows = [];
        Vec3 toSun = hole.Layout.Style.Sky.ToSun;
        foreach (Prop prop in hole.Props)
        {
            shadows.Add(new GroundShadow(prop.Foot.XZ, prop.Form.Spread * prop.Scale * 1.5f, Vec3.Up, FromSun: false));
            Vec3 top = prop.Matrix.MultiplyPoint(prop.Form.TrunkTop);
            for (float share = 0f; prop.Form.TrunkRadius > 0f && share < 1f; share += 0.1f)
            {
                shadows.Add(new GroundShadow(Fall(Vec3.Lerp(prop.Foot, top, share)), prop.Form.TrunkRadius * prop.Scale + 0.3f, toSun, FromSun: true));
            }

            foreach (Vec4 ball in prop.Crown)
            {
                shadows.Add(new GroundShadow(Fall(ball.XYZ), ball.W * (prop.Kind == PropKind.Palm ? 0.75f : 1f), toSun, FromSun: true));
            }

            Vec2 Fall(Vec3 point) => (point - toSun * ((point.Y - prop.Foot.Y) / toSun.Y)).XZ;
        }

        return shadows;
    }

    // The shadow of a ball: a disc drawn out along the light, on the rows from first to last.
    private void Darken(GroundShadow shadow, int first, int last)
    {
        (Vec2 centre, float radius, Vec3 toLight, bool fromSun) = shadow;
        float reach = radius / toLight.Y + 1f;
        for (int row = Math.Max(RowAt(centre.Y - reach), first); row <= Math.Min(RowAt(centre.Y + reach), last); row++)
        {
            for (int column = Math.Max(ColumnAt(centre.X - reach), 0); column <= Math.Min(ColumnAt(centre.X + reach), columns - 1); column++)
            {
                float x = area.X + (column + 0.5f) * Cell - centre.X;
                float z = area.Y + (row + 0.5f) * Cell - centre.Y;
                float along = x * toLight.X + z * toLight.Z;
                float distance = MathF.Sqrt(MathF.Max(x * x + z * z - along * along, 0f));
                ref Color32 texel = ref Shading[row * columns + column];
                if (fromSun)
                {
                    texel.A = Math.Min(texel.A, (byte)(255f * Maths.Clamp01(0.5f + (distance - radius) * 0.45f)));
                }
                else
                {
                    texel.B = (byte)(texel.B * (0.55f + 0.45f * Spline.Ramp(0f, radius, distance)));
                }
            }
        }
    }

    // Where a green or its fringe runs out over a drop, the map's cells reach past the edge and paint the face below. Land as
    // steep as the rock that the shader draws ends the fairway, the first cut and the green, so the face shows rock.
    private void KeepMownGrassOffCliffs()
    {
        const float Steep = 1.3f;
        byte outside = Encode(2.5f);
        for (int row = 1; row < rows - 1; row++)
        {
            for (int column = 1; column < columns - 1; column++)
            {
                int cell = row * columns + column;
                float across = heights[cell + 1] - heights[cell - 1];
                float along = heights[cell + columns] - heights[cell - columns];
                if (across * across + along * along > 4f * Cell * Cell * Steep * Steep)
                {
                    ref Color32 texel = ref Borders[row * columns + column];
                    texel.R = Math.Max(texel.R, outside);
                    texel.G = Math.Max(texel.G, outside);
                }
            }
        }
    }

    private void TakeHeights(TerrainMesh terrain) => Parallel.For(0, terrain.Playable.Count / 3, face =>
    {
        Vec3 apex = terrain.Positions[terrain.Playable[3 * face + 1]];
        Vec3 a = terrain.Positions[terrain.Playable[3 * face]] - apex;
        Vec3 b = terrain.Positions[terrain.Playable[3 * face + 2]] - apex;
        Bounds box = Bounds.Around(apex, apex + a, apex + b);
        float inverse = 1f / a.XZ.LengthSquared;
        for (int row = Math.Max(RowAt(box.Min.Z), 0); row <= Math.Min(RowAt(box.Max.Z), rows - 1); row++)
        {
            for (int column = Math.Max(ColumnAt(box.Min.X), 0); column <= Math.Min(ColumnAt(box.Max.X), columns - 1); column++)
            {
                Vec2 point = CentreOf(column, row);
                float u = ((point.X - apex.X) * a.X + (point.Y - apex.Z) * a.Z) * inverse;
                float v = ((point.X - apex.X) * b.X + (point.Y - apex.Z) * b.Z) * inverse;
                if (u > -0.001f && v > -0.001f && u + v < 1.001f)
                {
                    heights[row * columns + column] = apex.Y + a.Y * u + b.Y * v;
                }
            }
        }
    });
}
