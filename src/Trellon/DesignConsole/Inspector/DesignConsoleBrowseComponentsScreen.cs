/*
 * Draws a scene object's components as rows with an enable toggle and an edit button that pushes
 * an editor screen. On each pass OnGUI checks that the object still exists, lets InitializeStyle
 * rebuild the styles if the window's width has changed, and then hands each component to
 * DrawComponent.
 */
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>The components of one object: a switch for those that can be switched off, and an editor for each.</summary>
public class DesignConsoleBrowseComponentsScreen(SceneObject go) : DesignConsoleScreen(go.Name + " Components")
{
    private GuiStyle columnHeaderStyle = GuiSkin.Default.Label;
    private GuiStyle editHeaderStyle = GuiSkin.Default.Label;
    private GuiStyle nonBehaviourComponentStyle = GuiSkin.Default.Label;
    private GuiStyle toggleStyle = GuiSkin.Default.Toggle;
    private GuiStyle buttonStyle = GuiSkin.Default.Button;
    /// <summary>
    /// The window width the styles were last built for; starting at 0, it makes the first pass with
    /// a nonzero width build them.
    /// </summary>
    private float screenWidth;

    public SceneObject Go { get; } = go;

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        // The object can be destroyed while this screen is open, so this comes before its
        // components are read.
        if (!Go.Exists())
        {
            DesignConsoleTextControl.DisplayOnce("The game object you were editing has been destroyed. Your current configuration was lost.");
            return;
        }

        InitializeStyle(displayer);
        Gui.BeginRow();
        Gui.Label("Enabled", columnHeaderStyle);
        Gui.Label("Edit", editHeaderStyle);
        Gui.EndRow();
        // Every component of this engine can be switched off; the object's place is not a component.
        Gui.Label(nameof(Transform), nonBehaviourComponentStyle);
        // Loops over a snapshot, so components added or removed during the pass do not disturb the
        // enumeration.
        foreach (var component in Go.Components.ToArray())
        {
            DrawComponent(displayer, component);
        }
    }

    private void DrawComponent(DesignConsoleDisplayer displayer, Component component)
    {
        Gui.BeginRow();
        // The toggle's result is written back on each pass, clicked or not.
        component.Enabled = Gui.Toggle(component.Enabled, component.GetType().Name, toggleStyle);
        var edit = Gui.Button("edit", buttonStyle);
        // The row is closed before the click is acted on, so neither the early return nor a
        // failing editor leaves it open.
        Gui.EndRow();
        if (!edit)
        {
            return;
        }

        // A failure is logged here so that the remaining rows still draw; uncaught, it would end
        // the pass in the window's DrawScreen.
        try
        {
            displayer.PushScreen(new DesignConsoleEditComponentScreen(component));
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, "The component editor did not open");
        }
    }

    private void InitializeStyle(DesignConsoleDisplayer displayer)
    {
        if (screenWidth == displayer.WindowRect.Width)
        {
            return;
        }

        screenWidth = displayer.WindowRect.Width;
        // The name column gets four fifths of this and the edit column one fifth: a window 1000
        // wide leaves 850, split into 680 and 170.
        var usable = screenWidth * 0.85f;
        var scale = DesignConsoleControl.Scale;
        columnHeaderStyle = GuiSkin.Default.Label with { FontSize = (int)(12 * scale), FixedWidth = usable * 4 / 5 };
        nonBehaviourComponentStyle = GuiSkin.Default.Label with { FontSize = (int)(14 * scale), Margin = (int)(6 * scale), FixedWidth = usable * 4 / 5 };
        toggleStyle = GuiSkin.Default.Toggle with { FontSize = (int)(14 * scale), Margin = (int)(6 * scale), FixedWidth = usable * 4 / 5 };
        buttonStyle = GuiSkin.Default.Button with { FontSize = (int)(14 * scale), Margin = (int)(6 * scale), FixedWidth = usable / 5 };
        // Copies columnHeaderStyle, so it must come after that style is rebuilt to take its scaled
        // font size.
        editHeaderStyle = columnHeaderStyle with { Alignment = Anchor.Right, FixedWidth = usable / 5 };
    }
}
