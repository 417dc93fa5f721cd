namespace Trellon.Ui;

/// <summary>Moves one or more numbers along Bezier curves, and hands them to a setter at each step.</summary>
public abstract class BezierAction : DurationAction
{
    private readonly float[] outputValues;
    private float[][]? authoredPoints;
    private bool firstUpdate = true;

    protected BezierAction(float duration, float[][] controlPoints)
        : base(duration)
    {
        if (controlPoints is not { Length: > 0 })
        {
            throw new ArgumentException("Bezier actions must have at least one array to animate over.");
        }

        if (controlPoints.Any(channel => channel is not { Length: > 0 }))
        {
            throw new ArgumentException("Bezier action control arrays must have at least one value.");
        }

        ControlPoints = controlPoints;
        outputValues = new float[controlPoints.Length];
    }

    /// <summary>How the control values relate to the target's state when the action starts.</summary>
    public enum OffsetType
    {
        Absolute,
        FirstPointUnknown,
        Relative,
    }

    /// <summary>The control values of each channel.</summary>
    public float[][] ControlPoints { get; }

    /// <summary>The control values as they were given, so that a relative action can start afresh after a rewind.</summary>
    protected float[][] AuthoredPoints => authoredPoints ??= Array.ConvertAll(ControlPoints, channel => channel.ToArray());

    /// <summary>An action whose target has been destroyed runs out its time and writes nothing.</summary>
    protected virtual bool HasTarget => true;

    public override bool Update(float dt)
    {
        bool complete = base.Update(dt);
        if (!HasTarget)
        {
            return complete;
        }

        if (firstUpdate)
        {
            firstUpdate = false;
            PrepareForFirstUpdate();
        }

        for (int i = 0; i < outputValues.Length; i++)
        {
            outputValues[i] = Bezier.Evaluate(ControlPoints[i], Progress);
        }

        Update(outputValues);
        return complete;
    }

    public override void Finish()
    {
        base.Finish();
        Update(0);
    }

    public override void Rewind()
    {
        base.Rewind();
        firstUpdate = true;
    }

    protected static OffsetType FromCurrentIf(bool resetFirstPoint) =>
        resetFirstPoint ? OffsetType.FirstPointUnknown : OffsetType.Absolute;

    protected virtual void PrepareForFirstUpdate()
    {
    }

    protected abstract void Update(float[] values);

    /// <summary>Ties the control values to the target's present state, which is given as one value a channel.</summary>
    protected void StartFrom(OffsetType offsetType, params ReadOnlySpan<float> current)
    {
        for (int i = 0; i < Math.Min(ControlPoints.Length, current.Length); i++)
        {
            if (offsetType == OffsetType.FirstPointUnknown)
            {
                ControlPoints[i][0] = current[i];
            }

            for (int j = 0; offsetType == OffsetType.Relative && j < ControlPoints[i].Length; j++)
            {
                ControlPoints[i][j] = AuthoredPoints[i][j] + current[i];
            }
        }
    }
}
