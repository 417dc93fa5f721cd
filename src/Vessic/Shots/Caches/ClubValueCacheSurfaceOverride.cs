/*
 * Takes the surface from the last of the club's own override abilities, so a later one wins over
 * an earlier one.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.Util;
using VodiPhysics;

namespace GamePlay;

/// <summary>The surface that the ball treats all ground as, or <see cref="SurfaceType.Unknown"/>.</summary>
public class ClubValueCacheSurfaceOverride(ClubItem club) : ClubValueCache<SurfaceType>(club)
{
    protected override SurfaceType DoCalculateValue(int stroke, AbilityEvaluationContext context) =>
        context.Bag.GetActiveAbilities<SurfaceOverrideAbility>(Club).LastOrDefault()?.SurfaceType ?? SurfaceType.Unknown;

    protected override SurfaceType GetDefaultValue() => SurfaceType.Unknown;

    /// <summary>
    /// The enum is saved by number, so changing its existing numbers would change what saved values
    /// mean.
    /// </summary>
    protected override JSONValue ToJsonValue(SurfaceType value) => (int)value;

    protected override SurfaceType FromJsonValue(JSONValue json) => (SurfaceType)ReadInteger(json);
}
