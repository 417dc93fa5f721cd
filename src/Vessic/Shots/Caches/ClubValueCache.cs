/*
 * Stores a value for each stroke and leaves to subclasses how it is calculated, what its default
 * is and how it turns to and from JSON. Calculate stores the result of DoCalculateValue, and
 * GetValue gives the default for a stroke that has none, without storing it. FromJson and Load
 * both replace the whole content.
 */
using System.Globalization;
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.Util;

namespace GamePlay;

/// <summary>Keeps one value for each stroke, and writes them as an object keyed by stroke.</summary>
public abstract class ClubValueCache<T>(ClubItem club) : IClubValueCache
{
    private readonly OrderedDictionary<int, T> values = new(VodiBag.RoomForStrokes);

    public ClubItem Club => club;

    public T GetValue(int stroke) => values.TryGetValue(stroke, out var value) ? value : GetDefaultValue();

    public void SetCachedValue(int stroke, T value) => values[stroke] = value;

    public override string ToString() => ToJson(false, 0, "\t");

    /// <summary>
    /// The calculation ends before the store, so a subclass may read the value kept so far for the
    /// stroke, as ClubValueCacheExhausted does.
    /// </summary>
    public void Calculate(int stroke, AbilityEvaluationContext context) => values[stroke] = DoCalculateValue(stroke, context);

    public void Clear() => values.Clear();

    public void GenerateFakeData(int stroke) => values[stroke] = GetDefaultValue();

    public string ToJson(bool prettyPrint, int indent, string padding)
    {
        var json = new JSONObject();
        foreach (var (stroke, value) in values)
        {
            json.Add(stroke.ToString(CultureInfo.InvariantCulture), ToJsonValue(value));
        }

        return json.ToString(prettyPrint, indent, padding);
    }

    public void FromJson(string text) => FromJson(JSONObject.Parse(text));

    public void FromJson(JSONObject? json)
    {
        Clear();
        // Keys must be whole numbers, for int.Parse throws on others.
        foreach (var (stroke, value) in json ?? throw new FormatException($"{GetType().Name} has no saved values."))
        {
            values[int.Parse(stroke, CultureInfo.InvariantCulture)] = FromJsonValue(value);
        }
    }

    /// <summary>Replaces all values; each one's position is its stroke.</summary>
    internal void Load(IEnumerable<T> byStroke)
    {
        Clear();
        foreach (var (stroke, value) in byStroke.Index())
        {
            values[stroke] = value;
        }
    }

    protected static JSONValue Expect(JSONValue json, JSONValueType type) =>
        json.Type == type ? json : throw new FormatException($"Expected a {type} but found a {json.Type}.");

    protected static float ReadFloat(JSONValue json) => (float)Expect(json, JSONValueType.Number).Number;

    /// <summary>
    /// Only the low 32 bits are kept, so 4294967297 would read as 1.
    /// </summary>
    protected static int ReadInteger(JSONValue json) => unchecked((int)Expect(json, JSONValueType.Number).LongNumber);

    /// <summary>
    /// A record is saved as a string that itself holds JSON, so it is parsed a second time here.
    /// </summary>
    protected static TRecord ReadRecord<TRecord>(JSONValue json) =>
        PlainJson.Read<TRecord>(Expect(json, JSONValueType.String).Str) ?? throw new FormatException($"Empty {typeof(TRecord).Name}.");

    protected abstract T DoCalculateValue(int stroke, AbilityEvaluationContext context);

    /// <summary>
    /// For a reference type this is null, so such a cache should override it.
    /// </summary>
    protected virtual T GetDefaultValue() => default!;

    protected abstract JSONValue ToJsonValue(T value);

    protected abstract T FromJsonValue(JSONValue json);
}
