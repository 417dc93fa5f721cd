namespace Ormel.UI;

/// <summary>Controls side by side.</summary>
internal sealed class GuiRow : GuiGroup
{
    public GuiRow() => Line = Rect.SceneObject.Add(new RowLayout { Alignment = Anchor.Left });
}
