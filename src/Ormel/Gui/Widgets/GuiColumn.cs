namespace Ormel.UI;

/// <summary>Controls one below another.</summary>
internal sealed class GuiColumn : GuiGroup
{
    public GuiColumn() => Line = AddColumn(Rect);
}
