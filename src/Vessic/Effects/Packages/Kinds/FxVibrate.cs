/*
 * Starts one vibration of fixed length at each trigger and each toggle, off as well as on;
 * amplitude and time offset have no bearing on it.
 */
namespace GameEffects;

/// <summary>Vibrates the device at every trigger and toggle.</summary>
public sealed class FxVibrate : FxPackage
{
    public float Seconds = 0.1f;

    public override void Trigger(SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        base.Trigger(newAnchor, amplitude, timeOffset);
        Vibrate();
    }

    public override void Toggle(bool toggleState, SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        base.Toggle(toggleState, newAnchor, amplitude, timeOffset);
        Vibrate();
    }

    /// <summary>
    /// Seconds become whole milliseconds with the fraction dropped: 0.1 gives 100, and 0.0155 gives
    /// 15.
    /// </summary>
    private void Vibrate() => Vibration.CreateOneShot((long)(Seconds * 1000));
}
