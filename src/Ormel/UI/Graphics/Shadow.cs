namespace Ormel.UI;

/// <summary>Draws a tinted copy of a graphic behind it.</summary>
public class Shadow : MeshEffect
{
    private static readonly UiMesh Original = new();

    public Color Color { get; set => SetForMesh(ref field, value); } = new(0, 0, 0, 0.35f);

    public Vec2 Distance { get; set => SetForMesh(ref field, value); } = new(0, -2);

    /// <summary>Whether the copy is as see-through as the graphic under it, rather than as its own colour alone says.</summary>
    public bool UseGraphicAlpha { get; set => SetForMesh(ref field, value); } = true;

    protected internal sealed override void Modify(UiMesh mesh)
    {
        Original.Clear();
        Original.Append(mesh);
        mesh.Clear();
        AddCopies(mesh);
        mesh.Append(Original);
    }

    private protected virtual void AddCopies(UiMesh mesh) => AddCopy(mesh, Distance);

    private protected void AddCopy(UiMesh mesh, Vec2 offset)
    {
        foreach (ref UiVertex vertex in mesh.Append(Original))
        {
            vertex.Position += offset;
            vertex.Color = UseGraphicAlpha ? Color.WithAlpha(Color.A * vertex.Color.A / 255f) : Color;
        }
    }
}
