using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.Util;

namespace GamePlay;

/// <summary>The power shots open to the club.</summary>
public class ClubValueCachePowerShot(ClubItem club) : ClubValueCache<List<ActivePowerShot>>(club)
{
    /// <summary>Kept for every stroke of a club without power shots; the lists are only read.</summary>
    private static readonly List<ActivePowerShot> None = [];

    protected override List<ActivePowerShot> DoCalculateValue(int stroke, AbilityEvaluationContext context)
    {
        var applying = context.Bag.GetApplicableAbilities<PowerShotAbility>(Club);
        return applying.Length == 0 ? None : [.. applying.Select(each => each.Ability.GetActivePowerShot())];
    }

    protected override List<ActivePowerShot> GetDefaultValue() => [];

    protected override JSONValue ToJsonValue(List<ActivePowerShot> value) =>
        new JSONArray(value.Select(shot => new JSONValue(PlainJson.Write(shot))));

    protected override List<ActivePowerShot> FromJsonValue(JSONValue json) =>
        [.. Expect(json, JSONValueType.Array).Array!.Select(ReadRecord<ActivePowerShot>)];
}
