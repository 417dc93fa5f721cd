/*
 * Checks the expression language from text to value: infix is turned into postfix, postfix into an
 * expression tree, and the tree is evaluated against a set of variables. Further tests cover error
 * reporting, constant folding, assignment and registered names. Each case starts with x = 5 and $n
 * = 3 in its own context, whereas EvaluatorFunctions and EvaluatorVariables.Instance are shared,
 * so a test that adds to them has to remove its names again.
 */
using Trellon.Util;
using Trellon.Util.EXL.ExpressionTree;

namespace Trellon.Tests;

public sealed class ExpressionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// xUnit builds a new instance for each case, so rows that change x, such as "x *= 2, --x", do
    /// not affect one another.
    /// </summary>
    private readonly EvaluatorVariables context = new() { { "x", 5 } };

    public ExpressionTests() => context.SetContextValue("$n", 3);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Postfix tokens are separated by spaces, hence the percent-encoded strings. A "$3" suffix
    /// carries the number of arguments, a postfix increment is written +++ to differ from the
    /// prefix ++, and a minus before a number becomes part of it.
    /// </summary>
    [Theory]
    [InlineData("(1 + 2) * 3", "1 2 + 3 *")]
    [InlineData("2 ** 3 ** 2", "2 3 2 ** **")]
    [InlineData("3 - - 2", "3 -2 -")]
    [InlineData("a ? b : c", "a b c ?")]
    [InlineData("@max(1+2, @abs(-3))", "1 2 + -3 @abs @max")]
    [InlineData("@switch(i, 10, 20)", "i 10 20 @switch$3")]
    [InlineData("x++, ++x", "x +++ x ++ ,")]
    [InlineData("$obj=>$m(1, 2)", "$obj 1 2 $m$2 =>")]
    [InlineData("{int}2.7", "2.7 {int}")]
    [InlineData("\"say \\\"hi\\\"\"", "\"say%20%22hi%22\"")]
    [InlineData("Time.GameTime > 5 && !flag", "Time.GameTime 5 > flag ! &&")]
    public void InfixBecomesPostfix(string infix, string postfix) =>
        Assert.Equal(postfix, ExpressionParser.ParseInfixToRPN(infix));

    [Theory]
    [InlineData("10 - 4 - 3 + 2 * 3 ** 2", 21)]
    [InlineData("-5 % 3", -2)]
    [InlineData("(7 & 2) + (6 ^ 3) + (1 << 33) + (-8 >> 1) + ~2.9", 2)]
    [InlineData("0xFFFFFFFF + -0x10 + .5 + 1e3", 983.5)]
    [InlineData("(0.1 + 0.2 ~= 0.3) - (0.1 + 0.2 == 0.3)", 1)]
    [InlineData("(NaN || 0) + !NaN + (NaN ? 1 : 2)", 2)]
    [InlineData("1 ? 0 ? 1 : 2 : 3", 2)]
    [InlineData("0 ? 1 : 0 ? 2 : 3", 3)]
    [InlineData("(\"abc\" ~= \"ABC\") + (\"B\" < \"a\") + (\"a\" + \":\" == \"a:\")", 3)]
    [InlineData("-(1 + 2)", -3)]
    [InlineData("2 * -(x - 1) - -@abs(1)", -7)]
    [InlineData("@max(-(1), -$n)", -1)]
    [InlineData("-$n + - -x", 2)]
    [InlineData("1 +\n\tx", 6)]
    [InlineData("{d}{int}2.5 + {d}{int}3.5 + {d}{int}1e10 + {d}2.5f", 8.5)]
    [InlineData("{d}\"12.5\"", 12.5)]
    [InlineData("{d}\"abc\"", double.NaN)]
    [InlineData("x++ + x", 11)]
    [InlineData("x *= 2, --x", 9)]
    [InlineData("(unset ?? 3) + (x ?? 3) + unset", 8)]
    [InlineData("e = \"y + 1\", y = 4, e", 5)]
    [InlineData("a = \"b + 1\", b = \"a + 1\", a", 2)]
    [InlineData("{d}({int}$v = 2.5) + $v", 4.5)]
    [InlineData("@switch(1.9, 10, 20, 30) + @switch(x, 1, 2) + @switch(NaN, 100, 200)", 122)]
    [InlineData("@round(2.5) + @roundMult(7, 2) + @clamp(x, 0, 3) + @pingPong(1.25, 1)", 13.75)]
    [InlineData("@log(8, 2) + @gamma(5) + @lerp(0, 10, 1.5) + @isNaN(0 / 0)", 38)]
    [InlineData("@abs(\"text\")", double.NaN)]
    [InlineData("\"golf\"->Length + {d}\"golf\"=>$Contains(\"ol\")", 5)]
    public void Evaluates(string infix, double expected) =>
        Assert.Equal(expected, ExpressionParser.ParseInfixToExpression(infix)!.GetValue(context));

    [Theory]
    [InlineData("0xG", "Cannot parse hexadecimal number 0xG")]
    [InlineData("1e", "Cannot parse number 1e")]
    [InlineData("+", "Invalid token +")]
    [InlineData("10 @switch$3", "Insufficient argument stack count for @switch$3; Need 3")]
    [InlineData("@switch$-1", "Cannot parse argument count @switch$-1")]
    [InlineData("\"a\" 1 +", "Invalid operator +")]
    [InlineData("1 3 ??", "Value in null coalescing operator is not a variable")]
    [InlineData("5 x =", "is not assignable.")]
    [InlineData("Math.PI 3 =", "is not assignable.")]
    [InlineData("2.7 {NoSuchType}", "Could not find type for conversion: {NoSuchType}")]
    public void BadPostfixIsExplainedOnlyOnRequest(string postfix, string warning)
    {
        // Without logging, bad input still yields an expression, whose value is NaN. The empty log
        // has to be checked before the second parse, which returns null and writes the warning.
        Assert.Equal(double.NaN, ExpressionParser.ParseRPNToExpression<double>(postfix).GetValue());
        Assert.Empty(host.Log);

        Assert.Null(ExpressionParser.ParseRPNToExpression(postfix, logErrors: true));
        Assert.Contains(host.Log, entry => entry.Message.EndsWith(warning, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Math.PI * @max(1, 2)", true)]
    [InlineData("0 && @rand() < 2", true)]
    [InlineData("true ? @switch(0, 1) : x", true)]
    [InlineData("@rand() < 2 && 0", false)]
    [InlineData("Time.Time", false)]
    [InlineData("x = 1", false)]
    public void OnlyWhatCannotChangeIsFolded(string infix, bool folded) =>
        Assert.Equal(folded, ExpressionParser.ParseInfixToExpression(infix) is ConstantExpression<double>);

    /// <summary>
    /// In postfix, "-$n" is one token and must give -3, not the bare 3.
    /// </summary>
    [Fact]
    public void HandWrittenPostfixKeepsTheSignOfAContextValue() =>
        Assert.Equal(-3, ExpressionParser.ParseRPNToExpression<double>("-$n").GetValue(context));

    [Fact]
    public void AnAssignmentCreatesAContextAndNeverWritesTheSharedOne()
    {
        // Passed by reference as null, so the assignment has to create the context that receives
        // the value.
        EvaluatorVariables? created = null;
        ExpressionParser.ParseInfixToExpression("fresh = 5")!.GetValue(ref created);

        Assert.Equal(5, created!["fresh"]);
        Assert.False(EvaluatorVariables.Instance.HasVariable("fresh"));
    }

    [Fact]
    public void RegisteredFunctionsAndSharedVariablesSeeTheCallersContext()
    {
        EvaluatorFunctions.AddFunction("@read", (EvaluatorVariables variables, string name) => variables[name]);
        EvaluatorVariables.Instance.SetVariable("twice", variables => 2 * variables!["x"]);

        object? value = ExpressionParser.ParseInfixToExpression("@read(\"x\") + twice")!.GetValue(context);
        // Both names are removed before the assertion, so a wrong value cannot leave them behind
        // for other tests.
        EvaluatorFunctions.RemoveFunction("@read");
        EvaluatorVariables.Instance.RemoveVariable("twice");

        Assert.Equal(15.0, value);
    }

    [Fact]
    public void BadAndTakenNamesAreRefused()
    {
        Assert.All(["@abs", "abs", "@", "@a b", "@a$b", "@f(x)"], name =>
            Assert.Throws<ArgumentException>(() => EvaluatorFunctions.AddFunction(name, () => 1.0)));
        Assert.All(
            ["", "2x", "a-b", "Math.PI"], name => Assert.Throws<ArgumentException>(() => EvaluatorVariables.Instance[name] = 1));
    }

    [Fact]
    public void TheVersionIsSplitIntoNumbers()
    {
        BuiltInVariables.AddVersion(context, "3.12.4");

        // The code is 3 * 10000 + 12 * 100 + 4 = 31204.
        Assert.Equal((12, 31204), (context["App.Version.Minor"], context["App.Version.Code"]));
    }
}
