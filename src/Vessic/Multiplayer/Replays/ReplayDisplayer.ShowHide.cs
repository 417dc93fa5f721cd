/*
 * Drives the appearing and disappearing of a display through a single progress value. Showing and
 * hiding only record the new direction, with the progress and time at which it changed;
 * UpdateShowHide, run from OnUpdate, moves the progress on and maps it through curves to height,
 * scale and alpha. StartShowHide sets the hidden look beforehand. Without ControlsShowHide none of
 * this touches the display.
 */
using Ormel.UI;

namespace Network;

/// <summary>How a duel result grows into its list and shrinks out of it again.</summary>
public partial class ReplayDisplayer
{
    public bool ControlsShowHide;
    public Curve ShowHideScaleCurve = Curve.Linear();
    public Curve ShowHideAlphaCurve = Curve.Linear();
    public Curve ShowHideOutlineAlphaCurve = Curve.Linear();
    public Curve ShowHideHeightCurve = Curve.Linear(0, 0, 1, 200);
    public float ShowHideEaseTime = 0.08f;
    public float ShowTime = 0.3f;
    public float HideTime = 0.25f;

    private bool shouldShow;
    private float showHideProgress;
    private float showHideVelocity;
    /// <summary>
    /// Where the latest change of direction began, so that reversing halfway continues from there
    /// instead of jumping to an end.
    /// </summary>
    private float changeStartProgress;
    private float changeStartTime;
    private bool hideCompleteExecuted;
    private bool showingBlockedBecauseDisplayWillBeDeleted;
    private SizeFitter? rootFitter;
    private float lastHeight;

    public void ShowReplayDisplay(SizeFitter? fitter)
    {
        // A repeated call must not restart the timing, and it does not replace the fitter either.
        if (shouldShow || showingBlockedBecauseDisplayWillBeDeleted)
        {
            return;
        }

        (shouldShow, changeStartProgress, changeStartTime, rootFitter) = (true, showHideProgress, Ormel.Time.Now, fitter);
        // Runs at once so that the new direction takes effect without waiting for the next update.
        UpdateShowHide();
        RefreshRootFitter();
    }

    public void HideReplayDisplay()
    {
        if (!shouldShow)
        {
            return;
        }

        (shouldShow, changeStartProgress, changeStartTime, hideCompleteExecuted) = (false, showHideProgress, Ormel.Time.Now, false);
    }

    /// <summary>
    /// Stops later shows only: a display already showing stays as it is, and nothing in this class
    /// lifts the block.
    /// </summary>
    public void BlockShowingBecauseDisplayWillBeDeleted() => showingBlockedBecauseDisplayWillBeDeleted = true;

    private void StartShowHide()
    {
        if (!ControlsShowHide)
        {
            return;
        }

        CanvasGroup.Alpha = 0;
        // The curve's first key is the collapsed height; a curve without keys gives 0. Recording
        // it here gives ApplyHeight something to compare with.
        lastHeight = ShowHideHeightCurve.Count > 0 ? ShowHideHeightCurve[0].Value : 0;
        ((UiRect)Transform).Height = lastHeight;
    }

    private void UpdateShowHide()
    {
        if (!ControlsShowHide)
        {
            return;
        }

        ApplyHeight();
        float before = showHideProgress;
        float span = shouldShow ? ShowTime : HideTime;
        // Hiding from progress 0.6 with a HideTime of 0.25, after 0.1 seconds the blend is 0.4 and
        // the target 0.36. A span of zero goes straight to the end.
        float blend = span > 0 ? Maths.Clamp01((Ormel.Time.Now - changeStartTime) / span) : 1;
        float target = Maths.Lerp(changeStartProgress, shouldShow ? 1 : 0, blend);
        showHideProgress = Maths.SmoothDamp(showHideProgress, target, ref showHideVelocity, ShowHideEaseTime, float.PositiveInfinity, Ormel.Time.Delta);
        FilledGroup.LocalScale = Vec3.One * ShowHideScaleCurve.Evaluate(showHideProgress);
        CanvasGroup.Alpha = ShowHideAlphaCurve.Evaluate(showHideProgress);
        Color outline = Color.White.WithAlpha(ShowHideOutlineAlphaCurve.Evaluate(showHideProgress));
        MapOutlineImage?.Color = outline;
        OutlineEffect?.Color = outline;
        if (showHideProgress != before)
        {
            RefreshRootFitter();
        }

        // Smoothing only creeps towards zero, so a small threshold counts as hidden. The flag,
        // reset by HideReplayDisplay, keeps later updates from raising the event again.
        if (!shouldShow && !hideCompleteExecuted && showHideProgress <= 0.01f)
        {
            hideCompleteExecuted = true;
            OnHideComplete?.Invoke(this);
        }
    }

    private void ApplyHeight()
    {
        float height = ShowHideHeightCurve.Evaluate(showHideProgress);
        ((UiRect)Transform).Height = height;
        // lastHeight moves only when a rebuild is done, so a slow change adds up until it exceeds
        // 0.1 instead of being missed, and tiny changes cost no rebuild.
        if (Math.Abs(height - lastHeight) > 0.1f)
        {
            lastHeight = height;
            Layout.Rebuild(((UiRect)Transform).Parent as UiRect ?? (UiRect)Transform);
        }
    }

    private void RefreshRootFitter()
    {
        // The fitter is unset until the first show, and may be destroyed before this display is.
        if (rootFitter.Exists())
        {
            Layout.MarkDirty(rootFitter!.UiRect);
        }
    }
}
