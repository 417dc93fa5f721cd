using Ormel.UI;

namespace Menu;

/// <summary>Keeps an element clear of the screen's unsafe margins, and removes itself where there are none.</summary>
public sealed class SafeZoneRectTransformAdjuster : Component
{
    public bool OffsetOnly;

    /// <summary>The percentage of each margin that is applied. "Top" is the margin at the lowest y, under the safe area.</summary>
    public Insets OffsetPercent = new(0, 78, 0, 0);

    private (Vec2 SizeDelta, Vec2 AnchoredPosition)? _original;
    private float _appliedMultiplier = 1;
    private Rect _safeArea;

    public float Multiplier { get; set; } = 1;

    protected override void OnUpdate()
    {
        if (Transform is UiRect rect && (Screen.SafeArea != _safeArea || Maths.Abs(Multiplier - _appliedMultiplier) > 0.001f))
        {
            _safeArea = Screen.SafeArea;
            _appliedMultiplier = Multiplier;
            Adjust(rect);
        }
    }

    private void Adjust(UiRect rect)
    {
        (Vec2 sizeDelta, Vec2 position) = _original ??= (rect.SizeDelta, rect.AnchoredPosition);
        var near = new Vec2(Inset(_safeArea.XMin, OffsetPercent.Left), Inset(_safeArea.YMin, OffsetPercent.Top));
        var far = new Vec2(
            Inset(Screen.Width - _safeArea.XMax, OffsetPercent.Right), Inset(Screen.Height - _safeArea.YMax, OffsetPercent.Bottom));
        if (near + far == Vec2.Zero && Multiplier >= 1)
        {
            Destroy();
        }

        if (!OffsetOnly)
        {
            rect.SizeDelta = sizeDelta - near - far;
        }

        rect.AnchoredPosition = position + (far - near) / 2;
    }

    private int Inset(float pixels, float percent) => (int)(Multiplier * ((int)pixels * (int)percent) / 100);
}
