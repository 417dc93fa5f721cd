/*
 * Yields a speed factor that stays at a neutral 1 while fewer than RequiredCount clubs match
 * RequiredPowerSource.
 */
using VodiPhysics;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Speeds the ball up, or slows it, over certain ground.</summary>
public class SpeedOverSurfaceAbility : TargetedAbility
{
    public float SpeedMultiplier;
    public ClubTarget RequiredPowerSource = new();
    public int RequiredCount;
    public bool OverrideLowerLevels;
    public bool ScaleWithLevel;
    public List<SurfaceType> SurfaceTypes = [];

    /// <summary>
    /// A SpeedMultiplier of 1.2 with a level multiplier of 1.5 gives 1.8 if ScaleWithLevel is set.
    /// </summary>
    public float GetSpeedOverSurfaceMultiplier(AbilityEvaluationContext context) =>
        context.ClubsOf(RequiredPowerSource).Count() < RequiredCount ? 1 : SpeedMultiplier * (ScaleWithLevel ? context.LevelMultiplier : 1);
}
