/*
 * Reads the list form of saved values and loads it into a ClubCache, where each list replaces what
 * its cache held. A value's position in its list is its stroke, and a stroke past the end of a
 * list later reads as that cache's default. Two kinds are converted on the way: penalised control
 * becomes a share, and the surface multipliers are brought to one entry for each surface.
 */
using VodiPhysics;

namespace GamePlay;

/// <summary>The older saved form of a club's values: a list for each kind, indexed by stroke. It is only read.</summary>
public class ClubCacheVersion1Data
{
    [Serialized]
    private List<float> powers = [];
    [Serialized]
    private List<float> surfacePenaltiesForPower = [];
    [Serialized]
    private List<float> controls = [];
    /// <summary>
    /// Holds control with the penalty already applied, not the share that the cache keeps.
    /// </summary>
    [Serialized]
    private List<float> controlsWithSurfacePenalties = [];
    [Serialized]
    private List<float> spins = [];
    [Serialized]
    private List<float> draws = [];
    [Serialized]
    private List<float> fades = [];
    [Serialized]
    private List<int> exhausteds = [];
    [Serialized]
    private List<float> loftAbilities = [];
    [Serialized]
    private List<MagnetValue> magnetValues = [];
    [Serialized]
    private List<float[]> surfaceVelocityMultipliers = [];
    [Serialized]
    private List<float> gravityMultipliers = [];
    [Serialized]
    private List<float> airDensityMultipliers = [];
    [Serialized]
    private List<SurfaceType> surfaceOverrides = [];
    [Serialized]
    private List<List<ActivePowerShot>> powerShots = [];

    public void CopyTo(ClubCache cache)
    {
        cache.Power.Load(powers);
        cache.SurfacePenaltyForPower.Load(surfacePenaltiesForPower);
        cache.Control.Load(controls);
        // Select hands PenaltyOf the position as well as the value, which is how it finds the
        // control of the same stroke.
        cache.SurfacePenaltyForControl.Load(controlsWithSurfacePenalties.Select(PenaltyOf));
        cache.Spin.Load(spins);
        cache.Draw.Load(draws);
        cache.Fade.Load(fades);
        cache.Exhausted.Load(exhausteds);
        cache.LoftAbility.Load(loftAbilities);
        cache.Magnet.Load(magnetValues);
        cache.SurfaceVelocityMultiplier.Load(surfaceVelocityMultipliers.Select(ClubValueCacheSurfaceVelocityMultiplier.ForAllSurfaces));
        cache.GravityMultiplier.Load(gravityMultipliers);
        cache.AirDensityMultiplier.Load(airDensityMultipliers);
        cache.SurfaceOverride.Load(surfaceOverrides);
        cache.PowerShot.Load(powerShots);
    }

    /// <summary>
    /// A control of 40 saved as 30 after the penalty gives 0.75. Without a control to divide by, or
    /// with one of 0, the share is 1, which means no penalty.
    /// </summary>
    private float PenaltyOf(float penalised, int stroke) =>
        stroke < controls.Count && controls[stroke] != 0 ? penalised / controls[stroke] : 1;
}
