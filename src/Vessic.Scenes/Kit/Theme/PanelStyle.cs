using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>The look of a panel and the margin round what it holds. Any box style serves as one with no margin.</summary>
public sealed record PanelStyle(BoxStyle Box, Insets Padding)
{
    /// <summary>The width that the panel has until it is given another; null to follow its content or parent.</summary>
    public float? Width { get; init; }

    public static implicit operator PanelStyle(BoxStyle box) => new(box, 0);

    public static implicit operator BoxStyle(PanelStyle panel) => panel.Box;
}
