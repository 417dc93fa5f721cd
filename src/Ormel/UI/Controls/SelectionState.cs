namespace Ormel.UI;

/// <summary>What a control should look like.</summary>
public enum SelectionState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
