/*
 * Plays a fade-in when the scrolled content is taller than its view and the vertical position is
 * above zero, and a fade-out when that stops being so.
 */
using Ormel.Animation;
using Ormel.UI;

namespace Menu;

/// <summary>A hint that shows while a list has more below.</summary>
public class ScrollIndicator : Component
{
    public const string FadeIn = "Scroll Indicator Fade In";
    public const string FadeOut = "Scroll Indicator Fade Out";

    public ScrollView ScrollRect = null!;
    public Animator Animator = null!;

    private bool currentlyVisible;

    public void UpdateScrollIndicator(Vec2 position) =>
        ShowScrollIndicator(ScrollRect.Content.Rect.Height > ScrollRect.View.Rect.Height && position.Y > 0);

    public void ShowScrollIndicator(bool visible)
    {
        // Scrolling can report many positions in a row; only a change of state starts an
        // animation, so a fade under way is not restarted. The state begins as hidden, so a first
        // call with false plays nothing.
        if (visible != currentlyVisible)
        {
            currentlyVisible = visible;
            Animator.Play(visible ? FadeIn : FadeOut);
        }
    }

    protected override void OnCreate() => ScrollRect.ValueChanged += UpdateScrollIndicator;

    protected override void OnDestroy() => ScrollRect.ValueChanged -= UpdateScrollIndicator;
}
