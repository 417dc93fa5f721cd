namespace Trellon.Ui;

/// <summary>Animates one number, either end of which may be read from the target when the action starts.</summary>
public abstract class ScalarAction(float duration, float[] points, bool resetFirstPoint, bool resetLastPoint = false)
    : BezierAction(duration, [points])
{
    protected abstract float Value { get; set; }

    protected static float[] WithoutNegativeEnds(float[] points, string error) =>
        points is [< 0, ..] or [.., < 0] ? throw new ArgumentException(error) : points;

    protected override void PrepareForFirstUpdate()
    {
        StartFrom(FromCurrentIf(resetFirstPoint), Value);
        if (resetLastPoint)
        {
            ControlPoints[0][^1] = Value;
        }
    }

    protected override void Update(float[] values) => Value = values[0];
}
