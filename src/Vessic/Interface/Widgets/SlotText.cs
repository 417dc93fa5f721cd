using System.Globalization;
using Ormel.UI;

namespace Menu;

/// <summary>
/// Puts a value into a label's format, such as "Ends in {0}", for texts that change every second: a format with one plain
/// slot is written from characters and costs no string; any other format is formatted as usual.
/// </summary>
public static class SlotText
{
    private const string Slot = "{0}";
    private const int LongestText = 256;

    public static void SetFormatted(this Label label, string format, ReadOnlySpan<char> value)
    {
        int slot = format.IndexOf(Slot, StringComparison.Ordinal);
        int length = format.Length - Slot.Length + value.Length;
        if (slot < 0 || length > LongestText || !HasOnlyTheSlot(format, slot))
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, format, value.ToString());
            return;
        }

        Span<char> text = stackalloc char[LongestText];
        format.AsSpan(0, slot).CopyTo(text);
        value.CopyTo(text[slot..]);
        format.AsSpan(slot + Slot.Length).CopyTo(text[(slot + value.Length)..]);
        label.SetText(text[..length]);
    }

    private static bool HasOnlyTheSlot(string format, int slot) =>
        format.AsSpan(0, slot).IndexOfAny('{', '}') < 0 && format.AsSpan(slot + Slot.Length).IndexOfAny('{', '}') < 0;
}
