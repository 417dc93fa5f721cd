namespace Trellon.Util;

/// <summary>
/// The byte that starts each object of a binary property list: a kind in the high four bits, a size in the low four.
/// </summary>
internal static class PlistMarker
{
    public const int Null = 0x00;
    public const int False = 0x08;
    public const int True = 0x09;
    public const int Integer = 0x10;
    public const int Real = 0x20;
    public const int Single = 0x22;
    public const int Double = 0x23;
    public const int DateKind = 0x30;
    public const int Date = 0x33;
    public const int Data = 0x40;
    public const int Utf8Text = 0x50;
    public const int Utf16Text = 0x60;
    public const int Identifier = 0x80;
    public const int Array = 0xA0;
    public const int Set = 0xC0;
    public const int Dictionary = 0xD0;

    public const int KindMask = 0xF0;
    public const int SizeMask = 0x0F;

    /// <summary>The size that says the real count follows as an integer object.</summary>
    public const int CountFollows = 0x0F;

    public static ReadOnlySpan<byte> Header => "bplist00"u8;
}
