namespace Ormel.UI;

public sealed partial class UiRect
{
    private bool ignoreLayout;

    /// <summary>Whether the element places itself by its anchors even inside a layout group.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set
        {
            ignoreLayout = value;
            Layout.MarkDirty(this);
            (Parent as UiRect)?.OnChildrenChanged();
        }
    }

    /// <summary>
    /// Whether the element takes its content's size on each axis that is not stretched, given or set by a layout group.
    /// </summary>
    public bool AutoSize { get; set; }

    /// <summary>The size asked for by code; negative on an axis where there is none.</summary>
    internal Vec2 GivenSize { get; private set; } = new(-1, -1);

    internal bool IsLayoutQueued { get; set; }

    internal Extent Measured { get; set; }

    internal int MeasuredPass { get; set; }

    internal Drawing? Drawing { get; private set; }

    internal CanvasGroup? Group { get; private set; }

    internal Mask? Mask { get; private set; }

    internal Canvas? OwnCanvas { get; set; }

    /// <summary>Forgets the given width and height, so that layout measures the content again.</summary>
    public void ClearGivenSize()
    {
        GivenSize = new Vec2(-1, -1);
        Layout.MarkDirty(this);
    }

    internal bool IsStretched(Axis axis) => anchorMin.On(axis) != anchorMax.On(axis);

    /// <summary>The first enabled component of a kind.</summary>
    internal T? Find<T>()
        where T : Component
    {
        IReadOnlyList<Component> components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T { Enabled: true, IsDying: false } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>For layout groups: <paramref name="start"/> is measured from the parent's left or top side.</summary>
    internal void Place(Axis axis, float start, float size)
    {
        bool across = axis == Axis.Horizontal;
        anchorMin = anchorMin.With(axis, across ? 0 : 1);
        anchorMax = anchorMax.With(axis, across ? 0 : 1);
        sizeDelta = sizeDelta.With(axis, size);
        anchoredPosition = anchoredPosition.With(axis, across ? start + size * pivot.X : -start - size * (1 - pivot.Y));
        Recompute();
    }

    /// <summary>Resizes the element without the size counting as given.</summary>
    internal void Fit(Axis axis, float size) =>
        Set(ref sizeDelta, sizeDelta.With(axis, size - (ParentRect.Size * (anchorMax - anchorMin)).On(axis)));

    /// <summary>Takes note that one of the element's components was enabled or disabled.</summary>
    internal void Track(UiComponent component, bool enabled)
    {
        switch (component)
        {
            case Graphic graphic when enabled || Drawing?.Graphic == graphic:
                Drawing = enabled ? graphic.Drawing : null;
                break;
            case CanvasGroup group:
                Group = enabled ? group : null;
                break;
            case Mask mask:
                Mask = enabled ? mask : null;
                break;
            case MeshEffect:
                Drawing?.Invalidate();
                break;
        }

        if (component is ILayoutElement or LayoutGroup or SizeFitter or AspectFitter)
        {
            Layout.MarkDirty(this);
        }
    }

    protected override void OnChildrenChanged()
    {
        if (Find<LayoutGroup>() is not null)
        {
            Layout.MarkDirty(this);
        }
    }

    private void Give(Axis axis, float size)
    {
        bool isNew = GivenSize.On(axis) != size;
        GivenSize = GivenSize.With(axis, size);
        Fit(axis, size);
        if (isNew)
        {
            Layout.MarkDirty(this);
        }
    }
}
