using Ormel.UI;

namespace Cards;

/// <summary>One name on the strip of views above the grid, and how far it is into becoming, or ceasing to be, the centre.</summary>
public sealed class InventoryViewObject(SceneObject obj)
{
    public SceneObject Obj { get; } = obj;

    public Label Text { get; } = obj.GetInChildren<Label>()!;

    public string BaseString { get; set; } = "";

    public bool IsCentered { get; set; }

    public bool TransitioningToCentered { get; set; }

    public bool TransitioningToNoncentered { get; set; }

    public float TransitioningTimer { get; set; }

    public string String => Text.Text;
}
