namespace Ormel.UI;

/// <summary>Overrides the sizes that an element's content would ask for. A negative value leaves that size alone.</summary>
public sealed class LayoutElement : UiComponent, ILayoutElement
{
    public float MinWidth { get; set => SetForLayout(ref field, value); } = -1;

    public float PreferredWidth { get; set => SetForLayout(ref field, value); } = -1;

    public float FlexibleWidth { get; set => SetForLayout(ref field, value); } = -1;

    public float MinHeight { get; set => SetForLayout(ref field, value); } = -1;

    public float PreferredHeight { get; set => SetForLayout(ref field, value); } = -1;

    public float FlexibleHeight { get; set => SetForLayout(ref field, value); } = -1;

    /// <summary>A cap on the width that the content asks for, so that text wraps beyond it.</summary>
    public float MaxWidth { get; set => SetForLayout(ref field, value); } = -1;

    public float MaxHeight { get; set => SetForLayout(ref field, value); } = -1;

    /// <summary>The share of spare room along the parent's row or column, whichever that is.</summary>
    public float Flex { get; set => SetForLayout(ref field, value); } = -1;
}
