namespace Ormel.UI;

/// <summary>Catches the pointer and draws nothing.</summary>
public sealed class HitArea : Graphic
{
    protected internal override void BuildMesh(UiMesh mesh)
    {
    }
}
