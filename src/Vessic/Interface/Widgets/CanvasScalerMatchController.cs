/*
 * Moves the scaler's Match smoothly towards TargetValue on each update. Overlays register values,
 * the last entry wins, and a destroyed overlay takes its entries with it, down to BaseValue when
 * none remain.
 */
using Ormel.UI;

namespace Menu;

/// <summary>Eases a canvas scaler's balance of width and height to what the newest open overlay asks for.</summary>
public sealed class CanvasScalerMatchController : Component
{
    public float SmoothTimeRising;
    public float SmoothTimeFalling;
    public float BaseValue;

    private readonly List<OverlayFactor> factors = [];
    private CanvasScaler scaler = null!;
    /// <summary>
    /// SmoothDamp's speed, kept between frames so that a change of target midway causes no jerk.
    /// </summary>
    private float valueVelocity;

    public float TargetValue => factors.Count > 0 ? factors[^1].Value : BaseValue;

    public void RegisterNewOverlay(OverlayController overlay, float value)
    {
        factors.Add(new OverlayFactor(overlay, value));
        overlay.OnDestroyed += gone => factors.RemoveAll(factor => factor.Overlay == gone);
    }

    protected override void OnCreate() => scaler = this.Require<CanvasScaler>();

    protected override void OnUpdate()
    {
        // Falling takes half its set time: 0.4 eases as 0.2 would.
        var smoothTime = TargetValue < scaler.Match ? SmoothTimeFalling * 0.5f : SmoothTimeRising;
        scaler.Match = Maths.SmoothDamp(scaler.Match, TargetValue, ref valueVelocity, smoothTime, Maths.Infinity, Time.Delta);
    }

    public readonly record struct OverlayFactor(OverlayController Overlay, float Value);
}
