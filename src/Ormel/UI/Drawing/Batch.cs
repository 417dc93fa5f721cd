using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>
/// Consecutive pieces of graphics that go in one draw. Its mesh is written again only when one of them has changed. Its pieces
/// are a run of its surface's, which every batch of the surface shares, so that a batch that takes more pieces than it ever
/// has does not need room of its own for them. It is made spare, before the surface that takes it is known.
/// </summary>
internal sealed class Batch
{
    /// <summary>Bounds what one moving element makes the batch write again.</summary>
    private const int MaxVertices = 4096;

    private static readonly ShaderId ClipsId = "_Clips";

    private readonly Mesh mesh = new() { Name = "Interface batch" };
    private readonly ShaderParameters parameters = new();
    private Surface? surface;
    private int first;
    private int count;
    private int lastFirst;
    private int lastCount;
    private int walk = -1;
    private int vertexCount;
    private int writtenCount;
    private bool changed;
    private bool flat;
    private Texture? texture;
    private Material? material;
    private (ClipRegion? Inner, ClipRegion? Outer) cuts;

    private Surface Owner => surface!;

    public void Start(Surface owner, Drawing drawing, int section)
    {
        bool inLastWalk = owner == surface && walk == owner.Walk - 1;
        surface = owner;
        (lastFirst, lastCount) = inLastWalk ? (first, count) : (0, 0);
        changed |= !inLastWalk;
        (first, walk) = (owner.Pieces.Count, owner.Walk);
        (count, vertexCount, texture) = (0, 0, null);
        (flat, material, cuts) = (drawing.Mesh.Sections[section].Flat, OwnMaterial(drawing), drawing.Cuts);
        TryAdd(drawing, section);
    }

    public bool TryAdd(Drawing drawing, int section)
    {
        UiMesh.Section part = drawing.Mesh.Sections[section];
        bool textureFits = part.Texture is null || texture is null || part.Texture == texture;
        if (!textureFits || part.Flat != flat || drawing.Cuts != cuts || OwnMaterial(drawing) != material
            || vertexCount >= MaxVertices)
        {
            return false;
        }

        texture ??= part.Texture;
        vertexCount += drawing.Mesh.VerticesOf(section).Length;
        Keep(new BatchPiece(drawing, section, drawing.Stamp));
        return true;
    }

    public DrawItem Finish(in Mat4 matrix, bool inWorld)
    {
        if (changed || count != writtenCount)
        {
            WriteMesh();
        }

        parameters.SetTexture(ShaderId.MainTexture, texture.Exists() ? texture : material?.MainTexture ?? Texture.White);
        Span<Vec4> clips = stackalloc Vec4[ClipRegion.UniformCount * 2];
        (cuts.Inner ?? ClipRegion.Everywhere).WriteUniforms(clips);
        (cuts.Outer ?? ClipRegion.Everywhere).WriteUniforms(clips[ClipRegion.UniformCount..]);
        parameters.SetVectors(ClipsId, clips);
        Material used = material ?? UiMaterials.Standard(flat, texture is not null, cuts.Inner is not null, inWorld);
        return new DrawItem(mesh, used, matrix) { Overrides = parameters };
    }

    public void Release() => mesh.DestroyNow();

    private static Material? OwnMaterial(Drawing drawing) =>
        UiMaterials.IsGrey(drawing.Graphic.Material) ? null : drawing.Graphic.Material;

    private static Color32 Shade(Color color, Drawing drawing)
    {
        float light = color.Luminance;
        return Color.Lerp(color, new Color(light, light, light, color.A), drawing.Grey) * drawing.Tint;
    }

    /// <summary>Adds a piece, and notes a change when the piece in its place in the last walk was another.</summary>
    private void Keep(in BatchPiece piece)
    {
        if (count >= lastCount || Owner.LastPieces[lastFirst + count] != piece)
        {
            changed = true;
        }

        Owner.Pieces.Add(piece);
        count++;
    }

    private void WriteMesh()
    {
        (changed, writtenCount) = (false, count);
        mesh.Clear();
        for (int piece = first; piece < first + count; piece++)
        {
            (Drawing drawing, int section, _) = Owner.Pieces[piece];
            int shift = mesh.VertexCount - drawing.Mesh.Sections[section].FirstVertex;
            ReadOnlySpan<int> source = drawing.Mesh.IndicesOf(section);
            Span<int> indices = mesh.Indices.Append(source.Length);
            for (int i = 0; i < source.Length; i++)
            {
                indices[i] = source[i] + shift;
            }

            WriteVertices(drawing, drawing.Mesh.VerticesOf(section));
        }
    }

    private void WriteVertices(Drawing drawing, ReadOnlySpan<UiVertex> source)
    {
        Span<Vec3> positions = mesh.Positions.Append(source.Length);
        Span<Vec2> uvs = mesh.Uvs.Append(source.Length);
        Span<Color32> colors = mesh.Colors.Append(source.Length);
        Span<Vec4> paints = mesh.Extras[0].Append(source.Length);
        Affine map = drawing.Map;
        bool shaded = drawing.Grey > 0 || drawing.Tint != Color.White;
        for (int i = 0; i < source.Length; i++)
        {
            ref readonly UiVertex vertex = ref source[i];
            positions[i] = map.Apply(vertex.Position);
            uvs[i] = vertex.Uv;
            colors[i] = shaded ? Shade(vertex.Color, drawing) : vertex.Color;
            paints[i] = vertex.Paint.X == UiPaint.TexturedKind ? vertex.Paint with { Y = drawing.Grey } : vertex.Paint;
        }
    }
}
