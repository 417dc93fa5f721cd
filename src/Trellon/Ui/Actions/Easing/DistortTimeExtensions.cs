/*
 * Wraps an action in a DistortTimeAction with a ready-made or given ease. The three stock
 * functions hold no progress, so many actions can share them.
 */
namespace Trellon.Ui;

/// <summary>The stock eases.</summary>
public static class DistortTimeExtensions
{
    /// <summary>
    /// Halfway through, these control values give (3 * 0.1 + 3 * 0.15 + 1) / 8, or about 0.22: a
    /// slow start.
    /// </summary>
    private static readonly DistortTimeAction.EaseFunction In = DistortTimeAction.BezierEaseFunction(0, 0.1f, 0.15f, 1);
    private static readonly DistortTimeAction.EaseFunction Out = DistortTimeAction.BezierEaseFunction(0, 0.85f, 0.9f, 1);
    /// <summary>
    /// The values mirror each other around 0.5, so half the time gives half the progress.
    /// </summary>
    private static readonly DistortTimeAction.EaseFunction InOut = DistortTimeAction.BezierEaseFunction(0, 0.1f, 0.9f, 1);

    public static DistortTimeAction Ease(this DurationAction action, DistortTimeAction.EaseFunction function) =>
        new(action, function);

    public static DistortTimeAction EaseIn(this DurationAction action) => action.Ease(In);

    public static DistortTimeAction EaseOut(this DurationAction action) => action.Ease(Out);

    public static DistortTimeAction EaseInEaseOut(this DurationAction action) => action.Ease(InOut);

    public static DistortTimeAction EasePolynomial(this DurationAction action, float power) =>
        action.Ease(DistortTimeAction.PolynomialEaseFunction(power));
}
