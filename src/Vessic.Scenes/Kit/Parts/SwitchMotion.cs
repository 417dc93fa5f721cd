using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>Slides a switch's knob and fades its lit track to follow its toggle.</summary>
public sealed class SwitchMotion : Component
{
    private const float Seconds = 0.12f;

    public Toggle Toggle = null!;
    public UiRect Knob = null!;
    public Graphic Lit = null!;

    /// <summary>How far the knob moves to either side of the middle.</summary>
    public float Travel;

    private float? position;

    protected override void OnDisable() => position = null;

    protected override void OnLateUpdate()
    {
        float target = Toggle.IsOn ? 1 : 0;
        float now = Maths.MoveTowards(position ?? target, target, Time.RealDelta / Seconds);
        position = now;
        Knob.Shift = new Vec2(Maths.SmoothStep(-Travel, Travel, now), 0);
        Lit.Tint = Color.White.WithAlpha(now);
    }
}
