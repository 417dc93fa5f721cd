/*
 * Covers expressions kept as text in authored data: SerializableExpression, which parses its text
 * and converts the value to the requested type, and Conditional, which reads a condition from JSON
 * and writes it back in postfix form. The headless host collects logged problems, so a test can
 * tell a quiet default from a reported parse failure.
 */
using Trellon.Util;

namespace Trellon.Tests;

public sealed class StoredExpressionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Blank text gives defaults without a logged problem. Conversion to int rounds, 0.5 to 0 and
    /// 1.5 to 2, while bool is true for any of these non-zero values, so 0.5 is 0 and true at once.
    /// </summary>
    [Theory]
    [InlineData("  ", 0, false)]
    [InlineData("2 + 3", 5, true)]
    [InlineData("0.5", 0, true)]
    [InlineData("1.5", 2, true)]
    public void TheValueConvertsToWhatTheCallerAsksFor(string text, int number, bool truth)
    {
        SerializableExpression stored = text;

        Assert.Equal((number, truth), (stored.GetValue<int>(), stored.GetValue<bool>()));
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void TextThatDoesNotParseIsLoggedAndGivesTheDefault()
    {
        var stored = new SerializableExpression("1 +");

        Assert.Equal((0, null), (stored.GetValue<int>(), stored.GetValue<string>()));
        Assert.Contains("1 +", host.Problems[0].Message);
    }

    [Fact]
    public void TheTreeIsKeptUntilTheTextIsOverwritten()
    {
        var stored = new SerializableExpression("1");
        Assert.Same(stored.Expression, stored.Expression);

        // Assigning the text must drop the tree cached by the reads above, or the old value 1
        // would come back.
        stored.expr = "2";

        Assert.Equal(2, stored.GetValue<int>());
    }

    [Fact]
    public void AuthoredDataMayGiveAnExpressionAsPlainText() =>
        Assert.Equal(
            [5, 7], AuthoredJson.Read<List<SerializableExpression>>("""["2 + 3", 7]""", "test").Select(each => each.GetValue<int>()));

    /// <summary>
    /// When both keys are present, evaluator wins over _internal_rpn. Empty or absent text holds,
    /// but text that does not parse is false and is written back unchanged.
    /// </summary>
    [Theory]
    [InlineData("""{"evaluator": "1>2", "_internal_rpn": "1"}""", false, "1 2 >")]
    [InlineData("""{"_internal_rpn": "2 1 >"}""", true, "2 1 >")]
    [InlineData("""{"evaluator": "1 +"}""", false, "1 +")]
    [InlineData("""{"evaluator": ""}""", true, "")]
    [InlineData("{}", true, null)]
    public void AConditionIsReadFromJsonAndWrittenBackAsPostfix(string json, bool holds, string? postfix)
    {
        var condition = new Conditional(JSONObject.Parse(json)!);

        Assert.Equal(holds, condition.Evaluate());
        Assert.Equal(postfix, condition.ToJSON().OptString("_internal_rpn"));
        Assert.Equal(condition, new Conditional(condition.ToJSON()));
    }
}
