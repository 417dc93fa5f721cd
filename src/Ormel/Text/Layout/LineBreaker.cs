namespace Ormel.UI;

/// <summary>
/// Divides characters into lines: at line breaks, between words, and inside a word only when it is wider than a line, where
/// words run together without blanks (such as "MenuCardPackClick") part before a capital that follows a small letter.
/// </summary>
internal static class LineBreaker
{
    /// <summary>Lets text fit a rectangle that was sized from its own measured width.</summary>
    public const float Tolerance = 0.05f;

    /// <returns>False when a word had to be split.</returns>
    public static bool Break(ReadOnlySpan<TextCharacter> characters, float width, float emptySize, List<TextLine> lines)
    {
        var keptWords = true;
        for (var first = 0; first < characters.Length;)
        {
            var end = FindEnd(characters, first, width, ref keptWords);
            lines.Add(Measure(characters, first, end));
            first = end;
        }

        if (characters is [] or [.., { CodePoint: '\n' }])
        {
            lines.Add(new TextLine(characters.Length, 0, 0, Font.Ascent * emptySize, Font.Descent * emptySize));
        }

        return keptWords;
    }

    public static TextLine Measure(ReadOnlySpan<TextCharacter> characters, int first, int end)
    {
        var line = new TextLine(first, end - first, 0, 0, 0);
        var pen = 0f;
        foreach (ref readonly var character in characters[first..end])
        {
            pen += character.Advance;
            if (!character.IsBlank)
            {
                line.Width = pen - character.State.Spacing;
            }

            // Raised and lowered text leaves the line as it is, so that letters can bob without moving their neighbours.
            line.Ascent = Math.Max(line.Ascent, Font.Ascent * character.Size);
            line.Descent = Math.Max(line.Descent, Font.Descent * character.Size);
        }

        return line;
    }

    private static int FindEnd(ReadOnlySpan<TextCharacter> characters, int first, float width, ref bool keptWords)
    {
        var pen = 0f;
        var lastBreak = -1;
        for (var i = first; i < characters.Length; i++)
        {
            ref readonly var character = ref characters[i];
            if (character.CodePoint == '\n')
            {
                return i + 1;
            }

            pen += character.Advance;
            if (!character.IsBlank && i > first && pen - character.State.Spacing > width + Tolerance)
            {
                keptWords &= lastBreak >= 0;
                return lastBreak >= 0 ? lastBreak : InnerBreak(characters, first, i);
            }

            var isHyphen = character is { CodePoint: '-', State.NoBreak: false } && i > first && !characters[i - 1].IsBlank;
            if (character.AllowsBreakAfter || isHyphen)
            {
                lastBreak = i + 1;
            }
        }

        return characters.Length;
    }

    /// <summary>Where a word too wide for its line is split, before the character at <paramref name="overflow"/>.</summary>
    private static int InnerBreak(ReadOnlySpan<TextCharacter> characters, int first, int overflow)
    {
        for (var i = overflow; i > first + 1; i--)
        {
            if (IsWordStart(characters[i].CodePoint, characters[i - 1].CodePoint))
            {
                return i;
            }
        }

        return overflow;
    }

    private static bool IsWordStart(int codePoint, int before) =>
        codePoint <= char.MaxValue && before <= char.MaxValue && char.IsUpper((char)codePoint) && char.IsLower((char)before);
}
