/*
 * Turns points per level into power, control and spin bonuses. All three getters go through Bonus,
 * which asks CanApplyBonus whether and GetBonusMultiplier how many times. Derived classes override
 * those two hooks, or the getters to replace the formula.
 */
using UserData;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Adds points to power, control and spin. Its kinds say when, and how many times over.</summary>
public class StatsBonusAbility : TargetedAbility
{
    private const float UnitsPerPoint = 10;

    public LeveledInteger PowerBonus = new();
    public LeveledInteger ControlBonus = new();
    public LeveledInteger SpinBonus = new();

    public virtual float GetPowerBonus(AbilityEvaluationContext context) => Bonus(PowerBonus, context);

    public virtual float GetControlBonus(AbilityEvaluationContext context) => Bonus(ControlBonus, context);

    public virtual float GetSpinBonus(AbilityEvaluationContext context) => Bonus(SpinBonus, context);

    /// <summary>
    /// An override replaces the target test, so it must call Targets or the base method to keep it.
    /// </summary>
    protected virtual bool CanApplyBonus(AbilityEvaluationContext context) => Targets(context);

    protected virtual float GetBonusMultiplier(AbilityEvaluationContext context) => 1;

    /// <summary>
    /// Compares the next level with this one; one rising stat is enough.
    /// </summary>
    protected override bool ImprovesAfter(int level) =>
        new[] { PowerBonus, ControlBonus, SpinBonus }.Any(points => points[level] > points[level - 1]);

    protected override string GetFormattedText(string toFormat, string keywordStyle, ClubItem club, int clubLevel, SaveGame saveGame) =>
        base.GetFormattedText(toFormat, keywordStyle, club, clubLevel, saveGame)
            .Replace("{Power}", Scaling(PowerBonus[clubLevel - 1]))
            .Replace("{Control}", Scaling(ControlBonus[clubLevel - 1]))
            .Replace("{Spin}", Scaling(SpinBonus[clubLevel - 1]));

    /// <summary>
    /// Three points with a multiplier of 2 give 3 * 2 * 10 = 60, while the card shows the plain 3.
    /// </summary>
    private float Bonus(LeveledInteger points, AbilityEvaluationContext context) =>
        CanApplyBonus(context) ? points[context.SourceClubLevel - 1] * GetBonusMultiplier(context) * UnitsPerPoint : 0;
}
