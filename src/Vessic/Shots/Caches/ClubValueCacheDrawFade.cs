using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;

namespace GamePlay;

/// <summary>How far the club can bend a shot to one side.</summary>
public abstract class ClubValueCacheDrawFade(ClubItem club, Func<int, float> getSpinValue) : ClubValueCacheFloat(club)
{
    /// <summary>Spin beyond this counts for much less.</summary>
    private const float Knee = 11;

    protected abstract float GetClubValue();

    protected override float DoCalculateValue(int stroke, AbilityEvaluationContext context)
    {
        var spin = getSpinValue(stroke) * VodiBag.SpinScale;
        var value = GetClubValue() * (Maths.Min(spin, Knee) + (Maths.Max(spin - Knee, 0) / Maths.Exp(2f)));
        foreach (var (ability, _) in context.Bag.GetApplicableAbilities<BallSpinAbility>(Club))
        {
            value *= ability.SpinMultiplier(context.Bag.GetClubLevel(Club));
        }

        return value;
    }
}
