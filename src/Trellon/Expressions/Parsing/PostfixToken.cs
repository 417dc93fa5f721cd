namespace Trellon.Util.EXL.Parser;

/// <summary>One token of postfix text, taken apart.</summary>
internal readonly record struct PostfixToken(string Text)
{
    public int Sign => Text is ['-', _, ..] ? -1 : 1;

    /// <summary>The token without its sign and, for a call, without its requested type and argument count.</summary>
    public string Name => Unsigned is ['@' or '$', ..] ? OperatorSyntax.GetBaseFunctionName(Unsigned) : Unsigned;

    public bool IsMethodCall => Text[0] == '$' && Text.LastIndexOf('$') >= 2;

    /// <summary>The number after a call's "$"; null when it is missing or unreadable.</summary>
    public int? ArgumentCount => int.TryParse(Text.AsSpan(Text.LastIndexOf('$') + 1), out int count) && count >= 0 ? count : null;

    public string? RequestedType
    {
        get
        {
            int open = Text.IndexOf('<');
            int close = Text.IndexOf('>');
            return open >= 0 && close > open ? Text[(open + 1)..close] : null;
        }
    }

    private string Unsigned => Text is ['+' or '-', _, ..] ? Text[1..] : Text;
}
