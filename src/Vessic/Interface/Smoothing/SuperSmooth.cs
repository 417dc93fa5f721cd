namespace Menu;

/// <summary>A value that eases between 0 and 1 as it is switched off and on.</summary>
public sealed class SuperSmooth
{
    /// <summary>Over the seconds since it was switched on.</summary>
    public Curve ActivateCurve = Curve.Constant(1);

    /// <summary>Only its length matters: it says when a deactivation has played out.</summary>
    public Curve DeactivateCurve = Curve.Constant(1);

    public float EaseTime = 0.05f;

    private bool isActive;
    private float timeOfLastChange;
    private float curValue;
    private float valueVelocity;
    private Action? actionOnFullDeactivate;

    public SuperSmooth()
    {
    }

    /// <summary>Takes the settings, and starts switched off.</summary>
    public SuperSmooth(SuperSmooth other)
    {
        ActivateCurve = other.ActivateCurve;
        DeactivateCurve = other.DeactivateCurve;
        EaseTime = other.EaseTime;
    }

    public float DestinationValue => isActive ? 1 : 0;

    public Curve CurrentCurve => isActive ? ActivateCurve : DeactivateCurve;

    public float TimeSinceLastChange => Time.Now - timeOfLastChange;

    public float CurTargetValue => DestinationValue * CurrentCurve.Evaluate(TimeSinceLastChange);

    public float GetValue() => curValue;

    public void SetValue(float value) => curValue = value;

    public void SetActionOnFullDeactivate(Action? action) => actionOnFullDeactivate = action;

    public void SetState(bool shouldBeActive)
    {
        timeOfLastChange = shouldBeActive == isActive ? timeOfLastChange : Time.Now;
        isActive = shouldBeActive;
    }

    /// <summary>Call once a frame.</summary>
    public float UpdateValue()
    {
        curValue = Maths.SmoothDamp(curValue, CurTargetValue, ref valueVelocity, EaseTime, Maths.Infinity, Time.Delta);
        if (!isActive && actionOnFullDeactivate is { } action && TimeSinceLastChange > DeactivateCurve.EndTime)
        {
            actionOnFullDeactivate = null;
            action();
        }

        return curValue;
    }

    public override bool Equals(object? obj) =>
        obj is SuperSmooth other
        && ActivateCurve.Keys.SequenceEqual(other.ActivateCurve.Keys)
        && DeactivateCurve.Keys.SequenceEqual(other.DeactivateCurve.Keys)
        && Maths.Approximately(EaseTime, other.EaseTime);

    /// <summary>No hash can agree with an approximate equality.</summary>
    public override int GetHashCode() => throw new NotImplementedException("this really shouldn't be used as an index...");
}
