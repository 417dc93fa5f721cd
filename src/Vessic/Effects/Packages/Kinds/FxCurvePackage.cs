/*
 * Turns triggers and toggles into calls of Play and End, which each subclass directs at its own
 * applier. The base call comes first in both methods, because Play needs the SfxId that it may
 * renew.
 */
namespace GameEffects;

/// <summary>A package that plays a curve once when triggered, and loops it while toggled on.</summary>
public abstract class FxCurvePackage : FxPackage
{
    public float DecayRate = 3;
    public Curve ValueCurve = Curve.Constant(0, 1, 1);

    public override void Trigger(SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        base.Trigger(newAnchor, amplitude, timeOffset);
        Play(false, amplitude, timeOffset);
    }

    public override void Toggle(bool toggleState, SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        base.Toggle(toggleState, newAnchor, amplitude, timeOffset);
        if (toggleState)
        {
            Play(true, amplitude, timeOffset);
        }
        else
        {
            // Switching off takes no new id, so SfxId still names the factor to end.
            End();
        }
    }

    protected abstract void Play(bool loops, float amplitude, float timeOffset);

    protected abstract void End();
}
