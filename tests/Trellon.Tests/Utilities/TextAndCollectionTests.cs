/*
 * Checks the text, list, enum, bit-set and data-size helpers by their results. Chance is tamed
 * with a fixed seed and wide counts, and the one test that changes the thread's culture puts it
 * back.
 */
using System.Globalization;
using Ormel.UI;
using Trellon.Util;

namespace Trellon.Tests;

public sealed class TextAndCollectionTests
{
    private enum Signed
    {
        Minus = -1,
        Zero = 0,
        Two = 2,
    }

    /// <summary>
    /// Expected fields are joined by a bar. Four commas make five fields, so trailing empty ones
    /// count; inside quotes a comma is text, a doubled quote is one quote and \t becomes a tab.
    /// </summary>
    [Theory]
    [InlineData("a,,b,,", "a||b||")]
    [InlineData("a,\"b,c\",d,", "a|b,c|d|")]
    [InlineData("\"say \"\"hi\"\"\\t\",\"\"", "say \"hi\"\t|")]
    public void CsvLinesSplit(string line, string fields) => Assert.Equal(fields.Split('|'), line.CSVSplit());

    /// <summary>
    /// Quotes must enclose the whole field, so text before the opening or after the closing one is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("a,b\"c\"", "Incorrect quotes")]
    [InlineData("\"a\"b", "Incorrect quotes")]
    [InlineData("a,\"b", "Mismatched quotes")]
    public void BadCsvQuotesAreRefused(string line, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => line.CSVSplit()).Message);

    [Theory]
    [InlineData("pat.o'neil@example.com", true)]
    [InlineData("pat@bücher.example", true)]
    [InlineData("pat..x@example.com", false)]
    [InlineData("pat@..", false)]
    [InlineData(null, false)]
    public void EmailAddressesAreChecked(string? email, bool valid) => Assert.Equal(valid, email.IsValidEmail());

    [Fact]
    public void TextsAreCutAndEscaped()
    {
        // The offsets 1 and -1 move the ends inwards past the brackets. In the next case the end
        // mark comes before the start mark, which gives an empty text and no exception.
        Assert.Equal("b", "a[b]c".Substring(0, "[", "]", 1, -1));
        Assert.Equal("", "a]b[c".Substring(0, "[", "]", 0, 0));
        // The emoji is two chars, a surrogate pair, and both halves must go.
        Assert.Equal("a é", "a 😀é漢".RemoveInvalidCharacters(Font.Body));
        Assert.Equal("a-b.c", "a.b.c".Replace('.', '-', 1));
        Assert.Equal("\\u001B", '\e'.ToPrintableString());
        Assert.Equal("0.3", (0.1 + 0.2).ToStringInvariant());
        Assert.Throws<FormatException>(() => "a\\".WithAppliedEscapeCharacters());
    }

    [Fact]
    public void ShufflesAndWeightedPicksAreFair()
    {
        var random = new Random(3);
        int[] items = [0, 1, 3];
        string Shuffled()
        {
            // Shuffling a fresh copy keeps the starting order the same. Three items have 6 orders,
            // so 6000 draws should give about 1000 of each.
            int[] copy = [.. items];
            copy.Shuffle(random);
            return string.Concat(copy);
        }

        Assert.All(Tally(Shuffled).Values, count => Assert.InRange(count, 900, 1100));
        Assert.All(Tally(() => string.Concat(items.ToShuffledList(random))).Values, count => Assert.InRange(count, 900, 1100));
        // Items serve as their own weights, so 3 is due 3/4 of 6000 draws, 4500, and 0 must not
        // come up.
        Dictionary<int, int> picks = Tally(() => items.RandomElementWeighted(item => item, random));
        Assert.InRange(picks[3], 4350, 4650);
        Assert.DoesNotContain(0, picks);

        static Dictionary<T, int> Tally<T>(Func<T> draw) where T : notnull =>
            Enumerable.Range(0, 6000).CountBy(_ => draw()).ToDictionary();
    }

    [Fact]
    public void ListsAreCombinedFilledAndCloned()
    {
        List<string?> slots = [null, "x", null];
        // Index 1 is taken and both neighbours are equally near; searching backwards first picks
        // index 0.
        slots.AddToNearestNullPosition(1, "new", forwardFirst: false);
        List<object?> nested = [new Dictionary<string, object?> { ["list"] = new List<object?> { 1 } }];
        List<object?> clone = nested.Clone();

        Assert.Equal([[1, 2], [1, 3], [2, 3]], new[] { 1, 2, 3 }.GenerateAllCombinations(2));
        Assert.Equal(["new", "x", null], slots);
        Assert.Equal(nested, clone);
        // Equal contents in a different dictionary show that the clone goes below the top list.
        Assert.NotSame(nested[0], clone[0]);
    }

    [Fact]
    public void NegativeEnumValuesComeLastUnlessSignedOrderIsAsked()
    {
        // .NET sorts enum values by their unsigned bits, which puts -1 after 2.
        Assert.Equal([Signed.Zero, Signed.Two, Signed.Minus], EnumUtil.GetValues<Signed>());
        Assert.Equal([Signed.Minus, Signed.Zero, Signed.Two], EnumUtil.GetValues<Signed>(signedOrder: true));
        Assert.Equal(["Minus", "Zero", "Two"], EnumUtil.GetNames<Signed>(signedOrder: true));
    }

    [Fact]
    public void BitSetsGrowOnlyAsFarAsAllowed()
    {
        // The word 5 holds bits 0 and 2. Bit 130 would need a third word, over the limit of 2, so
        // the call changes nothing.
        List<ulong> words = [5];
        BitSetUtil.SetBit(words, 130, maxListSize: 2);
        Assert.Single(words);

        // Bit 191 is the last of the third word, so the list grows to three. Clearing bit 500,
        // beyond the end, sets nothing.
        BitSetUtil.SetBit(words, 191);
        BitSetUtil.UnsetBit(words, 0);
        BitSetUtil.UnsetBit(words, 500);

        Assert.Equal([2, 191], BitSetUtil.BitEnumerator(words));
        Assert.False(BitSetUtil.IsBitSet(words, -1));
        // An array can't grow in place, so the result is a new one; bit 64 is the lowest bit of
        // its second word.
        Assert.Equal([0UL, 1UL], BitSetUtil.SetBit(Array.Empty<ulong>(), 64));
    }

    /// <summary>
    /// long.MaxValue is just under 8 EB, so no larger unit is needed.
    /// </summary>
    [Theory]
    [InlineData(1023, "B")]
    [InlineData(1024, "KB")]
    [InlineData(long.MaxValue, "EB")]
    public void DataSizesStepBy1024(long bytes, string unit) => Assert.Equal(unit, DataSizeUtil.GetDataUnit(bytes, out _));

    /// <summary>
    /// Plain bytes have no decimals and larger units have one: 1536 / 1024 = 1.5. The culture sets
    /// both the decimal mark and the digit grouping.
    /// </summary>
    [Theory]
    [InlineData(-5, "en-US", "-5 B")]
    [InlineData(1023, "en-US", "1,023 B")]
    [InlineData(1536, "en-US", "1.5 KB")]
    [InlineData(1536, "de-DE", "1,5 KB")]
    [InlineData(1_048_576, "en-US", "1.0 MB")]
    [InlineData(5_000_000_000, "en-US", "4.7 GB")]
    public void DataSizesAreWrittenInThePlayersCulture(long bytes, string culture, string text)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal(text, DataSizeUtil.FormatDataSize(bytes));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
