namespace Ormel.UI;

/// <summary>
/// The order in which a line's characters are drawn from left to right when it mixes directions: runs of right-to-left
/// letters turn round, and in a paragraph that starts right to left the whole line does, with its left-to-right words and
/// numbers turned back. Blanks and signs take the direction of the letters on both sides, or else the paragraph's.
/// </summary>
internal static class BidiOrder
{
    private const byte Neutral = 0;
    private const byte Left = 1;
    private const byte Right = 2;

    /// <summary>The character drawn in place of this one where it runs right to left: the other of its pair, or itself.</summary>
    public static int MirrorOf(int codePoint) => codePoint switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        '‹' => '›',
        '›' => '‹',
        _ => codePoint,
    };

    /// <summary>Whether the text's first letter that has a direction is written right to left.</summary>
    public static bool StartsRightToLeft(ReadOnlySpan<TextCharacter> characters)
    {
        foreach (ref readonly var character in characters)
        {
            if (Scripts.IsRightToLeft(character.CodePoint))
            {
                return true;
            }

            if (Scripts.IsLeftToRight(character.CodePoint))
            {
                return false;
            }
        }

        return false;
    }

    public static bool HasRightToLeft(ReadOnlySpan<TextCharacter> characters)
    {
        foreach (ref readonly var character in characters)
        {
            if (Scripts.IsRightToLeft(character.CodePoint))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Fills <paramref name="order"/> with the line's indices in drawing order, using <paramref name="levels"/> as room.</summary>
    public static void Order(ReadOnlySpan<TextCharacter> line, bool rightToLeft, Span<int> order, Span<byte> levels)
    {
        var paragraph = (byte)(rightToLeft ? 1 : 0);
        for (var i = 0; i < line.Length; i++)
        {
            levels[i] = Direction(line[i].CodePoint);
            order[i] = i;
        }

        ResolveNeutrals(levels[..line.Length], rightToLeft ? Right : Left);
        var highest = paragraph;
        for (var i = 0; i < line.Length; i++)
        {
            levels[i] = LevelOf(levels[i], paragraph);
            highest = Math.Max(highest, levels[i]);
        }

        // Blanks that end the line stay at its end, in the paragraph's direction.
        for (var i = line.Length - 1; i >= 0 && line[i].IsBlank; i--)
        {
            levels[i] = paragraph;
        }

        for (var level = highest; level >= 1; level--)
        {
            ReverseFrom(level, levels[..line.Length], order);
        }
    }

    private static byte Direction(int codePoint) =>
        Scripts.IsRightToLeft(codePoint) ? Right : Scripts.IsLeftToRight(codePoint) || codePoint is >= '0' and <= '9' ? Left : Neutral;

    private static void ResolveNeutrals(Span<byte> directions, byte paragraph)
    {
        for (var first = 0; first < directions.Length;)
        {
            if (directions[first] != Neutral)
            {
                first++;
                continue;
            }

            var end = first;
            while (end < directions.Length && directions[end] == Neutral)
            {
                end++;
            }

            var before = first > 0 ? directions[first - 1] : paragraph;
            var after = end < directions.Length ? directions[end] : paragraph;
            directions[first..end].Fill(before == after ? before : paragraph);
            first = end;
        }
    }

    /// <summary>Odd levels run right to left; left-to-right text inside a right-to-left paragraph goes one level up again.</summary>
    private static byte LevelOf(byte direction, byte paragraph) => (byte)(direction == Right ? 1 : 2 * paragraph);

    private static void ReverseFrom(byte level, ReadOnlySpan<byte> levels, Span<int> order)
    {
        for (var first = 0; first < levels.Length;)
        {
            if (levels[order[first]] < level)
            {
                first++;
                continue;
            }

            var end = first;
            while (end < levels.Length && levels[order[end]] >= level)
            {
                end++;
            }

            order[first..end].Reverse();
            first = end;
        }
    }
}
