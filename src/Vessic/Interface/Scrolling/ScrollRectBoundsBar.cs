/*
 * Compares the watched view's content size and scroll position with the bar's edge to choose a
 * fade target. Scroll events and size changes noticed in OnUpdate both lead to
 * OnScrollRectValueChanged, which only switches FadeSmooth; OnUpdate then writes the eased alpha.
 * SetScrollRect keeps the subscription on one view at a time.
 */
using Ormel.UI;

namespace Menu;

/// <summary>Fades in at an edge of a scroll view while there is more content beyond that edge.</summary>
public sealed class ScrollRectBoundsBar : Component
{
    private const float Margin = 0.001f;

    public ScrollView? ScrollRect;
    public Direction BarDirection;
    public CanvasGroup FadedGroup = null!;
    public SuperSmooth FadeSmooth = new();

    private ScrollView? currentWatchedScrollRect;
    private Vec2 seenOverflow;

    public enum Direction
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    private Vec2 Overflow => currentWatchedScrollRect is { } view ? view.Content.Size - view.UiRect.Size : Vec2.Zero;

    public void SetScrollRect(ScrollView? newScrollRect)
    {
        currentWatchedScrollRect?.ValueChanged -= OnScrollRectValueChanged;
        currentWatchedScrollRect = newScrollRect;
        newScrollRect?.ValueChanged += OnScrollRectValueChanged;
        Evaluate();
    }

    public void SetObjects(bool shouldBeActive) => FadeSmooth.SetState(shouldBeActive);

    /// <summary>
    /// Vertical position is 1 at the top and 0 at the bottom. Content 300 high in a view of 200
    /// overflows by 100: at 0.5 both the Top and Bottom bars show, and at 1 Top goes, since 1
    /// exceeds 0.999.
    /// </summary>
    public void OnScrollRectValueChanged(Vec2 position) => SetObjects(BarDirection switch
    {
        Direction.Top => Overflow.Y > 0 && position.Y <= 1 - Margin,
        Direction.Bottom => Overflow.Y > 0 && position.Y >= Margin,
        Direction.Left => Overflow.X > 0 && position.X >= Margin,
        _ => Overflow.X > 0 && position.X <= 1 - Margin,
    });

    /// <summary>
    /// A view set before creation is kept when ScrollRect is null; setting it again unsubscribes
    /// first, so the handler is not doubled.
    /// </summary>
    protected override void OnCreate() => SetScrollRect(ScrollRect ?? currentWatchedScrollRect);

    protected override void OnUpdate()
    {
        // Rows come and go without the list being scrolled.
        if (Overflow != seenOverflow)
        {
            Evaluate();
        }

        FadedGroup.Alpha = FadeSmooth.UpdateValue();
    }

    protected override void OnDestroy() => SetScrollRect(null);

    private void Evaluate()
    {
        seenOverflow = Overflow;
        if (currentWatchedScrollRect.Exists())
        {
            OnScrollRectValueChanged(currentWatchedScrollRect.NormalizedPosition);
        }
    }
}
