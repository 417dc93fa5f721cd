/*
 * Adds the tuning controls for one club ability. SetForAbility finds the method through a table
 * keyed by the ability's exact runtime type and hands it over as a plain ClubAbility, so a method
 * that has controls to add tests the type first. The setters write straight into the ability
 * object as its controls change. A kind listed in that table gets no object editor button, even
 * when its method adds nothing.
 */
using RedaRuzaRavi.ClubAbilities;

namespace DesignConsole;

// The controls of each kind of ability that the page knows; each adds nothing for an ability of another kind.
public partial class ClubAbilityScreen
{
    public void SetForObstacleAbility(ClubAbility ability)
    {
    }

    public void SetForPolarityAbility(ClubAbility ability)
    {
        if (ability is PolarityAbility)
        {
            AddText("No Additional Settings Available");
        }
    }

    public void SetForClubCountAbility(ClubAbility ability)
    {
        if (ability is not ClubCountAbility count)
        {
            return;
        }

        AddIntTextField("Min Required", () => count.MinRequired, value => count.MinRequired = value, 0, 1000);
        // The grid is handed the value held when the page is built, while the field above reads it
        // through a getter.
        AddEnumSelectionGrid("Bonus Method", count.BonusMethod, method => count.BonusMethod = method);
        AddSpace();
        // The switch changes only the Self bit of PowerSource's range; the lists below show its
        // brands, types and tags as text that can't be edited here.
        AddSelfSwitch("Can Count Self", count.PowerSource);
        AddRequirements(count.PowerSource, "Brand Requirement:", "Type Requirement:", "Tag Requirement:");
    }

    public void SetForChainAbility(ClubAbility ability)
    {
        if (ability is not ChainAbility chain)
        {
            return;
        }

        AddSpace();
        AddSelfSwitch("Can Chain Self", chain.Target);
        AddRequirements(chain.Target, "Chain To Brand:", "Chain To Type:", "Chain To Tag:");
    }

    public void SetForWindAbility(ClubAbility ability)
    {
        if (ability is not WindAbility wind)
        {
            return;
        }

        // The range runs below zero, so the added wind can also be negative.
        AddFloatTextField("Additional Wind MPH", -1000, 1000, () => wind.AdditionalWindMPH, value => wind.AdditionalWindMPH = value);
        AddEnumSelectionGrid("Additional Wind Direction", wind.AdditionalWindDirection, direction => wind.AdditionalWindDirection = direction);
        AddFloatTextField("Wind Multiplier", -1000, 1000, () => wind.WindMultiplier, value => wind.WindMultiplier = value);
    }

    public void SetForSurfaceOverrideAbility(ClubAbility ability)
    {
        if (ability is SurfaceOverrideAbility surface)
        {
            // With SurfaceColumns at 4, the twelve kinds of ground take three rows.
            AddEnumSelectionGrid("Surface Type", surface.SurfaceType, type => surface.SurfaceType = type, ClubStatsScreen.SurfaceColumns);
        }
    }

    public void SetForSurfaceBounceAbility(ClubAbility ability)
    {
    }

    public void SetForPhysicsAbility(ClubAbility ability)
    {
        if (ability is not PhysicsAbility physics)
        {
            return;
        }

        // Both ranges start at 0.01 rather than 0, which leaves zero and negative multipliers
        // outside them.
        AddFloatTextField("Gravity Add Multiplier", 0.01f, 100, () => physics.GravityMultiplier, value => physics.GravityMultiplier = value);
        AddFloatTextField("AirDensity Add Multiplier", 0.01f, 100, () => physics.AirDensityMultiplier, value => physics.AirDensityMultiplier = value);
    }
}
