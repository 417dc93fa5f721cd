/*
 * Checks the JSON reader and writer, along with merging, conversion of plain data and list
 * patches. Most tests parse a text, work on the result and compare its written form, so reader and
 * writer are tested together. Faulty text never throws: Parse logs an error and returns null.
 */
using Trellon.Util;

namespace Trellon.Tests.Core;

public class JsonTests : HostedTest
{
    /// <summary>
    /// Trailing commas and text after the closing brace are ignored. A repeated key keeps its first
    /// position but takes the last value. The largest 64-bit unsigned integer stays exact, while
    /// one more becomes a double written with 15 digits. An unknown escape vanishes, and a lone
    /// surrogate becomes U+FFFD.
    /// </summary>
    [Theory]
    [InlineData("""{"a":[1,2,],"b":{},} trailing""", """{"a":[1,2],"b":{}}""")]
    [InlineData("""{"a":1,"b":2,"a":3}""", """{"a":3,"b":2}""")]
    [InlineData("""{"a":[NaN,-Infinity,1e20,1e15,0.00001,0.0001,5.0,-5 ,-0.0]}""", """{"a":[NaN,-Infinity,1E+20,1E+15,1E-05,0.0001,5,-5,0]}""")]
    [InlineData("""{"a":[18446744073709551615,18446744073709551616]}""", """{"a":[18446744073709551615,1.84467440737096E+19]}""")]
    [InlineData("""{"a":"\q\/\n\u00E9\uD83D\uDE00\ud83d!"}""", """{"a":"/\né\ud83d\ude00\ufffd!"}""")]
    [InlineData(""" { "a" : [ true , false , null ] } """, """{"a":[true,false,null]}""")]
    public void ReadsLenientlyAndWritesCompactly(string text, string written)
    {
        Assert.Equal(written, JSONObject.Parse(text)?.ToString());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Positions count from zero. A bad number is reported at the offending character, as with the
    /// x at 7, but a bad word or escape at its start, as with "tru" at 5.
    /// </summary>
    [Theory]
    [InlineData("[1]", "Invalid json string, expecting { at 0")]
    [InlineData("""{"a":1, """, "Unexpected end of string")]
    [InlineData("""{"a" 1}""", "Invalid json string, expecting : at 5")]
    [InlineData("""{"a":tru}""", "Invalid json string, expecting true at 5")]
    [InlineData("""{"a":12x}""", "Invalid json string, expecting valid number at 7")]
    [InlineData("""{"a":"\u12""", "Invalid json string, expecting valid unicode escape sequence at 6")]
    [InlineData("""{"a":"\""", "Invalid json string, expecting valid escape sequence at 6")]
    public void BadTextIsLoggedAndGivesNothing(string text, string error)
    {
        Assert.Null(JSONObject.Parse(text));
        Assert.Equal(error, Errors.First());
    }

    [Fact]
    public void MutatedAndBottomlessTextNeverThrows()
    {
        const string Text = """{"a":[1,-2.5e3,true,null,{"b":"x\u00e9\n"}],"c":{"d":[[]],"e":false}}""";
        // The fixed seed makes a failing round repeatable.
        var random = new Random(1);
        for (var round = 0; round < 5000; round++)
        {
            var mutated = Text.ToCharArray();
            for (var change = random.Next(3); change >= 0; change--)
            {
                mutated[random.Next(Text.Length)] = Text[random.Next(Text.Length)];
            }

            // Even rounds keep the whole length and odd ones cut the text short, so both wrong
            // characters and sudden ends occur.
            var length = round % 2 == 0 ? Text.Length : random.Next(Text.Length);
            var written = JSONObject.Parse(new string(mutated, 0, length))?.ToString();
            // Written text must read back to itself. For rejected text both sides are null, since
            // parsing null gives null as well.
            Assert.Equal(written, JSONObject.Parse(written)?.ToString());
        }

        // Nesting this deep must end in null and not exhaust the stack, which would kill the
        // process.
        Assert.Null(JSONArray.Parse(new string('[', 200_000) + new string(']', 200_000)));
    }

    /// <summary>
    /// Whole numbers are read as ulong, negative ones as long, and a decimal point makes a double.
    /// Writing loses that difference, since 5.0 is written as 5.
    /// </summary>
    [Fact]
    public void NumbersKeepTheirKind() =>
        Assert.Equal([5UL, -5L, 5d], JSONArray.Parse("[5,-5,5.0]")!.ToList());

    [Fact]
    public void PrettyTextClosesAnArrayAtTheDepthOfItsElements() => Assert.Equal(
        "{\n\t\"a\":[\n\t\t1,\n\t\t2\n\t\t],\n\t\"b\":{\n\t}\n}",
        JSONObject.Parse("""{"a":[1,2],"b":{}}""")!.ToString(prettyPrint: true));

    [Fact]
    public void MergingGoesDeepAndLeavesTheOriginalAlone()
    {
        var original = JSONObject.Parse("""{"a":{"x":1},"b":[1,2]}""")!;

        // Objects merge by key and arrays by index, so [3] over [1,2] gives [3,2]. A number over
        // an object cannot be merged and gives null.
        Assert.Equal(
            """{"a":{"x":1,"y":2},"b":[3,2]}""", original.MergedObject(JSONObject.Parse("""{"a":{"y":2},"b":[3]}""")!)?.ToString());
        Assert.Equal("""{"a":{"x":1},"b":[1,2]}""", original.ToString());
        Assert.Null(original.MergedObject(new JSONObject { ["a"] = 1 }));
    }

    [Fact]
    public void PlainDataConverts()
    {
        // The float shows its widened value, while 15 digits round 0.1 + 0.2 to 0.3.
        var data = new Dictionary<string, object?> { ["f"] = 0.1f, ["d"] = 0.1 + 0.2, ["e"] = DayOfWeek.Monday, ["l"] = new[] { 1 }, ["n"] = null };

        Assert.Equal("""{"f":0.100000001490116,"d":0.3,"e":"Monday","l":[1],"n":null}""", data.ToJson());
    }

    /// <summary>
    /// Inserting clamps its index: -3 goes to the front and 9 to the end. Removing at 2 in a list
    /// of two is skipped. Values match by kind, so removing 5 passes over 5.0 and takes the last
    /// element. Adding an existing key or replacing a missing one does nothing.
    /// </summary>
    [Theory]
    [InlineData("[1,2]", """{"op":"insertAt","index":-3,"value":0},{"op":"insertAt","index":9,"value":3}""", "[0,1,2,3]")]
    [InlineData("[1,2]", """7,{"op":"nope"},{"op":"add"},{"op":"removeAt","index":2},{"op":"replaceAt","index":0,"with":9}""", "[9,2]")]
    [InlineData("[5.0,6,5]", """{"op":"remove","value":5},{"op":"replace","value":6,"with":"x"}""", """[5,"x"]""")]
    [InlineData("""{"a":1,"b":2}""", """{"op":"add","key":"a","value":7},{"op":"replace","key":"z","with":7},{"op":"remove","key":"b"}""", """{"a":1}""")]
    [InlineData("""{"a":[[]]}""", """{"op":"mod","key":"a","ops":[{"op":"mod","index":0,"ops":[{"op":"add","value":1}]}]}""", """{"a":[[1]]}""")]
    public void PatchesApplyInOrderAndSkipTheFaultyOnes(string before, string operations, string after)
    {
        // The brackets let one parser read a target that may be an array or an object.
        var target = JSONArray.Parse($"[{before}]")![0];

        JSONCollectionModificationUtil.ModifyJSONCollection(target, JSONArray.Parse($"[{operations}]")!);

        Assert.Equal(after, target.ToString());
    }
}
