/*
 * Walks the text with state holding how the next character is set and open holding the tags that
 * await their end. Read drops a tag from the front when Apply accepts it, and otherwise adds one
 * character to the layout. Opening a tag saves the state before it, from which Close later
 * restores. A style sends its own tags through Read again, one level deeper. Parse resets all
 * this, so a parser can be used again, for one text at a time.
 */
using System.Text;
using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>Turns rich text into measured characters. A tag that is unknown or malformed is shown as it was written.</summary>
internal sealed class MarkupParser
{
    /// <summary>
    /// A style may name other styles, or itself; this limit ends such a loop.
    /// </summary>
    private const int DeepestStyle = 4;
    private const float LargestSize = 4096;

    /// <summary>
    /// A new enum member becomes a known tag at once. Unless Apply handles it, it needs a case in
    /// Changed, or it is shown as text, and one in MarkupState.Restore, or its end changes nothing.
    /// </summary>
    private static readonly Dictionary<string, MarkupKind> Kinds =
        Enum.GetValues<MarkupKind>().ToDictionary(kind => kind.ToString(), StringComparer.OrdinalIgnoreCase);

    private readonly List<(MarkupKind Kind, MarkupState Before)> open = [];
    private TextLayout output = null!;
    private TextSettings settings;
    private MarkupState state;
    private bool isLiteral;
    private int sourceIndex;

    private float TagUnit => settings.TagUnit ?? TextStyles.TagUnit;

    /// <summary>
    /// Appends to the layout without clearing it. The size given here is used in place of the one
    /// in the settings.
    /// </summary>
    public void Parse(ReadOnlySpan<char> text, in TextSettings textSettings, float size, TextLayout layout)
    {
        settings = textSettings;
        output = layout;
        isLiteral = false;
        open.Clear();
        // Letter spacing is in hundredths, so 5 at size 20 adds 1 unit. The anchor's remainder by
        // 3 turns 0, 1 and 2 into 0, 0.5 and 1.
        state = new MarkupState
        {
            Bold = settings.Bold,
            Italic = settings.Italic,
            Uppercase = settings.Uppercase,
            Alpha = 1,
            Size = size,
            Spacing = settings.LetterSpacing * size / 100,
            Alignment = (int)settings.Alignment % 3 / 2f,
            Link = -1,
        };
        Read(text, size, depth: 0);
    }

    private void Read(ReadOnlySpan<char> text, float baseSize, int depth)
    {
        var fullLength = text.Length;
        while (!text.IsEmpty)
        {
            // Characters that a style adds keep the index of the style tag in the outer text.
            sourceIndex = depth == 0 ? fullLength - text.Length : sourceIndex;
            if (settings.RichText && MarkupTag.TryRead(text, out var tag) && Apply(tag, baseSize, depth))
            {
                text = text[tag.Length..];
                continue;
            }

            // A refused tag gives up only its '<' here, and the rest follows as text. A lone
            // surrogate decodes to U+FFFD with length 1, so the loop still moves on.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            AddCharacter(rune);
            text = text[length..];
        }
    }

    private void AddCharacter(Rune rune)
    {
        // U+FEFF is the mark that MarkupText.Plain puts after '<' so that no tag name matches;
        // dropping it here keeps it unseen.
        if (rune.Value is '\r' or 0x200D or 0xFE0E or 0xFE0F or 0xFEFF || IsToneOfPicture(rune))
        {
            return;
        }

        var code = (state.Uppercase ? Rune.ToUpperInvariant(rune) : rune).Value;
        var sprite = code < 0x80 ? null : settings.Sprites?.FindCharacter(code) ?? TextSprites.Default.FindCharacter(code);
        Insert(sprite is null ? TextCharacter.OfGlyph(code, settings.Font, state) : TextCharacter.OfSprite(sprite, false, state));
    }

    /// <summary>A skin tone after an emoji drawn as a picture, which the picture cannot show: drawn alone, it is a swatch.</summary>
    private bool IsToneOfPicture(Rune rune) =>
        rune.Value is >= 0x1F3FB and <= 0x1F3FF && output.Characters is [.., { Sprite: not null }];

    private bool Apply(in MarkupTag tag, float baseSize, int depth)
    {
        var isKnown = Kinds.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(tag.Name, out var kind);
        // Checked ahead of isLiteral, or the closing tag could not end the literal stretch.
        if (isKnown && kind == MarkupKind.NoParse)
        {
            isLiteral = !tag.IsClosing;
            return true;
        }

        if (isLiteral || !isKnown)
        {
            // A colour may stand as the tag's name, as in #F80; it opens a color tag, so /color
            // ends it.
            return !isLiteral && tag.Name is ['#', ..] && Open(MarkupKind.Color, WithColor(tag.Name));
        }

        if (tag.IsClosing)
        {
            Close(kind);
            return true;
        }

        return kind switch
        {
            MarkupKind.Br => Insert(TextCharacter.OfGlyph('\n', settings.Font, state)),
            MarkupKind.Space => tag.TryGetLength(state.Size, TagUnit, out var width) && Insert(TextCharacter.OfGap(width, state)),
            MarkupKind.Sprite => InsertSprite(tag),
            MarkupKind.Style => OpenStyle(tag.Value, baseSize, depth),
            _ => Open(kind, Changed(kind, tag, baseSize)),
        };
    }

