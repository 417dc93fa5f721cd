using System.Runtime.InteropServices;

namespace Ormel.UI;

/// <summary>Text set in a rectangle: its characters, lines and links. Needs no window, and reuses its buffers.</summary>
public sealed class TextLayout
{
    private const int AutoSizeSteps = 7;

    private static readonly MarkupParser Parser = new();
    private static readonly TextLayout Scratch = new();

    private readonly List<TextCharacter> characters = [];
    private readonly List<TextLine> lines = [];
    private readonly List<TextLink> links = [];
    private float lineGap;
    private Font? font;
    private float paragraphGap;
    private bool hasRightToLeft;
    private bool startsRightToLeft;
    private int[] visualOrder = [];
    private byte[] levels = [];

    public ReadOnlySpan<TextCharacter> Characters => CollectionsMarshal.AsSpan(characters);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    public IReadOnlyList<TextLink> Links => links;

    /// <summary>The font size after auto-sizing.</summary>
    public float FontSize { get; private set; }

    /// <summary>The box round all lines.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>Whether the whole text was too large for the rectangle, be it cut or not.</summary>
    public bool IsOverflowing { get; private set; }

    /// <summary>The size that a text takes at its full font size, wrapped at a width if the settings wrap.</summary>
    /// <remarks>
    /// Wrapped text that shrinks rather than split a word is measured at the size it will be set in, so that a box sized
    /// from it is as tall as its lines.
    /// </remarks>
    public static Vec2 Measure(ReadOnlySpan<char> text, in TextSettings settings, float width = float.PositiveInfinity)
    {
        var keptWords = Scratch.Flow(text, settings, settings.Size, width);
        if (!keptWords && settings.Wrap && settings.AutoSize && settings.MinSize < settings.Size)
        {
            var size = Scratch.LargestFittingSize(text, settings, new Rect(0, 0, width, float.PositiveInfinity));
            Scratch.Flow(text, settings, size, width);
        }

        return text.Length == 0 ? default : Scratch.Extent();
    }

    public void Build(ReadOnlySpan<char> text, in TextSettings settings, Rect area)
    {
        if (!Fits(text, settings, settings.Size, area) && settings.AutoSize && settings.MinSize < settings.Size)
        {
            Flow(text, settings, LargestFittingSize(text, settings, area), area.Width);
        }

        IsOverflowing = !IsWithin(area);
        if (IsOverflowing && settings.Overflow != TextOverflow.Overflow && characters.Count > 0)
        {
            Cut(area, settings);
        }

        Place(area, settings);
    }

    /// <summary>The index of the link at a point, or -1. With a reach, of the nearest link within that distance.</summary>
    public int FindLink(Vec2 point, float reach = 0)
    {
        var nearest = -1;
        foreach (ref readonly var character in Characters)
        {
            var cell = character.Cell;
            var dx = Math.Max(0, Math.Max(cell.X - point.X, point.X - cell.X - cell.Width));
            var dy = Math.Max(0, Math.Max(cell.Y - point.Y, point.Y - cell.Y - cell.Height));
            var distance = MathF.Sqrt(dx * dx + dy * dy);
            if (character.State.Link >= 0 && distance <= reach)
            {
                (nearest, reach) = (character.State.Link, distance);
            }
        }

        return nearest;
    }

    internal void Add(in TextCharacter character)
    {
        characters.Add(character);
        if (character.State.Link is >= 0 and var link)
        {
            links[link] = links[link] with { Count = characters.Count - links[link].First };
        }
    }

    internal int AddLink(string id)
    {
        links.Add(new TextLink(id, characters.Count, 0));
        return links.Count - 1;
    }

    private bool Flow(ReadOnlySpan<char> text, in TextSettings settings, float size, float width)
    {
        characters.Clear();
        lines.Clear();
        links.Clear();
        FontSize = size;
        lineGap = settings.LineSpacing * size / 100;
        font = settings.Font;
        paragraphGap = settings.ParagraphSpacing * size / 100;
        Parser.Parse(text, settings, size, this);
        TextShaper.Shape(characters, settings.Font);
        return LineBreaker.Break(Characters, settings.Wrap ? width : float.PositiveInfinity, size, lines);
    }

    private bool Fits(ReadOnlySpan<char> text, in TextSettings settings, float size, Rect area) =>
        Flow(text, settings, size, area.Width) && IsWithin(area);

    private bool IsWithin(Rect area)
    {
        var extent = Extent();
        return extent.X <= area.Width + LineBreaker.Tolerance && extent.Y <= area.Height + LineBreaker.Tolerance;
    }

    private float LargestFittingSize(ReadOnlySpan<char> text, in TextSettings settings, Rect area)
    {
        var (low, high) = (settings.MinSize, settings.Size);
        for (var step = 0; step < AutoSizeSteps; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = Fits(text, settings, middle, area) ? (middle, high) : (low, middle);
        }

        return low;
    }

    private Vec2 Extent()
    {
        var (width, height) = (0f, 0f);
        for (var index = 0; index < lines.Count; index++)
        {
            width = Math.Max(width, lines[index].Width);
            height += lines[index].Height + (index + 1 < lines.Count ? GapAfter(index) : 0);
        }

        return new Vec2(width, height);
    }

