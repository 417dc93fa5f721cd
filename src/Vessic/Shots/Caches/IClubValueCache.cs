using RedaRuzaRavi.ClubAbilities;
using Trellon.Util;

namespace GamePlay;

/// <summary>One kind of a club's values, stroke by stroke.</summary>
public interface IClubValueCache
{
    void Calculate(int stroke, AbilityEvaluationContext context);

    void Clear();

    void GenerateFakeData(int stroke);

    string ToJson(bool prettyPrint, int indent, string padding);

    void FromJson(string text);

    void FromJson(JSONObject? json);
}
