using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.Util;

namespace GamePlay;

/// <summary>Whether the club is out of play. The bag sets it; calculating keeps it.</summary>
public class ClubValueCacheExhausted(ClubItem club) : ClubValueCache<int>(club)
{
    public void SetExhausted(int stroke, bool isExhausted) => SetCachedValue(stroke, isExhausted ? 1 : 0);

    public bool GetExhausted(int stroke) => GetValue(stroke) > 0;

    protected override int DoCalculateValue(int stroke, AbilityEvaluationContext context) => GetValue(stroke);

    protected override JSONValue ToJsonValue(int value) => value;

    protected override int FromJsonValue(JSONValue json) => ReadInteger(json);
}
