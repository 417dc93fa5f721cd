namespace GamePlay;

/// <summary>The power shots open to the club.</summary>
public class ClubValueCachePowerShot(ClubItem club) : ClubValueCache<List<ActivePowerShot>>(club)
{
    protected override List<ActivePowerShot> DoCalculateValue(int stroke, AbilityEvaluationContext context) =>
        [.. context.Bag.GetApplicableAbilities<PowerShotAbility>(Club).Select(applying => applying.Ability.GetActivePowerShot())];

    protected override List<ActivePowerShot> GetDefaultValue() => [];

    protected override JSONValue ToJsonValue(List<ActivePowerShot> value) =>
        new JSONArray(value.Select(shot => new JSONValue(PlainJson.Write(shot))));

    protected override List<ActivePowerShot> FromJsonValue(JSONValue json) =>
        [.. Expect(json, JSONValueType.Array).Array!.Select(ReadRecord<ActivePowerShot>)];
}
