namespace Trellon.Util;

/// <summary>The kind of a <see cref="JSONValue"/>.</summary>
public enum JSONValueType
{
    String,
    Number,
    Object,
    Array,
    Boolean,
    Null,
}
