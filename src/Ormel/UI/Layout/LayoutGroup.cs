namespace Ormel.UI;

/// <summary>Sizes and places its active children, except those that <see cref="UiRect.IgnoreLayout"/>.</summary>
public abstract class LayoutGroup : UiComponent
{
    private readonly List<UiRect> children = [];

    public Insets Padding { get; set => SetForLayout(ref field, value); }

    /// <summary>Where the children go when they do not fill the group.</summary>
    public Anchor Alignment { get; set => SetForLayout(ref field, value); } = Anchor.Center;

    public float PreferredWidth => Layout.PreferredSize(UiRect, Axis.Horizontal);

    public float PreferredHeight => Layout.PreferredSize(UiRect, Axis.Vertical);

    private protected List<UiRect> Children => children;

    /// <summary>Finds the children to arrange and tells whether there are any.</summary>
    internal virtual bool CollectChildren()
    {
        children.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.Children[i] is UiRect { IgnoreLayout: false, SceneObject.ActiveSelf: true } child)
            {
                children.Add(child);
            }
        }

        return true;
    }

    internal abstract Extent Measure(Axis axis);

    internal abstract void Arrange(Axis axis);

    private protected float Room(Axis axis) => UiRect.Size.On(axis) - Padding.Total(axis);

    /// <summary>Where a run of the given length starts once it is aligned.</summary>
    private protected float StartOf(Axis axis, float length) =>
        Padding.Start(axis) + (Room(axis) - length) * Alignment.FromStart(axis);

    /// <summary>Measures children that all share the same span of an axis.</summary>
    private protected Extent MeasureAcross(Axis axis)
    {
        float min = 0;
        float preferred = 0;
        foreach (UiRect child in children)
        {
            Extent extent = Layout.Measure(child, axis);
            min = Math.Max(min, extent.Min);
            preferred = Math.Max(preferred, extent.Wanted);
        }

        return new Extent(min + Padding.Total(axis), preferred + Padding.Total(axis), 0);
    }

    private protected void ArrangeAcross(Axis axis, bool stretch)
    {
        float room = Room(axis);
        foreach (UiRect child in children)
        {
            Extent extent = Layout.Measure(child, axis);
            bool fills = !extent.Fixed && (stretch || extent.Flexible > 0 || extent.Preferred < 0);
            float size = Math.Max(extent.Min, fills ? room : Math.Min(extent.Preferred, room));
            child.Place(axis, StartOf(axis, size), size);
        }
    }
}
