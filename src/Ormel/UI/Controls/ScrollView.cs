namespace Ormel.UI;

/// <summary>Moves content that is larger than its viewport by dragging, flinging and the mouse wheel.</summary>
public partial class ScrollView : UiComponent, ILayoutElement
{
    public UiRect Content = null!;

    /// <summary>The content's parent, when that is not the scroll view's own rectangle.</summary>
    public UiRect? Viewport;

    /// <summary>Stretched over the part of its parent's height that stands for what is in view; hidden when all of it is.</summary>
    public UiRect? Thumb;

    public bool Horizontal;
    public bool Vertical = true;
    public ScrollMovement Movement;
    public bool Inertia = true;

    /// <summary>The share of a fling's speed that is left after one second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Roughly the seconds that overstretched content takes to come back.</summary>
    public float Elasticity = 0.1f;

    /// <summary>Canvas units for one notch of the wheel.</summary>
    public float WheelStep = 80;

    /// <summary>Whether a drag across the scrolling direction goes to the next drag handler above.</summary>
    public bool PassesCrossDrags = true;

    /// <summary>How far in pixels a press must move before it drags this view rather than pressing what lies under it; 0 keeps the system's distance.</summary>
    public float DragThreshold;

    /// <summary>Whether a drag that starts at that screen point goes to the next drag handler above instead.</summary>
    [Transient]
    public Func<Vec2, bool>? PassesDragsFrom { get; set; }

    private Vec2 reportedPosition;
    private Vec2 reportedOverflow;

    /// <summary>Raised with the normalised position when the content has moved or changed size.</summary>
    public event Action<Vec2>? ValueChanged;

    /// <summary>In canvas units a second.</summary>
    [Transient]
    public Vec2 Velocity { get; set; }

    /// <summary>From 0 at the left and bottom ends to 1 at the right and top ends.</summary>
    [Transient]
    public Vec2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    [Transient]
    public float HorizontalNormalizedPosition
    {
        get => Normalized(Axis.Horizontal);
        set => SetNormalized(Axis.Horizontal, value);
    }

    [Transient]
    public float VerticalNormalizedPosition
    {
        get => Normalized(Axis.Vertical);
        set => SetNormalized(Axis.Vertical, value);
    }

    public UiRect View => Viewport ?? UiRect;

    float ILayoutElement.PreferredWidth => -1;

    float ILayoutElement.FlexibleWidth => 1;

    float ILayoutElement.PreferredHeight => Vertical ? -1 : Layout.Measure(Content, Axis.Vertical).Wanted;

    float ILayoutElement.FlexibleHeight => Vertical ? 1 : 0;

    public void StopMovement()
    {
        Velocity = Vec2.Zero;
        wheelLeft = Vec2.Zero;
    }

    protected override void OnLateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        Glide(Time.RealDelta);
        Vec2 overflow = Content.Size - View.Size;
        if (!Content.AnchoredPosition.Same(reportedPosition) || !overflow.Same(reportedOverflow))
        {
            reportedPosition = Content.AnchoredPosition;
            reportedOverflow = overflow;
            ShowThumb();
            ValueChanged?.Invoke(NormalizedPosition);
        }
    }

    private bool Scrolls(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;

    /// <summary>The content's anchored positions at the two ends. Content that fits rests where its pivot puts it.</summary>
    private (float Low, float High) Limits(Axis axis)
    {
        float pivot = Content.Pivot.On(axis);
        float view = View.Size.On(axis);
        float size = Math.Max(Content.Size.On(axis) * Math.Abs(axis == Axis.Horizontal ? Content.LocalScale.X : Content.LocalScale.Y), view);
        float high = size * pivot - Content.AnchorPoint.On(axis) * view;
        return (high - (size - view), high);
    }

    private float Normalized(Axis axis)
    {
        (float low, float high) = Limits(axis);
        return high - low > 0.01f ? (high - Content.AnchoredPosition.On(axis)) / (high - low) : axis == Axis.Vertical ? 1 : 0;
    }

    private void SetNormalized(Axis axis, float value)
    {
        Layout.Flush();
        (float low, float high) = Limits(axis);
        MoveContent(axis, high - value * (high - low));
        StopMovement();
    }

    private void MoveContent(Axis axis, float position) => Content.AnchoredPosition = Content.AnchoredPosition.With(axis, position);

    private void ShowThumb()
    {
        float shown = Content.Height > 0 ? View.Height / Content.Height : 1;
        Thumb?.SceneObject.SetActive(shown < 0.999f);
        float length = Math.Clamp(shown, 0.08f, 1);
        float bottom = Math.Clamp(VerticalNormalizedPosition, 0, 1) * (1 - length);
        Thumb?.SetAnchors(Axis.Vertical, bottom, bottom + length);
    }
}
