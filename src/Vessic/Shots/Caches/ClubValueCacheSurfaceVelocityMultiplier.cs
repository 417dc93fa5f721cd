using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.Util;
using VodiPhysics;

namespace GamePlay;

/// <summary>The ball's speed over each surface, indexed by surface.</summary>
public class ClubValueCacheSurfaceVelocityMultiplier(ClubItem club) : ClubValueCache<float[]>(club)
{
    /// <summary>Kept for every stroke of a club that no ability speeds up; a flight copies what it is given.</summary>
    private static readonly float[] Unchanged = ForAllSurfaces([]);

    /// <summary>Cuts the list, or fills it with 1, to have an entry for each surface.</summary>
    internal static float[] ForAllSurfaces(IEnumerable<float> known) =>
        [.. known.Concat(Enumerable.Repeat(1f, SurfaceTypeAdditions.SurfaceTypeCount)).Take(SurfaceTypeAdditions.SurfaceTypeCount)];

    protected override float[] DoCalculateValue(int stroke, AbilityEvaluationContext context)
    {
        var bag = context.Bag;
        var applying = bag.GetApplicableAbilities<SpeedOverSurfaceAbility>(Club);
        if (applying.Length == 0)
        {
            return Unchanged;
        }

        var multipliers = GetDefaultValue();
        foreach (var (ability, owner) in applying)
        {
            var factor = ability.GetSpeedOverSurfaceMultiplier(context.Fresh(Club, owner, bag.GetClubLevel(owner), bag.IsChain(stroke)));
            foreach (var surface in ability.SurfaceTypes)
            {
                multipliers[(int)surface] = ability.OverrideLowerLevels ? factor : multipliers[(int)surface] * factor;
            }
        }

        return multipliers;
    }

    protected override float[] GetDefaultValue() => ForAllSurfaces([]);

    protected override JSONValue ToJsonValue(float[] value) => new JSONArray(value.Select(factor => new JSONValue((double)factor)));

    protected override float[] FromJsonValue(JSONValue json) => ForAllSurfaces(Expect(json, JSONValueType.Array).Array!.Select(ReadFloat));
}
