/*
 * Makes the inherited stats bonus depend on how many clubs match PowerSource: CanApplyBonus sets
 * the threshold and GetBonusMultiplier the number of times.
 */
namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus for carrying enough clubs of some sort.</summary>
public class ClubCountAbility : StatsBonusAbility
{
    public ClubTarget PowerSource = new();
    public int MinRequired;
    public BonusType BonusMethod;

    public enum BonusType
    {
        AddOnce,
        AddPerMatch,
    }

    protected override bool CanApplyBonus(AbilityEvaluationContext context) =>
        Targets(context) && context.ClubsOf(PowerSource).Count() >= MinRequired;

    /// <summary>
    /// AddPerMatch counts only the clubs beyond the minimum: with MinRequired 2, five matches give
    /// 3 and two give 0.
    /// </summary>
    protected override float GetBonusMultiplier(AbilityEvaluationContext context) => BonusMethod switch
    {
        BonusType.AddOnce => 1,
        BonusType.AddPerMatch => Math.Max(context.ClubsOf(PowerSource).Count() - MinRequired, 0),
        _ => throw new InvalidOperationException("Unknown bonus method " + BonusMethod),
    };
}
