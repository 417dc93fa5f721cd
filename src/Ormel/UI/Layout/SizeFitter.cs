namespace Ormel.UI;

/// <summary>Keeps an element at its content's preferred size, whatever size it was given and even in a stretching parent.</summary>
public sealed class SizeFitter : UiComponent
{
    public bool Horizontal { get; set => SetForLayout(ref field, value); }

    public bool Vertical { get; set => SetForLayout(ref field, value); }

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;
}
