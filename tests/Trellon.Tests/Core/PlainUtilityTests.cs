/*
 * Tests small helpers that need no engine: loose dictionary reads, nested dictionaries, the seeded
 * generator, the timed list, version numbers and native string blocks. The tests share no state,
 * and the one that changes the thread's culture puts it back.
 */
using System.Globalization;
using Trellon.Util;

namespace Trellon.Tests.Core;

public class PlainUtilityTests
{
    /// <summary>
    /// Five billion does not fit an int and gives the default, while 2.5 is cut to 2. A stored null
    /// gives the default for an int but stays null for a string. Enum names must match in case; 5UL
    /// converts to Friday, but the double 5.0 does not.
    /// </summary>
    [Theory]
    [InlineData(5UL, -1, 5)]
    [InlineData(5_000_000_000UL, -1, -1)]
    [InlineData(2.5, -1, 2)]
    [InlineData(" 12 ", -1, 12)]
    [InlineData(null, -1, -1)]
    [InlineData("TRUE", false, true)]
    [InlineData("yes", false, false)]
    [InlineData(0.30000000000000004, "", "0.3")]
    [InlineData(null, "default", null)]
    [InlineData("Friday", DayOfWeek.Monday, DayOfWeek.Friday)]
    [InlineData("friday", DayOfWeek.Monday, DayOfWeek.Monday)]
    [InlineData(5UL, DayOfWeek.Monday, DayOfWeek.Friday)]
    [InlineData(5.0, DayOfWeek.Monday, DayOfWeek.Monday)]
    public void LooseReadsConvertOrGiveTheDefault(object? stored, object fallback, object? expected) =>
        Assert.Equal(expected, new Dictionary<string, object?> { ["k"] = stored }.Get(fallback.GetType(), "k", fallback));

    // Values come from servers and saved files, whose numbers are the same wherever the player lives.
    [Theory]
    [InlineData("0.5", 0.0, 0.5)]
    [InlineData("1,000.5", 0.0, 1000.5)]
    [InlineData(0.5, "", "0.5")]
    [InlineData(2.5f, "", "2.5")]
    public void LooseReadsDoNotDependOnThePlayersCulture(object stored, object fallback, object expected)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German swaps the roles of point and comma, so a read that followed the culture would
            // get "0.5" wrong.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(expected, new Dictionary<string, object?> { ["k"] = stored }.Get(fallback.GetType(), "k", fallback));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void NestedDictionariesAreWalkedCreatedAndCloned()
    {
        var data = JSONObject.Parse("""{"a":{"n":"7"},"list":[{"x":1}],"text":"a,b,,c"}""")!.ToDictionary();
        var clone = data.Clone();

        // No "b" exists under "a", so the dictionary returned is detached and the write is lost.
        // CreateChildDictionary attaches the one it makes, so "kept" shows up.
        data.GetChildDictionary("a", "b")["lost"] = 1;
        data.CreateChildDictionary("a", "c")["kept"] = 1;
        ((Dictionary<string, object?>)data.GetList("list")![0]!).Clear();

        Assert.Equal("""{"n":"7","c":{"kept":1}}""", data.GetChildDictionary("a").ToJson());
        // Clearing the nested dictionary in the source leaves the clone complete, so cloning goes
        // through lists too.
        Assert.Equal("""{"a":{"n":"7"},"list":[{"x":1}],"text":"a,b,,c"}""", clone.ToJson());
        Assert.Equal(7, clone.GetChildDictionary("a").Get("n", 0));
        Assert.Equal(["a", "b", "", "c"], clone.GetList("text", ','));
    }

    [Fact]
    public void TheSeededGeneratorMatchesTheServers()
    {
        // These are the values java.util.Random gives for the same seeds; any change to the
        // arithmetic breaks the agreement with the server.
        Assert.Equal(-1155484576, new JavaRandom(0).NextInt());
        Assert.Equal(-4962768465676381896, new JavaRandom(0).NextLong());
        Assert.Equal(85, new JavaRandom(1).NextInt(100));
        Assert.Throws<ArgumentException>(() => new JavaRandom(1).NextInt(0));
    }

    [Fact]
    public void ATimedListGrowsThenOverwritesItsOldest()
    {
        var list = new TimedList<int>(4, 10, 1);
        var copy = new int[12];
        for (var i = 1; i <= 11; i++)
        {
            list.Add(i, i);
        }

        // Time 10.5 lies before the newest entry at 11, so the value is refused. After eleven
        // additions to at most ten slots, 1 has been overwritten.
        Assert.False(list.Add(0, 10.5f));
        Assert.Equal([11, 10, 9, 8, 7, 6, 5, 4, 3, 2], copy[..list.CopyTo(copy, 100)]);
        // An age of 2.5 counted back from 11 reaches 8.5, which leaves 11, 10 and 9.
        Assert.Equal([11, 10, 9], copy[..list.CopyTo(copy, 2.5f)]);
        Assert.Equal(11, list.GetOldestElement(1, referenceTime: 50));

        // The value 5 is already stored, so it moves to the front with time 12 and the count stays
        // at ten.
        Assert.True(list.UpdateOrAdd(5, 12, 8));
        Assert.Equal([5, 11, 10, 9, 8, 7, 6, 4, 3, 2], copy[..list.CopyTo(copy, 100)]);
    }

    [Fact]
    public void UpdatingATimedListIgnoresUnusedSlots()
    {
        var list = new TimedList<int>(4);
        list.Add(7, 1);

        // Zero equals the content of an unused slot, so it must be added as new and not taken for
        // an update.
        Assert.False(list.UpdateOrAdd(0, 2, 10));
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void AClearedTimedListTakesAnyPositiveTime()
    {
        var list = new TimedList<int>(4);
        list.Add(1, 5);
        list.Clear();

        // Time 1 is before the earlier 5, so it is accepted only because Clear also forgets the
        // last time.
        Assert.True(list.Add(2, 1));
        Assert.Equal(2, list.GetMostRecentElement());
        Assert.Equal(1, list.Count);
    }

    [Theory]
    [InlineData("3.2.1", 30201, "3.2.1")]
    [InlineData("3.x", 30000, "3.0.0")]
    [InlineData("1.100.0.9", 20000, "2.0.0")]
    public void VersionsConvertBothWays(string text, int number, string back)
    {
        Assert.Equal(number, VersionUtil.ConvertToInt(text));
        Assert.Equal(back, VersionUtil.ConvertToString(number));
    }

    [Fact]
    public void NativeStringBlocksRoundTrip()
    {
        var block = NativeUtil.StringArrayToIntPtr(["a", "é"]);

        // Counting leaves the block intact, so it can still be read afterwards.
        Assert.Equal(2, NativeUtil.CountArrayElements(block));
        Assert.Equal(["a", "é"], NativeUtil.ToStringArray(block));
    }
}
