using RedaRuzaRavi;
using Trellon.Util;

namespace GamePlay;

/// <summary>A kind of value that is a plain number.</summary>
public abstract class ClubValueCacheFloat(ClubItem club, float defaultValue = 0) : ClubValueCache<float>(club)
{
    protected override float GetDefaultValue() => defaultValue;

    protected override JSONValue ToJsonValue(float value) => (double)value;

    protected override float FromJsonValue(JSONValue json) => ReadFloat(json);
}
