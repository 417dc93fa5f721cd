namespace Trellon.Ui;

/// <summary>Hands its values to a callback, in the same array every time.</summary>
public class RunnableBezierAction(float duration, Action<float[]> updater, params float[][] controlPoints)
    : BezierAction(duration, controlPoints)
{
    public Action<float[]> OnUpdate { get; } = updater;

    protected override void Update(float[] values) => OnUpdate(values);
}
