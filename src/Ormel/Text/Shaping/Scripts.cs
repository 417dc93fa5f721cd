namespace Ormel.UI;

/// <summary>What the layout needs to know of a character's script: whether it is written right to left, and whether its letters change shape with their neighbours.</summary>
internal static class Scripts
{
    /// <summary>A letter of a script written right to left, such as Hebrew or Arabic.</summary>
    public static bool IsRightToLeft(int codePoint) => codePoint is not ((>= 0x0660 and <= 0x0669) or (>= 0x06F0 and <= 0x06F9)) and
        ((>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFE) or (>= 0x10800 and <= 0x10FFF)
        or (>= 0x1E800 and <= 0x1EFFF));

    /// <summary>
    /// A character whose drawing depends on the characters round it: joined, reordered, stacked or made into ligatures
    /// (Arabic and its kin, the scripts of India and South-East Asia, Tibetan, Mongolian), or a joiner that steers them.
    /// </summary>
    public static bool NeedsShaping(int codePoint) => codePoint is
        (>= 0x0590 and <= 0x08FF) or (>= 0x0900 and <= 0x0DFF) or (>= 0x0E00 and <= 0x0FFF) or (>= 0x1000 and <= 0x109F)
        or (>= 0x1780 and <= 0x18AF) or (>= 0x1A00 and <= 0x1CFF) or (>= 0xA800 and <= 0xABFF) or (>= 0xFB1D and <= 0xFDFF)
        or (>= 0xFE70 and <= 0xFEFE) or (>= 0x10800 and <= 0x10FFF) or (>= 0x11000 and <= 0x11FFF) or 0x200C or 0x200D;

    /// <summary>A letter that sets the direction of the text round it; digits, blanks and marks do not.</summary>
    public static bool IsLeftToRight(int codePoint) =>
        !IsRightToLeft(codePoint) && codePoint > ' ' && System.Text.Rune.IsValid(codePoint) && System.Text.Rune.IsLetter(new System.Text.Rune(codePoint));
}
