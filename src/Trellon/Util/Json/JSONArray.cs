using System.Collections;

namespace Trellon.Util;

/// <summary>An ordered list of JSON values.</summary>
public class JSONArray : IEnumerable<JSONValue>
{
    private readonly List<JSONValue> values;

    public JSONArray()
    {
        values = [];
    }

    /// <summary>Makes a deep copy of each value.</summary>
    public JSONArray(IEnumerable<JSONValue> sequence)
    {
        values = [.. sequence.Select(value => new JSONValue(value))];
    }

    public int Length => values.Count;

    public JSONValue this[int index]
    {
        get => values[index];
        set => values[index] = value;
    }

    public static JSONArray operator +(JSONArray lhs, JSONArray rhs)
    {
        var result = new JSONArray(lhs);
        result.values.AddRange(rhs.values);
        return result;
    }

    /// <summary>Reads an array text. Bad text is logged and gives null.</summary>
    public static JSONArray? Parse(string? text) => JSONObject.Parse("{ \"array\" :" + text + "}")?.OptArray("array");

    public void Add(JSONValue? value) => values.Add(value ?? new JSONValue(JSONValueType.Null));

    public void Insert(int index, JSONValue value) => values.Insert(index, value);

    public void Remove(int index)
    {
        if (index < 0 || index >= Length)
        {
            JSONLogger.Error($"index out of range: {index} (Expected 0 <= index < {Length})");
            return;
        }

        values.RemoveAt(index);
    }

    public void Clear() => values.Clear();

    public List<object?> ToList() => values.ConvertAll(value => value.ToObject());

    /// <summary>A copy with <paramref name="other"/> laid over it index by index; null when their shapes do not fit.</summary>
    public JSONArray? MergedArray(JSONArray other)
    {
        var result = new JSONArray(this);
        for (var i = 0; i < other.Length; i++)
        {
            if (i >= result.Length)
            {
                result.Add(other[i]);
            }
            else if (JSONObject.MergedValue(result[i], other[i]) is { } merged)
            {
                result[i] = merged;
            }
            else
            {
                return null;
            }
        }

        return result;
    }

    public override string ToString() => ToString(false);

    public string ToString(bool prettyPrint, int indent = 0, string padding = "\t") =>
        JSONWriter.Write(this, prettyPrint, indent, padding);

    public IEnumerator<JSONValue> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
