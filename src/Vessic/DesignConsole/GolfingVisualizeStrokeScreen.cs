/*
 * Shows one row for each group in a static list, with buttons to view, toggle or destroy it.
 * Adding a group needs a hole in play; the new group goes into the list and gets its row at once.
 * OnPush adds rows for the groups already there, and OnShow drops the dead ones and rebuilds the
 * rows from the list. The list is the source and the rows only mirror it, so a change to one must
 * be matched in the other.
 */
using System.Globalization;
using GamePlay;
using Menu;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>
/// Lists the visualize groups: each simulates one pasted recorded stroke again on the hole being played and draws its path
/// and its aim prediction. The groups outlive this screen and stay until they are destroyed or their scene unloads.
/// </summary>
public partial class GolfingVisualizeStrokeScreen : DesignConsoleScreen
{
    /// <summary>
    /// Static, so a new screen finds the groups that an earlier one added.
    /// </summary>
    private static readonly List<VisualizeGroup> Groups = [];
    /// <summary>
    /// Goes up with each group and is not lowered by Destroy: after 0 and 1, destroying 0 still
    /// makes the next group 2.
    /// </summary>
    private static int idCounter;

    /// <summary>
    /// Kept so that OnShow can clear and refill the rows and Destroy can take out a single one.
    /// </summary>
    private readonly DesignConsoleControlColumn controlColumn;

    public GolfingVisualizeStrokeScreen() => controlColumn = AddColumn();

    public static IReadOnlyList<VisualizeGroup> VisualizeGroups => Groups;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    public override void OnPush()
    {
        base.OnPush();
        AddRows();
        AddSpace();
        AddButton("Add Visualize Group", AddVisualizeGroupControl);
    }

    public override void OnShow()
    {
        base.OnShow();
        // A group counts as dead once any of its objects is gone, for example with its scene;
        // pruning first keeps it from getting a row.
        Groups.RemoveAll(group => !group.IsAlive);
        controlColumn.Clear();
        AddRows();
    }

    public void AddVisualizeGroupControl()
    {
        if (VodiControl.Behaviour.OrNull() is null || TransitionControl.GetActiveSceneGameContext() is not { } context)
        {
            return;
        }

        var group = new VisualizeGroup(idCounter, context);
        idCounter++;
        Groups.Add(group);
        AddVisualizeGroupControl(group);
    }

    /// <summary>
    /// Adds only the row, not the list entry, so it also serves to show groups that are already
    /// listed.
    /// </summary>
    public void AddVisualizeGroupControl(VisualizeGroup group)
    {
        var row = new DesignConsoleControlRow();
        row.AddControls(
            new DesignConsoleTextControl(() => group.Id.ToString(CultureInfo.InvariantCulture)),
            new DesignConsoleButtonControl("View", click => click.Displayer.PushScreen(group.Screen)),
            new DesignConsoleButtonControl("Toggle", group.ToggleVisibility),
            new DesignConsoleButtonControl("Destroy", () => Destroy(group, row)));
        controlColumn.AddControls(row);
    }

    private void AddRows()
    {
        foreach (VisualizeGroup group in Groups)
        {
            AddVisualizeGroupControl(group);
        }
    }

    /// <summary>
    /// Takes the group off the list and its row off the column before destroying the parent object
    /// that holds the markers and lines.
    /// </summary>
    private void Destroy(VisualizeGroup group, DesignConsoleControlRow row)
    {
        Groups.Remove(group);
        controlColumn.RemoveControls(row);
        group.Destroy();
    }
}
