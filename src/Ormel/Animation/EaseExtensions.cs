namespace Ormel.Animation;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class EaseExtensions
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 onto a weight that starts at 0 and ends at 1.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Step => 0,
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.In => t * t * t,
        Ease.Out => 1 - Ease.In.Apply(1 - t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
        Ease.OutElastic => 1 - Maths.Pow(2, -10 * t) * Maths.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => t,
    };

    private static float Bounce(float t)
    {
        var (centre, height) = t switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (t - centre) * (t - centre) + height;
    }
}
