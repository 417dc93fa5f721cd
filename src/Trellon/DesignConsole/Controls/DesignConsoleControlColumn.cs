using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>Controls one below another, inside a row or wherever a group of its own is wanted.</summary>
public class DesignConsoleControlColumn(params DesignConsoleControl?[] controls) : DesignConsoleControlRow(controls)
{
    protected override void Begin() => Gui.BeginColumn();

    protected override void End() => Gui.EndColumn();
}