    /// <summary>
    /// Gives the state after an opening tag, or null when its value is unusable, so that the tag is
    /// shown. Size measures from the base, so 50% within 50% is still half the base; the other
    /// lengths follow the current size. Alpha borrows the colour parser: #80 becomes #800000, whose
    /// red, 128/255, is the alpha.
    /// </summary>
    private MarkupState? Changed(MarkupKind kind, in MarkupTag tag, float baseSize) => kind switch
    {
        MarkupKind.B => state with { Bold = true },
        MarkupKind.I => state with { Italic = true },
        MarkupKind.U => state with { Underline = true },
        MarkupKind.S => state with { Strike = true },
        MarkupKind.Uppercase => state with { Uppercase = true },
        MarkupKind.NoBr => state with { NoBreak = true },
        MarkupKind.Color => WithColor(tag.Value),
        MarkupKind.Alpha when MarkupColor.TryParse($"{tag.Value}0000", out var color) => state with { Alpha = color.R },
        MarkupKind.Size when tag.TryGetLength(baseSize, TagUnit, out var size) =>
            state with { Size = Math.Clamp(tag.Value[0] is '+' or '-' ? baseSize + size : size, 0, LargestSize) },
        MarkupKind.VOffset when tag.TryGetLength(state.Size, TagUnit, out var rise) => state with { Rise = rise },
        MarkupKind.MSpace when tag.TryGetLength(state.Size, TagUnit, out var width) => state with { MonoSpace = width },
        MarkupKind.CSpace when tag.TryGetLength(state.Size, TagUnit, out var spacing) => state with { Spacing = spacing },
        MarkupKind.Align when tag.Value is "left" or "justified" => state with { Alignment = 0 },
        MarkupKind.Align when tag.Value is "center" => state with { Alignment = 0.5f },
        MarkupKind.Align when tag.Value is "right" => state with { Alignment = 1 },
        MarkupKind.Link => state with { Link = output.AddLink(tag.Value.ToString()) },
        _ => null,
    };

    private MarkupState? WithColor(ReadOnlySpan<char> value) =>
        MarkupColor.TryParse(value, out var color) ? state with { Color = color } : null;

    private bool Open(MarkupKind kind, MarkupState? changed)
    {
        if (changed is null)
        {
            return false;
        }

        open.Add((kind, state));
        state = changed.Value;
        return true;
    }

    private bool OpenStyle(ReadOnlySpan<char> name, float baseSize, int depth)
    {
        // Recorded even when the style is unknown or too deep to read, so that its end does not
        // close an outer style.
        open.Add((MarkupKind.Style, state));
        if (depth < DeepestStyle)
        {
            Read(TextStyles.Find(name), baseSize, depth + 1);
        }

        return true;
    }

    /// <summary>
    /// Searches from the innermost tag outwards. An end that matches no open tag changes nothing,
    /// and Apply still hides it.
    /// </summary>
    private void Close(MarkupKind kind)
    {
        var index = open.Count - 1;
        while (index >= 0 && open[index].Kind != kind)
        {
            index--;
        }

        if (index < 0)
        {
            return;
        }

        if (kind == MarkupKind.Style)
        {
            // A style may have changed any field, so the whole state goes back, and tags opened
            // since are dropped with it.
            state = open[index].Before;
            open.RemoveRange(index, open.Count - index);
            return;
        }

        // Only this kind's field goes back: after b, i, /b the text is still italic, and the i
        // entry waits for its own end.
        state.Restore(kind, open[index].Before);
        open.RemoveAt(index);
    }

    private bool InsertSprite(in MarkupTag tag)
    {
        var key = tag.Attribute("name=");
        key = key.IsEmpty ? tag.Attribute("index=") : key;

        // <sprite="Set" index=8> picks from that set; <sprite=8> and <sprite name="x"> from the label's own, then the default.
        var named = key.IsEmpty ? null : TextSprites.Named(tag.FirstValue.Trim("\"'"));
        key = key.IsEmpty ? tag.FirstValue : key;
        var sprite = FindSprite(named, key) ?? FindSprite(settings.Sprites, key) ?? FindSprite(TextSprites.Default, key);
        return sprite is not null && Insert(TextCharacter.OfSprite(sprite, tag.Attribute("tint=") is "1", state));
    }

    /// <summary>
    /// A key that reads as a whole number is looked up by index, even when it was written as a
    /// name.
    /// </summary>
    private static Sprite? FindSprite(TextSprites? set, ReadOnlySpan<char> key) =>
        int.TryParse(key, out var index) ? set?.Find(index) : set?.Find(key.ToString());

    private bool Insert(in TextCharacter character)
    {
        output.Add(character with { SourceIndex = sourceIndex });
        return true;
    }
}
