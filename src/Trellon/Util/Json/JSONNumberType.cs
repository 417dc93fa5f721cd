namespace Trellon.Util;

/// <summary>Which of a number's three payloads is the exact one.</summary>
public enum JSONNumberType
{
    Double,
    Long,
    ULong,
}
