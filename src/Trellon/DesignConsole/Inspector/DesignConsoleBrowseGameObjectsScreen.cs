/*
 * Draws a tree of scene objects afresh on each GUI pass, starting at one object or at the roots of
 * the loaded scenes. OnGUI first brings the column styles up to date, since the header and the
 * rows index into them, then hands each starting object to a recursive method that draws its row
 * and, if it is expanded, its children. What is expanded lives in a table on this screen, not on
 * the objects. Editing an object pushes a component screen onto the displayer.
 */
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>
/// The hierarchy under one object, or under every loaded scene: a row for each object to expand it, switch it on or off,
/// and edit its components. An expansion belongs to a depth and a position among siblings, not to one object.
/// </summary>
public class DesignConsoleBrowseGameObjectsScreen : DesignConsoleScreen
{
    private const string Indent = "    ";

    /// <summary>
    /// The outer list is indexed by depth and the inner one by position among siblings. Both grow
    /// only in SetExpanded, and GetExpanded reads a missing cell as false.
    /// </summary>
    private readonly List<List<bool>> expanded = [];
    private GuiStyle textStyle = GuiSkin.Default.Label;
    private GuiStyle toggleStyle = GuiSkin.Default.Toggle;
    private GuiStyle buttonStyle = GuiSkin.Default.Button;
    /// <summary>
    /// Cells 0 to 2 style the header and 3 to 5 the rows, so cell n and cell n + 3 must share a
    /// width.
    /// </summary>
    private GuiStyle[] columns = [];
    private float screenWidth;
    private float col1Width;
    private float col2Width;
    private float col3Width;

    public DesignConsoleBrowseGameObjectsScreen(string name, SceneObject? root)
        : base(name + " Configuration") => (Root, AllGameObjects) = (root, root is null);

    public SceneObject? Root { get; }

    public bool AllGameObjects { get; }

    public bool GetExpanded(int depth, int index) => depth < expanded.Count && index < expanded[depth].Count && expanded[depth][index];

    /// <summary>
    /// On an empty table, SetExpanded(1, 2, true) adds two depths, then three false cells at depth
    /// 1, and sets the last of them.
    /// </summary>
    public void SetExpanded(int depth, int index, bool value)
    {
        while (expanded.Count <= depth)
        {
            expanded.Add([]);
        }

        while (expanded[depth].Count <= index)
        {
            expanded[depth].Add(false);
        }

        expanded[depth][index] = value;
    }

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        if (!AllGameObjects && !Root.Exists())
        {
            DesignConsoleTextControl.DisplayOnce("You've left the scene or reloaded it. Your current configuration was lost.");
            return;
        }

        InitializeStyle(displayer);
        Gui.BeginRow();
        Gui.Label("Expand", columns[0]);
        Gui.Label("Active", columns[1]);
        Gui.Label("Edit", columns[2]);
        Gui.EndRow();
        if (Root is not null)
        {
            DisplayCheckboxesForActivatedObjectsRecursively(displayer, Root, "", 0, 0);
            return;
        }

        foreach (var scene in SceneLoader.Scenes)
        {
            Gui.Label($"<b>{scene.Name}</b>", textStyle);
            // The index restarts in each scene, so the first root of every scene uses cell (1, 0)
            // and they expand together.
            var index = 0;
            foreach (var root in scene.Roots.ToArray())
            {
                DisplayCheckboxesForActivatedObjectsRecursively(displayer, root, "  ", 1, index++);
            }
        }
    }

    public void DisplayCheckboxesForActivatedObjectsRecursively(DesignConsoleDisplayer displayer, SceneObject target, string prefix, int depth, int index)
    {
        Gui.BeginRow();
        SetExpanded(depth, index, Gui.Toggle(GetExpanded(depth, index), prefix + target.Name, columns[3]));
        target.SetActive(Gui.Toggle(target.ActiveSelf, "active", columns[4]));
        var edit = Gui.Button("edit", columns[5]);
        Gui.EndRow();
        if (edit)
        {
            displayer.PushScreen(new DesignConsoleBrowseComponentsScreen(target));
        }

        // Read back after the toggle above has stored its result, so a click opens or closes the
        // children in the same pass.
        if (!GetExpanded(depth, index))
        {
            return;
        }

        var child = 0;
        foreach (var each in target.Transform.Children.ToArray())
        {
            DisplayCheckboxesForActivatedObjectsRecursively(displayer, each.SceneObject, prefix + Indent, depth + 1, child++);
        }
    }

    private void InitializeStyle(DesignConsoleDisplayer displayer)
    {
        if (screenWidth == displayer.WindowRect.Width)
        {
            return;
        }

        screenWidth = displayer.WindowRect.Width;
        // At a width of 1000 this is 850, split into 425 for the name, 170 for the button and 255
        // for the switch.
        var usable = screenWidth * 0.85f;
        // The switch's column is wider than the button's, so that its word fits beside its box.
        (col1Width, col2Width, col3Width) = (usable / 2, usable / 5, usable * 3 / 10);
        var scale = DesignConsoleControl.Scale;
        textStyle = GuiSkin.Default.Label with { FontSize = (int)(12 * scale) };
        toggleStyle = GuiSkin.Default.Toggle with { FontSize = (int)(14 * scale), Margin = (int)(6 * scale) };
        buttonStyle = GuiSkin.Default.Button with { FontSize = (int)(14 * scale), Margin = (int)(6 * scale) };
        columns =
        [
            textStyle with { FixedWidth = col1Width },
            textStyle with { FixedWidth = col3Width },
            textStyle with { FixedWidth = col2Width },
            toggleStyle with { FixedWidth = col1Width },
            toggleStyle with { FixedWidth = col3Width },
            buttonStyle with { FixedWidth = col2Width },
        ];
    }
}
