namespace Ormel.UI;

/// <summary>A direction of layout.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
