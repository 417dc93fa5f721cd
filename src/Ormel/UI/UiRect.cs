namespace Ormel.UI;

/// <summary>
/// The transform of an interface element: a rectangle tied to its parent's by two anchors. Where the anchors coincide the size is
/// fixed; where they are apart the rectangle stretches with its parent. Y points up.
/// </summary>
public sealed partial class UiRect : Transform
{
    private Vec2 anchorMin = Vec2.Half;
    private Vec2 anchorMax = Vec2.Half;
    private Vec2 pivot = Vec2.Half;
    private Vec2 anchoredPosition;
    private Vec2 sizeDelta;
    private Vec2 shift;

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    public Vec2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    public Vec2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    /// <summary>The point that is positioned, and about which the element turns and scales, as fractions of its size.</summary>
    public Vec2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vec2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>A further offset that layout leaves alone, for animations to use.</summary>
    public Vec2 Shift { get => shift; set => Set(ref shift, value); }

    /// <summary>Scales the picture about its centre without moving the transform, as a pressed button does.</summary>
    public float DrawScale { get; set; } = 1;

    /// <summary>The scale that this element is lastingly shown at, so that the art in it is rasterised finely enough.</summary>
    public float Detail { get; set; } = 1;

    internal float InheritedDetail => Detail * ((Parent as UiRect)?.InheritedDetail ?? 1);

    /// <summary>The counter-clockwise turn in degrees, from 0 to 360.</summary>
    public float Angle
    {
        get => LocalEulerAngles.Z;
        set => LocalRotation = Quat.Euler(0, 0, value);
    }

    /// <summary>The size beyond the anchors' span. An axis that this changes counts as given; see <see cref="Size"/>.</summary>
    public Vec2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            GivenSize = new Vec2(value.X != sizeDelta.X ? value.X : GivenSize.X, value.Y != sizeDelta.Y ? value.Y : GivenSize.Y);
            Set(ref sizeDelta, value);
        }
    }

    /// <summary>The actual size. Once a width or height has been given, layout keeps it instead of measuring the content.</summary>
    public Vec2 Size
    {
        get => Rect.Size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width { get => Rect.Width; set => Give(Axis.Horizontal, value); }

    public float Height { get => Rect.Height; set => Give(Axis.Vertical, value); }

    /// <summary>The bottom left corner's offset from the lower anchor.</summary>
    public Vec2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from the upper anchor.</summary>
    public Vec2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vec2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public override Vec3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            anchoredPosition = value.XY - ParentRect.PointAt(AnchorPoint) - shift;
            base.LocalPosition = value;
        }
    }

    /// <summary>The nearest canvas on this element or above it.</summary>
    public Canvas? Canvas => this.GetInParent<Canvas>();

    /// <summary>The place in the parent, as fractions of its size, that the anchored position is measured from.</summary>
    internal Vec2 AnchorPoint => anchorMin + (anchorMax - anchorMin) * pivot;

    private Rect ParentRect => Parent is UiRect parent ? parent.Rect : default;

    public void SetAnchors(Axis axis, float min, float max)
    {
        anchorMin = anchorMin.With(axis, min);
        anchorMax = anchorMax.With(axis, max);
        Recompute();
    }

    public void SetOffsets(Vec2 min, Vec2 max)
    {
        AnchoredPosition = min + (max - min) * pivot;
        SizeDelta = max - min;
    }

    /// <summary>Makes the element fill its parent, less the margins.</summary>
    public void StretchToParent(Insets margins = default)
    {
        anchorMin = Vec2.Zero;
        AnchorMax = Vec2.One;
        SetOffsets(new Vec2(margins.Left, margins.Bottom), new Vec2(-margins.Right, -margins.Top));
        Recompute();
    }

    /// <summary>Writes four world points: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vec3> corners)
    {
        for (int i = 0; i < 4; i++)
        {
            corners[i] = TransformPoint(Rect.PointAt(new Vec2(i / 2, i is 1 or 2 ? 1 : 0)));
        }
    }

    /// <summary>The point in this element's space that lies under a screen pixel.</summary>
    public Vec2 ScreenToLocal(Vec2 screenPoint) => InverseTransformPoint(Canvas?.ScreenToWorld(screenPoint) ?? screenPoint).XY;

    public Vec2 LocalToScreen(Vec2 point) => Canvas?.WorldToScreen(TransformPoint(point)) ?? TransformPoint(point).XY;

    /// <summary>The middle of the element, in screen pixels.</summary>
    public Vec2 ScreenCenter => LocalToScreen(Rect.Center);

    public bool ContainsScreenPoint(Vec2 screenPoint) => Rect.Contains(ScreenToLocal(screenPoint));

    protected internal override Transform Duplicate()
    {
        var copy = new UiRect { LocalPosition = LocalPosition, LocalRotation = LocalRotation, LocalScale = LocalScale };
        (copy.anchorMin, copy.anchorMax, copy.pivot) = (anchorMin, anchorMax, pivot);
        (copy.anchoredPosition, copy.sizeDelta, copy.shift) = (anchoredPosition, sizeDelta, shift);
        (copy.GivenSize, copy.ignoreLayout, copy.AutoSize) = (GivenSize, ignoreLayout, AutoSize);
        copy.Recompute();
        return copy;
    }

    protected override void OnParentChanged() => Recompute();

    private void Set(ref Vec2 target, Vec2 value)
    {
        if (!target.Same(value))
        {
            target = value;
            Recompute();
        }
    }

    private void Recompute()
    {
        Rect parent = ParentRect;
        Vec2 position = parent.PointAt(AnchorPoint) + anchoredPosition + shift;
        if (!position.Same(base.LocalPosition.XY))
        {
            base.LocalPosition = position.WithZ(base.LocalPosition.Z);
        }

        Vec2 size = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect != Rect)
        {
            Rect = rect;
            AnnounceResize();
        }
    }

    private void AnnounceResize()
    {
        for (int i = 0; i < ChildCount; i++)
        {
            (Children[i] as UiRect)?.Recompute();
        }

        for (int i = 0; i < SceneObject?.Components.Count; i++)
        {
            (SceneObject.Components[i] as UiComponent)?.OnRectChanged();
        }

        if (!Layout.IsRunning)
        {
            Layout.MarkDirty(this);
        }
    }
}
