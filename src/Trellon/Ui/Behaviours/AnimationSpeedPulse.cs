using Ormel.Animation;

namespace Trellon.Ui;

/// <summary>Runs an animator's speed along a curve on request. The curve's last value stays in force.</summary>
public sealed class AnimationSpeedPulse : Component
{
    public Animator? Animator;
    public Curve Curve = null!;

    private float? pulseTimer;

    public void DoPulse() => pulseTimer = 0;

    protected override void OnStart() => Animator ??= this.Require<Animator>();

    protected override void OnUpdate()
    {
        Animator!.Speed = pulseTimer is { } time ? Curve.Evaluate(time) : 1;
        pulseTimer += Time.Delta;
    }
}
