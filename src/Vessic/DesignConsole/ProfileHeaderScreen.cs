using System.Globalization;
using Menu;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>
/// A live view of the overlays open, bottom first, and of why the stats bar at the top peeks. The lines are built at the end
/// of every pass for the next one.
/// </summary>
public class ProfileHeaderScreen : DesignConsoleScreen
{
    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        RefreshGUI();
    }

    private void RefreshGUI()
    {
        RemoveAllControls();
        AddText("<b>Overlay Stack</b>");
        foreach (var overlay in OverlayManager.Instance.OrNull()?.OverlayStack ?? [])
        {
            AddText(overlay.OrNull()?.SceneObject.Name ?? "");
        }

        if (StatsPulldownController.Instance is not { } pulldown)
        {
            return;
        }

        AddText("<b>Default Peek on Menu</b>");
        AddText(pulldown.DefaultPeekOnThisScreen ? "True" : "False");
        AddText("<b>Peek Reasons</b>");
        foreach (var reason in pulldown.PeekReasons)
        {
            AddReason(reason);
        }
    }

    private void AddReason(StatsPeekReason reason)
    {
        AddText("Reason: " + (reason.PeekReason?.ToString() ?? ""));
        AddText("Object: " + (reason.ReasonObject.OrNull()?.ToString() ?? ""));
        AddText("BufferTime: " + reason.BufferTime.ToString(CultureInfo.InvariantCulture));
        AddText("ExpireTime: " + reason.ExpireTime.ToString(CultureInfo.InvariantCulture));
        AddText("CausesPeek: " + (reason.CausesPeek ? "True" : "False"));
        AddSpace();
    }
}
