/*
 * Maps an operator's text to the delegate that computes it, with separate tables for one number,
 * two numbers and two texts. OperatorBinder puts the delegate into a tree node and reads null as
 * "not in this table"; it handles assignment, short-circuit and member operators itself.
 */
using System.Globalization;
using static Trellon.Util.NumberUtil;

namespace Trellon.Util.EXL.Parser;

/// <summary>What the plain operators compute. Comparisons give 1 or 0; bitwise operators truncate to 32 bits.</summary>
internal static class OperatorFunctions
{
    /// <summary>
    /// The difference is absolute and must be below this: 0.1 + 0.2 ~= 0.3 gives 1, where == gives
    /// 0.
    /// </summary>
    private const double ApproximateTolerance = 1e-15;

    /// <summary>A text that is appended to itself again and again would otherwise take all memory.</summary>
    private const int MaxTextLength = 1 << 20;

    /// <summary>
    /// For "~", 5.9 is first cut to 5, which gives -6.
    /// </summary>
    public static Func<double, double>? Unary(string op) => op switch
    {
        "!" => a => FromBoolean(a == 0),
        "~" => a => ~(int)a,
        _ => null,
    };

    /// <summary>
    /// A shift uses only the low five bits of its count, so 1 &lt;&lt; 33 gives 2. Division by zero
    /// gives infinity or NaN and does not throw.
    /// </summary>
    public static Func<double, double, double>? Binary(string op) => op switch
    {
        "+" => (a, b) => a + b,
        "-" => (a, b) => a - b,
        "*" => (a, b) => a * b,
        "/" => (a, b) => a / b,
        "%" => (a, b) => a % b,
        "**" => Maths.Pow,
        "&" => (a, b) => (int)a & (int)b,
        "^" => (a, b) => (int)a ^ (int)b,
        "|" => (a, b) => (int)a | (int)b,
        "<<" => (a, b) => (int)a << (int)b,
        ">>" => (a, b) => (int)a >> (int)b,
        ">" => (a, b) => FromBoolean(a > b),
        ">=" => (a, b) => FromBoolean(a >= b),
        "<" => (a, b) => FromBoolean(a < b),
        "<=" => (a, b) => FromBoolean(a <= b),
        "==" => (a, b) => FromBoolean(a == b),
        "!=" => (a, b) => FromBoolean(a != b),
        "~=" => (a, b) => FromBoolean(Math.Abs(a - b) < ApproximateTolerance),
        "," => (_, b) => b,
        _ => null,
    };

    /// <summary>
    /// Ordinal order follows character codes: "B" &lt; "a" gives 1, because 66 is below 97.
    /// </summary>
    public static Func<string, string, double>? TextComparison(string op) => op switch
    {
        "==" => (a, b) => FromBoolean(a == b),
        "!=" => (a, b) => FromBoolean(a != b),
        "~=" => (a, b) => FromBoolean(EqualIgnoringCaseAndAccents(a, b)),
        "<" => (a, b) => FromBoolean(string.CompareOrdinal(a, b) < 0),
        "<=" => (a, b) => FromBoolean(string.CompareOrdinal(a, b) <= 0),
        ">" => (a, b) => FromBoolean(string.CompareOrdinal(a, b) > 0),
        ">=" => (a, b) => FromBoolean(string.CompareOrdinal(a, b) >= 0),
        _ => null,
    };

    /// <summary>
    /// If either text is null, the sum of the lengths is null and the test is false; null then
    /// joins as an empty text, so null and "ab" give "ab".
    /// </summary>
    public static string Concatenate(string? a, string? b) =>
        a?.Length + b?.Length > MaxTextLength ? throw new OverflowException("The joined text is too long.") : a + b;

    private static bool EqualIgnoringCaseAndAccents(string a, string b) =>
        string.Compare(a, b, CultureInfo.InvariantCulture, CompareOptions.IgnoreCase | CompareOptions.IgnoreNonSpace) == 0;
}
