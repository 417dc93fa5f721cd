using Ormel.UI;

namespace Cards;

/// <summary>A part of the upgrade offer that swells and shrinks, each a little out of step with the others.</summary>
public class PackUpgradesButton_PulsedObject
{
    public UiRect pulsedRT = null!;
    public float offsetTime;
    public float magnitude = 0.05f;
    public Vec2 BaseSizeDelta;
    public bool BaseSizeDeltaSet;

    public void Pulse(Curve pulse, float timer)
    {
        if (!BaseSizeDeltaSet)
        {
            (BaseSizeDelta, BaseSizeDeltaSet) = (pulsedRT.SizeDelta, true);
        }

        pulsedRT.SizeDelta = BaseSizeDelta * (1 + (pulse.Evaluate(timer + offsetTime) * magnitude));
    }
}
