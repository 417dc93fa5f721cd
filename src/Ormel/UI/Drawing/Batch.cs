namespace Ormel.UI;

/// <summary>
/// Consecutive pieces of graphics that go in one draw. Its mesh is written again only when one of them has changed.
/// </summary>
internal sealed class Batch
{
    /// <summary>Bounds what one moving element makes the batch write again.</summary>
    private const int MaxVertices = 4096;

    private static readonly ShaderId ClipsId = "_Clips";

    private readonly List<Piece> pieces = [];
    private readonly Mesh mesh = new() { Name = "Interface batch" };
    private readonly ShaderParameters parameters = new();
    private int count;
    private int vertexCount;
    private int writtenCount;
    private bool changed;
    private bool flat;
    private Texture? texture;
    private Material? material;
    private (ClipRegion? Inner, ClipRegion? Outer) cuts;

    public void Start(Drawing drawing, int section)
    {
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
        Keep(new Piece(drawing, section, drawing.Stamp));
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

    private void Keep(in Piece piece)
    {
        if (count == pieces.Count)
        {
            pieces.Add(default);
        }

        if (pieces[count].Stamp != piece.Stamp || pieces[count].Section != piece.Section)
        {
            pieces[count] = piece;
            changed = true;
        }

        count++;
    }

    private void WriteMesh()
    {
        pieces.RemoveRange(count, pieces.Count - count);
        (changed, writtenCount) = (false, count);
        mesh.Clear();
        foreach ((Drawing drawing, int section, _) in pieces)
        {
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

    private readonly record struct Piece(Drawing Drawing, int Section, long Stamp);
}
