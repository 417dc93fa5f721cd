namespace Ormel.UI;

/// <summary>
/// Sizes and places elements: all widths first, then all heights, so that text can wrap. Changes are gathered during the frame
/// and settled once before drawing; code that needs the result sooner calls <see cref="Rebuild"/>.
/// </summary>
public static class Layout
{
    private static readonly Queue<UiRect> Dirty = new();
    private static int pass;

    /// <summary>True while layout itself is resizing rectangles, which then need not be queued again.</summary>
    internal static bool IsRunning { get; private set; }

    public static void MarkDirty(UiRect rect)
    {
        UiRect root = RootOf(rect);
        if (root is { IsLayoutQueued: false, SceneObject.ActiveInHierarchy: true } && HasWork(root))
        {
            root.IsLayoutQueued = true;
            Dirty.Enqueue(root);
        }
    }

    /// <summary>Lays out an element at once, with everything inside it and the groups that arrange it.</summary>
    public static void Rebuild(UiRect rect)
    {
        UiRect root = RootOf(rect);
        bool wasRunning = IsRunning;
        IsRunning = true;
        try
        {
            Settle(root, Axis.Horizontal);
            Settle(root, Axis.Vertical);
        }
        finally
        {
            IsRunning = wasRunning;
        }
    }

    /// <summary>The width or height that an element would like to have.</summary>
    public static float PreferredSize(UiRect rect, Axis axis)
    {
        pass++;
        return Measure(rect, axis).Wanted;
    }

    /// <summary>Settles everything that has changed.</summary>
    public static void Flush()
    {
        // Content may ask again once it knows its size; whatever never comes to rest waits for the next frame.
        for (int budget = Dirty.Count * 3; budget > 0 && Dirty.TryDequeue(out UiRect? root); budget--)
        {
            bool pending = root.IsLayoutQueued;
            root.IsLayoutQueued = false;
            if (pending && root.SceneObject.Exists() && root.SceneObject.ActiveInHierarchy)
            {
                Rebuild(root);
            }
        }
    }

    internal static Extent Measure(UiRect rect, Axis axis)
    {
        if (rect.MeasuredPass != pass)
        {
            rect.Measured = Measurer.Measure(rect, axis);
            rect.MeasuredPass = pass;
        }

        return rect.Measured;
    }

    private static bool HasWork(UiRect root) =>
        root.Find<LayoutGroup>() is not null || SizesItself(root, Axis.Horizontal) || SizesItself(root, Axis.Vertical);

    private static UiRect RootOf(UiRect rect)
    {
        while (ArrangerOf(rect) is { } parent)
        {
            rect = parent;
        }

        return rect;
    }

    private static UiRect? ArrangerOf(UiRect rect) =>
        !rect.IgnoreLayout && rect.Parent is UiRect parent && parent.Find<LayoutGroup>() is not null ? parent : null;

    private static void Settle(UiRect root, Axis axis)
    {
        pass++;
        Arrange(root, axis);
    }

    private static void Arrange(UiRect rect, Axis axis)
    {
        if (axis == Axis.Horizontal)
        {
            rect.IsLayoutQueued = false;
        }

        if (SizesItself(rect, axis) && ArrangerOf(rect) is null && Measure(rect, axis) is { Preferred: >= 0 } extent)
        {
            rect.Fit(axis, extent.Wanted);
        }

        if (rect.Find<LayoutGroup>() is { } group && group.CollectChildren())
        {
            group.Arrange(axis);
        }

        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.Children[i] is UiRect { SceneObject.ActiveSelf: true } child)
            {
                Arrange(child, axis);
            }
        }
    }

    private static bool SizesItself(UiRect rect, Axis axis) =>
        (rect.AutoSize && !rect.IsStretched(axis) && rect.GivenSize.On(axis) < 0)
        || rect.Find<SizeFitter>()?.Fits(axis) == true
        || (axis == Axis.Vertical && rect.Find<AspectFitter>() is { Mode: AspectMode.HeightFromWidth });
}
