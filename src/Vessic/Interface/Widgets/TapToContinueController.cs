/*
 * Works out the prompt's opacity each frame from two clocks: activeTimer runs through the fade-in
 * curve and on into the blink curve, and fadeOutTimer reads the curve that the result is
 * multiplied by. The fade methods only set flags and starting times, and Advance moves the clocks.
 * On start the prompt names itself to the overlay manager under its type.
 */
using Ormel.UI;

namespace Menu;

/// <summary>The blinking prompt that asks for a tap.</summary>
public sealed class TapToContinueController : Component
{
    public TapToContinueType Type;
    public Label TapToContinueText = null!;
    public CanvasGroup TapToContinueCanvasGroup = null!;
    public Curve TapToContinueFadeInCurve = null!;
    public Curve TapToContinueBlinkCurve = null!;
    public Curve TapToContinueFadeOutCurve = null!;

    private bool isActive;
    private bool isFading;
    private float activeTimer;
    private float fadeOutTimer;

    public enum TapToContinueType
    {
        Menu,
        Gameplay,
    }

    public void FadeInTapToContinueText()
    {
        // A fade-out cut short is not dropped at once: fadeOutTimer runs back to 0, so the opacity
        // returns without a jump.
        isFading = false;
        activeTimer = isActive ? activeTimer : 0;
        isActive = true;
    }

    public void FadeOutTapToContinueText()
    {
        fadeOutTimer = isFading ? fadeOutTimer : 0;
        isFading = true;
    }

    public void SetTapToContinueTextString(string text) => TapToContinueText.Text = text;

    protected override void OnStart()
    {
        if (Type == TapToContinueType.Menu)
        {
            OverlayManager.Instance.OrNull()?.TapToContinueMenus = this;
        }
        else
        {
            OverlayManager.Instance.OrNull()?.TapToContinueGameplay = this;
        }
    }

    /// <summary>The overlays last the whole run: the prompt of a scene that has gone must not stay named there.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (OverlayManager.Instance.OrNull() is { } overlays)
        {
            overlays.Forget(this);
        }
    }

    protected override void OnUpdate()
    {
        Advance();
        // With a fade-in of 0.5 seconds, an activeTimer of 0.7 reads the blink curve at 0.2.
        var blinkTime = activeTimer - TapToContinueFadeInCurve.EndTime;
        var shown = blinkTime < 0 ? TapToContinueFadeInCurve.Evaluate(activeTimer) : TapToContinueBlinkCurve.Evaluate(blinkTime);
        TapToContinueCanvasGroup.Alpha = shown * TapToContinueFadeOutCurve.Evaluate(fadeOutTimer);
        if (isActive)
        {
            Transform.SetAsLastSibling();
        }
    }

    private void Advance()
    {
        // Stands still during a fade-out, so the blink freezes while the prompt fades.
        activeTimer += isActive && !isFading ? Time.Delta : 0;
        fadeOutTimer = Math.Max(fadeOutTimer + (isFading ? Time.Delta : -Time.Delta), 0);
        if (isFading && fadeOutTimer >= TapToContinueFadeOutCurve.EndTime)
        {
            isActive = isFading = false;
            // Both curves are now read at 0, so the fade-in curve has to start at 0 for the prompt
            // to stay hidden.
            activeTimer = fadeOutTimer = 0;
        }
    }
}
