/*
 * Keeps a number within two limits and lays out the fill and handle to match it. A press or drag
 * becomes a fraction of the track's width, which passes through NormalizedValue to Value, the path
 * that raises ValueChanged. SetWithoutNotify and the limit setters change the same stored number
 * silently, and both routes end in Show.
 */
namespace Ormel.UI;

/// <summary>A control that picks a number by dragging from left to right. Made non-interactable, it shows progress.</summary>
public class Slider : Selectable, IDragHandler
{
    /// <summary>Stretched from its parent's left side as far as the value.</summary>
    public UiRect? Fill;

    /// <summary>Anchored at the value's place across its parent.</summary>
    public UiRect? Handle;

    public bool WholeNumbers;

    private float current;

    public event Action<float>? ValueChanged;

    public float MinValue { get; set => SetLimit(ref field, value); }

    public float MaxValue { get; set => SetLimit(ref field, value); } = 1;

    public float Value
    {
        get => current;
        set
        {
            // The comparison is made after rounding and clamping, so dragging on past a limit
            // raises nothing more.
            float before = current;
            SetWithoutNotify(value);
            if (current != before)
            {
                ValueChanged?.Invoke(current);
            }
        }
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (current - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void SetWithoutNotify(float value)
    {
        // Rounding comes first, so a fractional limit wins: 2.7 in whole numbers with a maximum of
        // 2.5 gives 2.5. Math.Max keeps Math.Clamp from throwing while the limits are crossed; the
        // result is then MinValue.
        current = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, Math.Max(MinValue, MaxValue));
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        UiRect track = (Handle ?? Fill)?.Parent as UiRect ?? UiRect;
        if (IsInteractable && track.Width > 0)
        {
            NormalizedValue = (track.ScreenToLocal(pointer.Position).X - track.Rect.XMin) / track.Width;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void SetLimit(ref float limit, float value)
    {
        // Stored first, because the clamp in the next call reads the new limit.
        limit = value;
        SetWithoutNotify(current);
    }

    private void Show()
    {
        Fill?.SetAnchors(Axis.Horizontal, 0, NormalizedValue);
        Handle?.SetAnchors(Axis.Horizontal, NormalizedValue, NormalizedValue);
    }
}
