/*
 * Times an overlay's exit from the moment its controller raises OnDismiss. Each frame after that,
 * Pose evaluates the curves in use at the elapsed time and applies scale and alpha. Once the
 * longest curve has run out the object is deactivated, which makes OverlayController destroy it;
 * this last step happens only with DeactivatesOverlay set.
 */
using Ormel.UI;

namespace Menu;

/// <summary>Shrinks and fades a dismissed overlay that has no sliced background to do it, and then removes it.</summary>
public sealed class OverlayDismissHandler : Component
{
    public bool DeactivatesOverlay;
    public Curve DeactivationScaleCurve = Curve.Constant(0, 0, 1);
    public bool FadesOverlay;
    public Curve OverlayAlphaCurve = new();
    public bool FadesGraphics;
    public List<Graphic> FadedGraphics = [];
    public Curve FadeAlphaCurve = new();

    private float? timeOfDismiss;

    /// <summary>
    /// The subtraction binds before the ??, so a null time gives 0: dismissed at 12 and read at
    /// 12.5 it is 0.5, and before dismissal it is 0.
    /// </summary>
    public float TimeSinceDismissed => Time.Now - timeOfDismiss ?? 0;

    public float TargetScale => DeactivationScaleCurve.Evaluate(TimeSinceDismissed);

    public float TargetOverlayAlpha => OverlayAlphaCurve.Evaluate(TimeSinceDismissed);

    public float TargetGraphicAlpha => FadeAlphaCurve.Evaluate(TimeSinceDismissed);

    public bool ShouldDeactivateOverlay => DeactivatesOverlay && TimeSinceDismissed > DismissDuration;

    /// <summary>
    /// The longest curve in use decides; unused or empty ones count as 0. A scale curve ending at
    /// 0.2 and an overlay fade ending at 0.5 give 0.5.
    /// </summary>
    private float DismissDuration => Math.Max(
        Length(DeactivatesOverlay, DeactivationScaleCurve),
        Math.Max(Length(FadesOverlay, OverlayAlphaCurve), Length(FadesGraphics, FadeAlphaCurve)));

    public void OnOverlayDismissed() => timeOfDismiss = Time.Now;

    protected override void OnStart()
    {
        var overlay = this.Require<OverlayController>();
        overlay.OnDismiss += OnOverlayDismissed;
        // The overlay may have been dismissed before this subscribed, in which case the event has
        // passed and the clock must be started here.
        if (overlay.HasBeenDismissed && timeOfDismiss is null)
        {
            OnOverlayDismissed();
        }
    }

    protected override void OnUpdate()
    {
        if (ShouldDeactivateOverlay)
        {
            SceneObject.SetActive(false);
        }
        else if (timeOfDismiss is not null)
        {
            Pose();
        }
    }

    private static float Length(bool isUsed, Curve curve) => isUsed && curve.Count > 0 ? curve.EndTime : 0;

    private void Pose()
    {
        if (DeactivatesOverlay)
        {
            Transform.LocalScale = new Vec3(TargetScale, TargetScale, 1);
        }

        if (FadesOverlay)
        {
            this.GetOrAdd<CanvasGroup>().Alpha = TargetOverlayAlpha;
        }

        // With FadesGraphics off the condition fails at once and no graphic is touched.
        for (var i = 0; FadesGraphics && i < FadedGraphics.Count; i++)
        {
            FadedGraphics[i].Alpha = TargetGraphicAlpha;
        }
    }
}
