namespace Ormel.UI;

/// <summary>Lays its children over one another. Each fills the padded area unless it has a size of its own.</summary>
public sealed class StackLayout : LayoutGroup
{
    /// <summary>An empty stack has no opinion on its size, so a bare panel fills the room it is given.</summary>
    internal override bool CollectChildren() => base.CollectChildren() && Children.Count > 0;

    internal override Extent Measure(Axis axis) => MeasureAcross(axis);

    internal override void Arrange(Axis axis) => ArrangeAcross(axis, stretch: true);
}
