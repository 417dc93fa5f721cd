namespace Trellon.Util.EXL.Parser;

/// <summary>A position in a program's text, with the ways to move it on.</summary>
public sealed class Tokenizer(string text)
{
    public string Str { get; } = text;

    public int Pos { get; set; }

    public int Remaining => Str.Length - Pos;

    /// <summary>Whether only white space is left, which is skipped.</summary>
    public bool IsDone
    {
        get
        {
            ConsumeWhitespace();
            return Remaining <= 0;
        }
    }

    public void ConsumeWhitespace()
    {
        while (Remaining > 0 && char.IsWhiteSpace(Str[Pos]))
        {
            Pos++;
        }
    }

    /// <summary>Moves past all of the tokens, or past none. A token does not match the start of a longer word.</summary>
    public bool Consume(params string[] tokens)
    {
        int start = Pos;
        bool matched = tokens.All(ConsumeOne);
        if (!matched)
        {
            Pos = start;
        }

        return matched;
    }

    public bool CanConsume(params string[] tokens)
    {
        int start = Pos;
        bool matched = Consume(tokens);
        Pos = start;
        return matched;
    }

    public string ConsumeTo(int end)
    {
        string consumed = Str[Pos..Math.Min(end, Str.Length)];
        Advance(consumed.Length);
        return consumed;
    }

    public void Advance(int count) => Pos += count;

    public string GetRemaining() => Str[Pos..];

    /// <summary>The text up to the next such character outside a literal. The character is skipped.</summary>
    public string ParseToChar(char end) => ParseUntil(character => character == end, $"No {end} found");

    /// <summary>The text up to the parenthesis that closes one already consumed. The parenthesis is skipped.</summary>
    public string ParseToCloseParenthesis()
    {
        int open = 1;
        return ParseUntil(Closes, "No close parenthesis found");

        bool Closes(char character)
        {
            open += character switch { '(' => 1, ')' => -1, _ => 0 };
            return open == 0;
        }
    }

    private bool ConsumeOne(string token)
    {
        ConsumeWhitespace();
        if (!Str.AsSpan(Pos).StartsWith(token))
        {
            return false;
        }

        Advance(token.Length);
        return Remaining == 0 || !char.IsLetterOrDigit(token[^1]) || !char.IsLetterOrDigit(Str[Pos]);
    }

    private string ParseUntil(Func<char, bool> isEnd, string complaint)
    {
        for (int i = Pos; i < Str.Length; i++)
        {
            if (Str[i] == '"')
            {
                i = StringLiteral.FindEndOfString(Str, i) is >= 0 and int end
                    ? end
                    : throw new StatementParserException("No end of string found");
            }
            else if (isEnd(Str[i]))
            {
                string consumed = ConsumeTo(i);
                Advance(1);
                return consumed;
            }
        }

        throw new StatementParserException(complaint);
    }
}
