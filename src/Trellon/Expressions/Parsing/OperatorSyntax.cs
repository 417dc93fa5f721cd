namespace Trellon.Util.EXL.Parser;

/// <summary>How the operators are spelt and how tightly they bind.</summary>
internal static class OperatorSyntax
{
    /// <summary>What a minus sign before a group, a call or a context value becomes. It is plain postfix text itself.</summary>
    public const string Negation = "{d} -1 *";

    private const int CallPrecedence = int.MaxValue;

    // From the loosest to the tightest.
    private static readonly string[][] Levels =
    [
        [","],
        ["=", "+=", "-=", "*=", "/=", "^=", "|=", "&="],
        ["?", ":"],
        ["??"],
        ["||"],
        ["&&"],
        ["|"],
        ["^"],
        ["&"],
        ["==", "!=", "~="],
        ["<", ">", "<=", ">="],
        ["<<", ">>"],
        ["+", "-"],
        ["*", "/", "%"],
        ["**"],
        ["!", "~", Negation],
        ["->", "=>", "++", "--", "+++", "---"],
    ];

    private static readonly Dictionary<string, int> Precedences =
        Levels.SelectMany((level, index) => level.Select(op => (op, index + 1))).ToDictionary();

    /// <summary>Higher binds tighter; 0 for a text that is no operator.</summary>
    public static int Precedence(string op) => op switch
    {
        ['@' or '$', .. var name] when EvaluatorFunctions.ValidFunctionName("@" + name) => CallPrecedence,
        _ => Precedences.GetValueOrDefault(IsCast(op) ? "!" : op),
    };

    public static bool IsCast(string op) => op is ['{', .., '}'];

    public static int OperandCount(string op) => op switch
    {
        ['{', ..] or "!" or "~" or "++" or "--" or "+++" or "---" => 1,
        "?" => 3,
        _ => 2,
    };

    public static bool ShouldEvaluateFirst(string current, string top) =>
        Precedence(current) < Precedence(top) || (Precedence(current) == Precedence(top) && !RightAssociative(current));

    public static bool IsValidOp(string text) => Precedence(text) != 0 && !ExplicitlyInvalidInfixOp(text);

    /// <summary>Whether more characters could still make the text an operator.</summary>
    public static bool CanBeValidOp(string text) =>
        text.Length < 2 || (text[0] is '@' or '$' or '{' && text.Skip(1).All(IsNameCharacter));

    public static bool IsNameCharacter(char character) => char.IsLetterOrDigit(character) || character is '_' or '.';

    public static bool CanBePostfix(string op) => op is "++" or "--";

    public static string PostfixOperator(string op) => CanBePostfix(op) ? op + op[0] : op;

    /// <summary>The name of a function or method token, without its requested type and its argument count.</summary>
    public static string GetBaseFunctionName(string name)
    {
        int end = name.IndexOf('<') is > 0 and int bracket ? bracket : name.LastIndexOf('$');
        return end > 0 ? name[..end] : name;
    }

    private static bool RightAssociative(string op) =>
        IsCast(op) || op is "**" or "=" or "+=" or "-=" or "*=" or "/=" or "&=" or "|=" or "^=" or "?" or ":" or "??"
            or "!" or "~" or "++" or "--";

    private static bool ExplicitlyInvalidInfixOp(string op) => op is "+++" or "---";
}
