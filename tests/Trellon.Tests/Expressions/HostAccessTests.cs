/*
 * Checks which members of .NET types an expression string can reach. The static constructor lists
 * Strokes for writing and Over for calling, and the tests then parse text that works on the card
 * stored as $card. Permitted text must evaluate to a number, while the rest must make the parser
 * return null, so a refusal comes before anything is evaluated.
 */
using Trellon.Util;

namespace Trellon.Tests;

public sealed class HostAccessTests
{
    private readonly EvaluatorVariables context = [];

    static HostAccessTests()
    {
        ExpressionAllowList.AllowWriting(typeof(Scorecard), nameof(Scorecard.Strokes));
        ExpressionAllowList.AllowCalling(typeof(Scorecard), nameof(Scorecard.Over));
    }

    public HostAccessTests() => context.SetContextValue("$card", new Scorecard { Strokes = 4, Coins = 9 });

    /// <summary>
    /// Strokes starts at 4, so Over(3) gives 1. The last case goes 4, 6, 7: each write must reach
    /// the card that the next operand reads.
    /// </summary>
    [Theory]
    [InlineData("-({Scorecard}$card)->Coins", -9)]
    [InlineData("({Scorecard}$card)=>$Over(3)", 1)]
    [InlineData("({Scorecard}$card)->Strokes += 2, ({Scorecard}$card)->Strokes++, ({Scorecard}$card)->Strokes", 7)]
    public void ListedMembersAreReachable(string infix, double expected) =>
        Assert.Equal(expected, ExpressionParser.ParseInfixToExpression(infix)!.GetValue(context));

    /// <summary>
    /// Coins can be read above, but it is not listed for writing, so assigning or incrementing it
    /// must not parse.
    /// </summary>
    [Theory]
    [InlineData("({System.IO.File}$x)=>$Delete(\"save\")")]
    [InlineData("({Environment}$x)=>$Exit({int}1)")]
    [InlineData("$card=>$GetType()")]
    [InlineData("\"a\"=>$PadLeft({int}2000000000)")]
    [InlineData("({Scorecard}$card)=>$Wipe()")]
    [InlineData("({Scorecard}$card)->Coins = 1000")]
    [InlineData("({Scorecard}$card)->Coins++")]
    [InlineData("({Scorecard}$card)->Home->Host")]
    public void EverythingElseIsOutOfReach(string infix) => Assert.Null(ExpressionParser.ParseInfixToExpression(infix));

    public struct Scorecard
    {
        public int Strokes;

        public int Coins { get; set; }

        public readonly Uri Home => new("https://example.com");

        public readonly double Over(double par) => Strokes - par;

        public void Wipe() => Coins = 0;
    }
}