    /// <summary>Keeps the lines that fit, always at least one, up to the first that is too wide.</summary>
    private void Cut(Rect area, in TextSettings settings)
    {
        var room = area.Width + LineBreaker.Tolerance;
        var last = 0;
        var height = lines[0].Height;
        while (last + 1 < lines.Count && lines[last].Width <= room
            && (height += GapAfter(last) + lines[last + 1].Height) <= area.Height + LineBreaker.Tolerance)
        {
            last++;
        }

        var line = lines[last];
        if (line.End < characters.Count || line.Width > room)
        {
            lines.RemoveRange(last, lines.Count - last);
            lines.Add(Shorten(line, room, settings));
        }
    }

    private TextLine Shorten(TextLine line, float room, in TextSettings settings)
    {
        var mark = TextCharacter.OfGlyph('…', settings.Font, characters[line.End - 1].State);
        var hasMark = settings.Overflow == TextOverflow.Ellipsis;
        var pen = hasMark ? mark.Advance : 0;
        var end = line.First;
        for (var i = line.First; i < line.End && (pen += characters[i].Advance) <= room; i++)
        {
            end = characters[i].IsBlank ? end : i + 1;
        }

        characters.RemoveRange(end, characters.Count - end);
        if (hasMark)
        {
            characters.Add(mark);
        }

        return LineBreaker.Measure(Characters, line.First, characters.Count) with { Ascent = line.Ascent, Descent = line.Descent };
    }

    private void Place(Rect area, in TextSettings settings)
    {
        var alignment = settings.Alignment;
        var height = Extent().Y;
        var top = area.Y + area.Height - (area.Height - height) * ((int)alignment / 3) / 2;
        var (left, right, y) = (float.MaxValue, float.MinValue, top);
        hasRightToLeft = BidiOrder.HasRightToLeft(Characters);
        startsRightToLeft = hasRightToLeft && BidiOrder.StartsRightToLeft(Characters);
        for (var index = 0; index < lines.Count; index++)
        {
            ref var line = ref CollectionsMarshal.AsSpan(lines)[index];
            var share = line.Count > 0 ? ShareOf(line, settings.Wrap) : (int)alignment % 3 / 2f;
            line.Left = area.X + (area.Width - line.Width) * share;
            line.Baseline = y - line.Ascent;
            PlaceCharacters(line, index);
            y -= line.Height + GapAfter(index);
            left = Math.Min(left, line.Left);
            right = Math.Max(right, line.Left + line.Width);
        }

        Bounds = new Rect(left, top - height, right - left, height);
    }

    /// <summary>
    /// How far across the room a line sits, from 0 at the left to 1 at the right. Wrapped lines set from the left that
    /// belong to a paragraph written right to left are set from the right, where their reading starts.
    /// </summary>
    private float ShareOf(in TextLine line, bool wraps)
    {
        var share = characters[line.First].State.Alignment;
        return share == 0 && wraps && hasRightToLeft && ParagraphStartsRightToLeft(line.First) ? 1 : share;
    }

    private bool ParagraphStartsRightToLeft(int index)
    {
        var first = index;
        while (first > 0 && characters[first - 1].CodePoint != '\n')
        {
            first--;
        }

        var end = index;
        while (end < characters.Count && characters[end].CodePoint != '\n')
        {
            end++;
        }

        return BidiOrder.StartsRightToLeft(Characters[first..end]);
    }

    /// <summary>The room below a line: the line spacing, and the paragraph spacing too when the line ends in a break.</summary>
    private float GapAfter(int index)
    {
        var line = lines[index];
        return line.Count > 0 && characters[line.End - 1].CodePoint == '\n' ? lineGap + paragraphGap : lineGap;
    }

    private void PlaceCharacters(in TextLine line, int index)
    {
        var pen = line.Left;
        var span = CollectionsMarshal.AsSpan(characters)[line.First..line.End];
        if (hasRightToLeft && BidiOrder.HasRightToLeft(span))
        {
            PlaceInDrawingOrder(span, line, index);
            return;
        }

        foreach (ref var character in span)
        {
            character.Origin = new Vec2(pen, line.Baseline + character.State.Rise);
            character.Line = index;
            pen += character.Advance;
        }
    }

    /// <summary>Places a line that has right-to-left text; its characters keep their order in the text, for carets and links.</summary>
    private void PlaceInDrawingOrder(Span<TextCharacter> span, in TextLine line, int index)
    {
        if (visualOrder.Length < span.Length)
        {
            (visualOrder, levels) = (new int[span.Length * 2], new byte[span.Length * 2]);
        }

        var order = visualOrder.AsSpan(0, span.Length);
        BidiOrder.Order(span, startsRightToLeft, order, levels);
        var pen = line.Left;
        foreach (var position in order)
        {
            ref var character = ref span[position];
            if (levels[position] % 2 == 1)
            {
                character.Mirror(font!);
            }

            character.Origin = new Vec2(pen, line.Baseline + character.State.Rise);
            character.Line = index;
            pen += character.Advance;
        }
    }
}
