/*
 * Sums a base stat over the clubs that match PowerSource and grants a percentage of it. The three
 * getters replace the formula of StatsBonusAbility with Share, so neither its bonus multiplier nor
 * its units per point apply.
 */
namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Adds a share of other clubs' stats. Its points are percentages.</summary>
public class BoosterAbility : StatsBonusAbility
{
    public ClubTarget PowerSource = new();

    private bool _evaluating;

    public override float GetPowerBonus(AbilityEvaluationContext context) => Share(PowerBonus, context.Bag.GetBaseClubPower, context);

    public override float GetControlBonus(AbilityEvaluationContext context) => Share(ControlBonus, context.Bag.GetBaseClubControl, context);

    public override float GetSpinBonus(AbilityEvaluationContext context) => Share(SpinBonus, context.Bag.GetBaseClubSpin, context);

    private float Share(LeveledInteger percent, Func<int, AbilityEvaluationContext, float> statOf, AbilityEvaluationContext context)
    {
        if (percent[context.SourceClubLevel - 1] == 0 || !CanApplyBonus(context))
        {
            return 0;
        }

        // A stat lookup that leads back to this instance would recurse without end, so the inner
        // call gives 0.
        if (_evaluating)
        {
            EngineLog.Assertion("Recursive dependency in BoosterAbility.");
            return 0;
        }

        _evaluating = true;
        try
        {
            // Stats of 100 and 150 at 20 per cent give 250 * 20 / 100 = 50.
            var total = context.ClubsOf(PowerSource).Sum(club => statOf(context.StrokeIndex, new AbilityEvaluationContext(club, context)));
            return total * percent[context.SourceClubLevel - 1] / 100;
        }
        finally
        {
            // Without the finally, an exception would leave this ability stuck at 0.
            _evaluating = false;
        }
    }
}
