namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Turns a passing ball toward the cup, from farther away with every chain.</summary>
public class MagnetToHoleAbility : ClubAbility, IHistoricalClubAbility
{
    public float BaseDistance;
    public float ChainBonusDistance;
    public float BaseStrength = 3;

    public float GetMagnetDistance(AbilityEvaluationContext context) =>
        context.LevelMultiplier * (context.HistoricalStroke is null ? BaseDistance : context.Chained ? ChainBonusDistance : 0);
}
