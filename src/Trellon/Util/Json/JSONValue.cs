/*
 * Holds a value as a kind tag plus one payload property per kind. The constructors set both
 * together, and the implicit conversions let callers such as JSONParser pass plain values and
 * containers directly. ToObject turns the tree into plain data, recursing through JSONObject and
 * JSONArray, while ToString goes through JSONWriter. The setters are independent, so whoever
 * changes Type must also set the matching payload.
 */
using System.Diagnostics.CodeAnalysis;

namespace Trellon.Util;

/// <summary>One JSON value of any kind. Only the payload that belongs to <see cref="Type"/> is set.</summary>
public class JSONValue
{
    /// <summary>
    /// Sets the kind alone and leaves the payload unset. JSONWriter writes such a String as "" and
    /// such an Object as an empty one.
    /// </summary>
    public JSONValue(JSONValueType type)
    {
        Type = type;
    }

    public JSONValue(string? text)
    {
        Type = text is null ? JSONValueType.Null : JSONValueType.String;
        Str = text;
    }

    public JSONValue(double number)
    {
        Type = JSONValueType.Number;
        NumberType = JSONNumberType.Double;
        Number = number;
        // The cast drops the fraction: 2.9 reads as 2 through LongNumber.
        LongNumber = (long)number;
        // Negative numbers go through the long, so -1.5 becomes -1 and then 18446744073709551615.
        ULongNumber = number >= 0 ? (ulong)number : unchecked((ulong)LongNumber);
    }

    public JSONValue(int number)
        : this((long)number)
    {
    }

    public JSONValue(long number)
    {
        Type = JSONValueType.Number;
        NumberType = JSONNumberType.Long;
        // A double holds whole numbers exactly only up to 2^53, so Number may be rounded here;
        // LongNumber is exact.
        Number = number;
        LongNumber = number;
        ULongNumber = unchecked((ulong)number);
    }

    public JSONValue(ulong number)
    {
        Type = JSONValueType.Number;
        NumberType = JSONNumberType.ULong;
        Number = number;
        // Values above long.MaxValue wrap to negative ones: 18446744073709551615 reads as -1.
        // NumberType records that ULongNumber is the exact form.
        LongNumber = unchecked((long)number);
        ULongNumber = number;
    }

    public JSONValue(JSONObject? obj)
    {
        // A null container makes a JSON null, not an empty object.
        Type = obj is null ? JSONValueType.Null : JSONValueType.Object;
        Obj = obj;
    }

    public JSONValue(JSONArray? array)
    {
        Type = array is null ? JSONValueType.Null : JSONValueType.Array;
        Array = array;
    }

    public JSONValue(bool boolean)
    {
        Type = JSONValueType.Boolean;
        Boolean = boolean;
    }

    /// <summary>Makes a deep copy.</summary>
    public JSONValue(JSONValue other)
    {
        Type = other.Type;
        NumberType = other.NumberType;
        Str = other.Str;
        Number = other.Number;
        LongNumber = other.LongNumber;
        ULongNumber = other.ULongNumber;
        Boolean = other.Boolean;
        // Copies the container too, so changes to one tree do not reach the other. Parent is left
        // out, since it belongs to the parser's walk.
        Obj = other.Obj is null ? null : new JSONObject(other.Obj);
        Array = other.Array is null ? null : new JSONArray(other.Array);
    }

    public JSONValueType Type { get; set; }

    /// <summary>
    /// Tells which of the three number properties holds the exact value; ExactNumber and JSONWriter
    /// choose by it.
    /// </summary>
    public JSONNumberType NumberType { get; set; }

    public string? Str { get; set; }

    public double Number { get; set; }

    public long LongNumber { get; set; }

    public ulong ULongNumber { get; set; }

    public JSONObject? Obj { get; set; }

    public JSONArray? Array { get; set; }

    public bool Boolean { get; set; }

    /// <summary>The enclosing container while the parser works on this value; null in a finished tree.</summary>
    public JSONValue? Parent { get; set; }

    public static implicit operator JSONValue(JSONValueType type) => new(type);

    public static implicit operator JSONValue(string? text) => new(text);

    public static implicit operator JSONValue(double number) => new(number);

    public static implicit operator JSONValue(int number) => new(number);

    public static implicit operator JSONValue(long number) => new(number);

    public static implicit operator JSONValue(ulong number) => new(number);

    public static implicit operator JSONValue(JSONObject? obj) => new(obj);

    public static implicit operator JSONValue(JSONArray? array) => new(array);

    public static implicit operator JSONValue(bool boolean) => new(boolean);

    public static implicit operator JSONValue(JSONObject?[]? objects)
    {
        // A null array gives an empty JSON array, unlike a null JSONArray, which gives a JSON
        // null.
        var array = new JSONArray();
        foreach (var obj in objects ?? [])
        {
            array.Add(obj);
        }

        return new JSONValue(array);
    }

    /// <summary>
    /// Returns the escaped text without surrounding quotes.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? EscapeIllegalStringCharacters(string? text) => text is null ? null : JSONWriter.Escape(text);

    /// <summary>The value as plain data: text, double, long, ulong, bool, dictionary, list or null.</summary>
    public object? ToObject()
    {
        switch (Type)
        {
            case JSONValueType.String:
                return Str;
            case JSONValueType.Number:
                return ExactNumber();
            case JSONValueType.Object:
                return Obj?.ToDictionary();
            case JSONValueType.Array:
                return Array?.ToList();
            case JSONValueType.Boolean:
                return Boolean;
            case JSONValueType.Null:
                return null;
            // Reached only when Type holds a number outside the enum.
            default:
                JSONLogger.Error("unknown value type " + Type);
                return null;
        }
    }

    public override string ToString() => ToString(false);

    public string ToString(bool prettyPrint, int indent = 0, string padding = "\t") =>
        JSONWriter.Write(this, prettyPrint, indent, padding);

    /// <summary>
    /// Goes by the kind alone, so it is true even if the payload is unset.
    /// </summary>
    internal bool IsCollection => Type is JSONValueType.Object or JSONValueType.Array;

    /// <summary>
    /// The cast to object keeps the number types apart. Without it the arms would share the type
    /// double, and the long 9007199254740993 would come out as 9007199254740992.
    /// </summary>
    private object ExactNumber() => NumberType switch
    {
        JSONNumberType.Double => (object)Number,
        JSONNumberType.Long => LongNumber,
        JSONNumberType.ULong => ULongNumber,
        _ => 0,
    };
}
