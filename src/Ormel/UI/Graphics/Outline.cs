namespace Ormel.UI;

/// <summary>
/// Surrounds a graphic with four tinted copies of it, moved to the four corners that its distance reaches: the outline is as
/// wide as the distance's x at the sides and as tall as its y above and below.
/// </summary>
public sealed class Outline : Shadow
{
    public Outline() => Distance = new Vec2(1, -1);

    private protected override void AddCopies(UiMesh mesh)
    {
        AddCopy(mesh, Distance);
        AddCopy(mesh, new Vec2(Distance.X, -Distance.Y));
        AddCopy(mesh, new Vec2(-Distance.X, Distance.Y));
        AddCopy(mesh, -Distance);
    }
}
