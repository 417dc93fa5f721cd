using System.Globalization;

namespace Ormel.UI;

/// <summary>A text with a caret and a selection. Positions are string indices, and edits never split a character.</summary>
internal sealed class TextEditor
{
    public string Text
    {
        get;
        set
        {
            field = value;
            (Caret, Anchor) = (Math.Min(Caret, value.Length), Math.Min(Anchor, value.Length));
        }
    } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put.</summary>
    public int Anchor { get; private set; }

    public int Start => Math.Min(Caret, Anchor);

    public int End => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Text[Start..End];

    /// <summary>The longest start of a text that has whole characters and fits a length.</summary>
    public static string Cut(string text, int length) => text.Length <= length ? text : text[..BoundaryAtOrBefore(text, length)];

    public void MoveTo(int position, bool extend)
    {
        Caret = Math.Clamp(position, 0, Text.Length);
        Anchor = extend ? Anchor : Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public int Before(bool byWord)
    {
        var word = Text.AsSpan(0, Caret).TrimEnd().LastIndexOfAny(' ', '\n') + 1;
        return byWord ? word : BoundaryAtOrBefore(Text, Caret - 1);
    }

    public int After(bool byWord)
    {
        var rest = Text.AsSpan(Caret).TrimStart();
        var word = rest.IndexOfAny(' ', '\n') is >= 0 and var blank ? Text.Length - rest.Length + blank : Text.Length;
        return byWord ? word : Caret + StringInfo.GetNextTextElementLength(Text, Caret);
    }

    /// <summary>Replaces the selection with as much of a text as a limit on the whole leaves room for.</summary>
    public void Insert(string text, int limit = int.MaxValue)
    {
        var (start, end) = (Start, End);
        text = Cut(text, Math.Max(0, limit - (Text.Length - (end - start))));
        Text = Text[..start] + text + Text[end..];
        MoveTo(start + text.Length, extend: false);
    }

    /// <summary>Deletes the selection or, with none, what lies between the caret and a position.</summary>
    public void DeleteTo(int position)
    {
        if (!HasSelection)
        {
            MoveTo(position, extend: true);
        }

        Insert("");
    }

    private static int BoundaryAtOrBefore(string text, int position)
    {
        var boundary = 0;
        while (boundary < text.Length && boundary + StringInfo.GetNextTextElementLength(text, boundary) is var next && next <= position)
        {
            boundary = next;
        }

        return boundary;
    }
}
