using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>One character or inline sprite of a laid-out text. Tags are not characters; blanks and line breaks are.</summary>
public struct TextCharacter
{
    /// <summary>The code point that stands for an inline sprite.</summary>
    public const int SpriteCode = 0xFFFC;

    private const float SpriteHeight = 1.05f;
    private const float SpriteMargin = 0.05f;
    private const int ZeroWidthSpace = 0x200B;
    private const int NoBreakSpace = 0xA0;

    internal MarkupState State;
    internal Glyph? Glyph;
    internal Sprite? Sprite;
    internal bool IsTinted;

    /// <summary>How far the drawing starts from <see cref="Origin"/>, as in a monospaced cell.</summary>
    internal float Indent;

    public int CodePoint { get; private init; }

    /// <summary>The pen's position on the baseline, in the label's space.</summary>
    public Vec2 Origin { get; internal set; }

    public float Advance { get; private set; }

    /// <summary>Where the character, or the tag that made it, starts in the string.</summary>
    public int SourceIndex { get; internal set; }

    public int Line { get; internal set; }

    public readonly float Baseline => Origin.Y;

    public readonly float Size => State.Size;

    /// <summary>False for blanks, which have nothing to draw.</summary>
    public readonly bool IsVisible => Size > 0 && (Sprite is not null || Glyph is { HasInk: true });

    /// <summary>The box round what is drawn.</summary>
    public readonly Rect Bounds => Glyph is { Bounds: var ink }
        ? new Rect(Origin.X + Indent + ink.Left * Size, Origin.Y - ink.Bottom * Size, ink.Width * Size, ink.Height * Size)
        : new Rect(Origin.X + Indent, Origin.Y + (Font.CapHeight - SpriteHeight) / 2 * Size, SpriteWidth, SpriteHeight * Size);

    /// <summary>The room that the character takes in its line.</summary>
    public readonly Rect Cell => new(Origin.X, Origin.Y - Font.Descent * Size, Advance, Font.LineHeight * Size);

    internal readonly bool IsBlank => CodePoint is ' ' or '\t' or '\n' or ZeroWidthSpace;

    internal readonly bool AllowsBreakAfter => !State.NoBreak && (IsBlank || CodePoint is '—' or '–' or (>= 0x2E80 and <= 0x9FFF));

    private readonly float SpriteWidth => Sprite is null ? 0 : SpriteHeight * Size * Sprite.Size.X / Sprite.Size.Y;

    internal static TextCharacter OfGlyph(int codePoint, Font font, in MarkupState state)
    {
        var character = new TextCharacter { CodePoint = codePoint, State = state };
        if (codePoint is (< ' ' and not '\t') or ZeroWidthSpace)
        {
            return character;
        }

        character.Glyph = font.Face(state.Bold, state.Italic).GlyphFor(codePoint is '\t' or NoBreakSpace ? ' ' : codePoint);
        character.SetWidth(character.Glyph.Advance * state.Size * (codePoint == '\t' ? 4 : 1));
        return character;
    }

    internal static TextCharacter OfSprite(Sprite sprite, bool isTinted, in MarkupState state)
    {
        var character = new TextCharacter { CodePoint = SpriteCode, State = state, Sprite = sprite, IsTinted = isTinted };
        character.Indent = SpriteMargin * state.Size;
        character.Advance = character.SpriteWidth + 2 * character.Indent + state.Spacing;
        return character;
    }

    /// <summary>Draws the glyph that shaping chose in place of the character's own, or nothing, for a character that a cluster took in.</summary>
    internal void Reshape(Glyph? glyph)
    {
        Glyph = glyph;
        if (glyph is null)
        {
            (Indent, Advance) = (0, 0);
            return;
        }

        SetWidth(glyph.Advance * State.Size);
    }

    /// <summary>
    /// Written right to left, a bracket or an angle turns to face the other way, so that "(" still opens what follows it in
    /// reading order: it draws the glyph of its mirror image.
    /// </summary>
    internal void Mirror(Font font)
    {
        var mirror = BidiOrder.MirrorOf(CodePoint);
        if (mirror != CodePoint && Glyph is not null && Sprite is null)
        {
            Reshape(font.Face(State.Bold, State.Italic).GlyphFor(mirror));
        }
    }

    internal static TextCharacter OfGap(float width, in MarkupState state) => new() { CodePoint = ' ', State = state, Advance = width };

    private void SetWidth(float natural)
    {
        var width = State.MonoSpace > 0 ? State.MonoSpace : natural;
        Indent = (width - natural) / 2;
        Advance = width + State.Spacing;
    }
}
