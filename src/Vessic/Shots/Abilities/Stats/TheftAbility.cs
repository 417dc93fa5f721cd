namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A hit bonus that counts once for each victim that still had power to take.</summary>
public class TheftAbility : HitBonusAbility
{
    public ClubTarget PowerSource = new();

    protected override float GetBonusMultiplier(AbilityEvaluationContext context)
    {
        var stroke = context.HistoricalStroke is null ? context.StrokeIndex : context.StrokeIndex - 1;
        return context.ClubsOf(PowerSource)
            .Count(club => context.Bag.GetBaseClubPower(stroke, new AbilityEvaluationContext(club, context)) > 0);
    }
}
