using System.Runtime.InteropServices;
using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>
/// The triangles of one graphic, in drawing order. Its storage is reused from one build to the next, and its list of sections
/// keeps room for as many as its vertices can hold: a text whose letters fall on other pages of the atlas than the texts the
/// graphic showed before splits into more sections without growing anything.
/// </summary>
public sealed class UiMesh
{
    /// <summary>A section draws at least one triangle of vertices of its own.</summary>
    private const int LeastVerticesOfASection = 3;

    private readonly List<UiVertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<Section> sections = [];

    /// <summary>A run of triangles that share a texture. They use only vertices added since the run began.</summary>
    internal readonly record struct Section(Texture? Texture, bool Flat, int FirstVertex, int FirstIndex);

    public int VertexCount => vertices.Count;

    public Span<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    internal ReadOnlySpan<Section> Sections => CollectionsMarshal.AsSpan(sections);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        sections.Clear();
    }

    /// <summary>Sets the texture of what is added next. Without one, triangles join any batch.</summary>
    public void Use(Texture? texture) => Begin(texture, flat: false);

    /// <summary>
    /// Sends what is added next through the plain-colour shader. It splits a batch, so it pays only for big areas.
    /// </summary>
    public void UseFlat() => Begin(null, flat: true);

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(in UiVertex vertex)
    {
        if (sections.Count == 0)
        {
            Use(null);
        }

        if (vertices.Count == vertices.Capacity)
        {
            GrowVertices(vertices.Count + 1);
        }

        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    /// <summary>Adds a vertex that shows the current texture, or its plain colour when there is none.</summary>
    public int AddVertex(Vec2 position, Color32 color, Vec2 uv = default) => AddVertex(new UiVertex(position, color, uv, Paint));

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Joins four vertices, given in order round the quad.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(c, d, a);
    }

    public void AddQuad(in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d) =>
        AddQuad(AddVertex(a), AddVertex(b), AddVertex(c), AddVertex(d));

    public void AddRect(Rect area, Color32 color, Rect uv = default) => AddRect(area, color, color, uv, Paint);

    /// <summary>Adds a rectangle as four vertices: bottom left, top left, top right, bottom right.</summary>
    public void AddRect(Rect area, Color32 top, Color32 bottom, Rect uv, Vec4 paint) => AddQuad(
        new UiVertex(new Vec2(area.XMin, area.YMin), bottom, new Vec2(uv.XMin, uv.YMin), paint),
        new UiVertex(new Vec2(area.XMin, area.YMax), top, new Vec2(uv.XMin, uv.YMax), paint),
        new UiVertex(new Vec2(area.XMax, area.YMax), top, new Vec2(uv.XMax, uv.YMax), paint),
        new UiVertex(new Vec2(area.XMax, area.YMin), bottom, new Vec2(uv.XMax, uv.YMin), paint));

    /// <summary>Appends another mesh with its textures, and returns the new vertices for the caller to alter.</summary>
    public Span<UiVertex> Append(UiMesh other)
    {
        int firstVertex = vertices.Count;
        foreach (Section section in other.Sections)
        {
            sections.Add(section with
            {
                FirstVertex = section.FirstVertex + firstVertex,
                FirstIndex = section.FirstIndex + indices.Count,
            });
        }

        GrowVertices(vertices.Count + other.VertexCount);
        vertices.AddRange(other.Vertices);
        foreach (int index in other.Indices)
        {
            indices.Add(index + firstVertex);
        }

        return Vertices[firstVertex..];
    }

    internal Rect Bounds()
    {
        Vec2 min = VertexCount > 0 ? vertices[0].Position : Vec2.Zero;
        Vec2 max = min;
        foreach (ref UiVertex vertex in Vertices)
        {
            min = Vec2.Min(min, vertex.Position);
            max = Vec2.Max(max, vertex.Position);
        }

        return Rect.FromMinMax(min, max);
    }

    internal ReadOnlySpan<UiVertex> VerticesOf(int section) =>
        Vertices[sections[section].FirstVertex..(section + 1 < sections.Count ? sections[section + 1].FirstVertex : vertices.Count)];

    internal ReadOnlySpan<int> IndicesOf(int section) =>
        Indices[sections[section].FirstIndex..(section + 1 < sections.Count ? sections[section + 1].FirstIndex : indices.Count)];

    private Vec4 Paint => sections.Count > 0 && sections[^1].Texture is not null ? UiPaint.Textured : UiPaint.Solid;

    /// <summary>Makes room for at least this many vertices, and for the sections they can be split into.</summary>
    private void GrowVertices(int count)
    {
        vertices.EnsureCapacity(count);
        sections.EnsureCapacity((vertices.Capacity / LeastVerticesOfASection) + 1);
    }

    private void Begin(Texture? texture, bool flat)
    {
        if (sections.Count > 0 && sections[^1].FirstVertex == vertices.Count)
        {
            sections.RemoveAt(sections.Count - 1);
        }

        if (sections.Count == 0 || sections[^1].Texture != texture || sections[^1].Flat != flat)
        {
            sections.Add(new Section(texture, flat, vertices.Count, indices.Count));
        }
    }
}
