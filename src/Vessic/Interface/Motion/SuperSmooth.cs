/*
 * Each switch restarts a curve from wherever the value then stands, and a damped follower chases
 * that curve, so a reversal halfway causes no jump. SetState only records the change; nothing
 * moves until UpdateValue runs. GetValue reads the value without advancing it.
 */
namespace Menu;

/// <summary>A value that eases between 0 and 1 as it is switched off and on.</summary>
public sealed class SuperSmooth
{
    /// <summary>Progress from 0 to 1, over the seconds since the switch.</summary>
    public Curve ActivateCurve = Curve.EaseInOut(0, 0, 0.2f, 1);
    public Curve DeactivateCurve = Curve.EaseInOut(0, 0, 0.2f, 1);
    public float EaseTime = 0.05f;

    private bool isActive;
    private float timeOfLastChange;
    private float prevValue;
    private float curValue;
    private float valueVelocity;
    private Action? actionOnFullDeactivate;

    public SuperSmooth()
    {
    }

    /// <summary>Takes another's settings, but not its state.</summary>
    public SuperSmooth(SuperSmooth other) =>
        (ActivateCurve, DeactivateCurve, EaseTime) = (other.ActivateCurve, other.DeactivateCurve, other.EaseTime);

    public float DestinationValue => isActive ? 1 : 0;

    public Curve CurrentCurve => isActive ? ActivateCurve : DeactivateCurve;

    public float TimeSinceLastChange => Time.Now - timeOfLastChange;

    /// <summary>
    /// Switched off at 0.6, the target is 0.6 while the curve gives 0, then 0.3 at 0.5 and 0 at 1.
    /// </summary>
    public float CurTargetValue => Maths.LerpUnclamped(prevValue, DestinationValue, CurrentCurve.Evaluate(TimeSinceLastChange));

    /// <summary>Advances the value. Call it once a frame.</summary>
    public float UpdateValue()
    {
        curValue = Smoothing.Damp(curValue, CurTargetValue, ref valueVelocity, EaseTime);
        if (!isActive && actionOnFullDeactivate is { } action && TimeSinceLastChange > DeactivateCurve.EndTime)
        {
            // Cleared before the call, so the action runs once and may register a successor.
            actionOnFullDeactivate = null;
            action();
        }

        return curValue;
    }

    public float GetValue() => curValue;

    /// <summary>
    /// Sets the curve's start too, so a switch still in progress eases on from here.
    /// </summary>
    public void SetValue(float value) => curValue = prevValue = value;

    public void SetState(bool shouldBeActive)
    {
        // Asking for the current state again must not restart the curve, so callers may repeat the
        // request each frame.
        if (shouldBeActive != isActive)
        {
            isActive = shouldBeActive;
            timeOfLastChange = Time.Now;
            prevValue = curValue;
        }
    }

    public void SetActionOnFullDeactivate(Action? action) => actionOnFullDeactivate = action;

    /// <summary>Compares settings only.</summary>
    public override bool Equals(object? obj) => obj is SuperSmooth other
        && ActivateCurve.Keys.SequenceEqual(other.ActivateCurve.Keys)
        && DeactivateCurve.Keys.SequenceEqual(other.DeactivateCurve.Keys)
        && Maths.Approximately(EaseTime, other.EaseTime);

    /// <summary>
    /// Hash-based collections such as Dictionary call this by default, so an instance cannot serve
    /// as a key there.
    /// </summary>
    public override int GetHashCode() => throw new NotImplementedException("this really shouldn't be used as an index...");
}
