namespace Ormel.UI;

/// <summary>Surrounds a graphic with four tinted copies of it.</summary>
public sealed class Outline : Shadow
{
    private protected override void AddCopies(UiMesh mesh)
    {
        AddCopy(mesh, Distance);
        AddCopy(mesh, -Distance);
        AddCopy(mesh, new Vec2(-Distance.Y, Distance.X));
        AddCopy(mesh, new Vec2(Distance.Y, -Distance.X));
    }
}
