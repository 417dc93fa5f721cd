/*
 * Draws a list of controls in order between Begin and End, which a subclass overrides to lay them
 * out differently. The list can change after construction, and null entries are skipped when
 * drawing.
 */
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>Controls side by side.</summary>
public class DesignConsoleControlRow(params DesignConsoleControl?[] controls) : DesignConsoleControl
{
    private readonly List<DesignConsoleControl?> controls = [.. controls];

    /// <summary>
    /// A live view, so later additions and removals show through it.
    /// </summary>
    public IReadOnlyList<DesignConsoleControl?> Controls => controls;

    public void AddControls(params DesignConsoleControl[] added) => controls.AddRange(added);

    public void RemoveControls(params DesignConsoleControl[] removed)
    {
        foreach (var control in removed)
        {
            // Takes out the first match only, and does nothing for a control that is not in the
            // row.
            controls.Remove(control);
        }
    }

    public void Clear() => controls.Clear();

    protected virtual void Begin() => Gui.BeginRow();

    protected virtual void End() => Gui.EndRow();

    protected override void ControlOnGUI(DesignConsoleDisplayer displayer, DesignConsoleScreen screen)
    {
        Begin();
        try
        {
            // By index, since a control's own click may take controls out of the row.
            for (var index = 0; index < controls.Count; index++)
            {
                controls[index]?.OnGUI(displayer, screen);
            }
        }
        finally
        {
            // Runs even when a control throws, so that each Begin keeps its matching End.
            End();
        }
    }
}
