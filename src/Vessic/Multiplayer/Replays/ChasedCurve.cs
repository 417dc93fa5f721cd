namespace Network;

/// <summary>A value that follows a curve of an opening's progress, more or less quickly as the opening goes or returns.</summary>
public sealed class ChasedCurve
{
    public Curve Curve = Curve.Linear();
    public float OpeningChaseTime = 0.06f;
    public float ClosingChaseTime = 0.06f;

    public float Value { get; private set; }

    private float velocity;

    public float Step(float progress, bool opening, float delta)
    {
        float chase = opening ? OpeningChaseTime : ClosingChaseTime;
        Value = Maths.SmoothDamp(Value, Curve.Evaluate(progress), ref velocity, chase, float.PositiveInfinity, delta);
        return Value;
    }
}
