using System.Globalization;
using System.Text.RegularExpressions;
using Ormel.Graphics;
using Platform.Emoji;

namespace Trellon.Ui;

/// <summary>A picture of one emoji.</summary>
public sealed partial class EmojiTexture
{
    /// <summary>The longest emoji sequence, in UTF-16 units, that is drawn as one picture.</summary>
    private const int MaxEmojiLength = 17;

    private string text = "";

    public EmojiTexture(string? text = null, int width = 256, int? height = null)
    {
        Texture = new Texture(Math.Clamp(width, 8, 256), Math.Clamp(height ?? width, 8, 256));
        Text = text ?? "";
    }

    public Texture Texture { get; private set; }

    /// <summary>Whether everything but the first emoji is dropped from a text.</summary>
    public bool SanitizeText
    {
        get;
        set
        {
            field = value;
            Text = text;
        }
    } = true;

    /// <summary>Setting it draws. It then holds what was drawn, which is nothing for an emoji that this computer lacks.</summary>
    public string Text
    {
        get => text;
        set
        {
            string wanted = SanitizeText ? Sanitized(value) : value;
            int drawn = EmojiRenderer.Render(wanted, Texture);
            text = wanted.Length > 0 && drawn != wanted.Length ? wanted[..drawn] : wanted;
        }
    }

    public int Unicode { get => CodePointOf(text); set => Text = char.ConvertFromUtf32(value); }

    public ReadOnlySpan<byte> ByteBuffer => Texture.Pixels;

    [GeneratedRegex(@"(?:\ud83c[\udde6-\uddff]){2}|[\ud800-\udbff][\udc00-\udfff]|[#-9]\ufe0f?\u20e3"
        + @"|[\u00a9\u00ae\u203c\u2049\u2122\u2139\u2190-\u21ff\u231a\u231b\u2328\u23cf\u23e9-\u23f3\u23f8-\u23fa\u24c2\u25aa\u25ab"
        + @"\u25b6\u25c0\u25fb-\u25fe\u2600-\u27bf\u2934\u2935\u2b05-\u2b07\u2b1b\u2b1c\u2b50\u2b55\u3030\u303d\u3297\u3299]")]
    internal static partial Regex Pattern { get; }

    /// <summary>
    /// The text from its first emoji on, cut to a length that any one emoji fits in; the last text element, which the cut may
    /// have split, goes unless it is the only one.
    /// </summary>
    internal static string Sanitized(string value)
    {
        int start = IndexOfFirstEmoji(value);
        if (start < 0)
        {
            return "";
        }

        string head = value.Substring(start, Math.Min(MaxEmojiLength, value.Length - start));
        int[] elements = StringInfo.ParseCombiningCharacters(head);
        int kept = Math.Max(1, elements.Length - 1);
        return kept < elements.Length ? head[..elements[kept]] : head;
    }

    public static implicit operator Texture(EmojiTexture emoji) => emoji.Texture;

    public static int IndexOfFirstEmoji(string text) => Pattern.Match(text) is { Success: true } match ? match.Index : -1;

    public static string? GetFirstEmoji(string text) => Pattern.Match(text) is { Success: true } match ? match.Value : null;

    /// <summary>Takes a picture from elsewhere, without drawing.</summary>
    public void SetupTexture(Texture texture, string emojiName) => (Texture, text) = (texture, emojiName);

    internal static int CodePointOf(string text) => text.EnumerateRunes().FirstOrDefault().Value;
}
