/*
 * Tests property lists in their binary and XML forms. Binary tests write a tree with
 * PropertyListWriter and read it back through PropertyList, checking exact bytes, object identity,
 * deferred loading and date rounding. XML is only read here, through XmlPropertyList.
 * BadInputTests also uses Xml, Sample and Write as its source of valid input.
 */
using System.Text;
using System.Xml;
using Trellon.Util;

namespace Trellon.Tests;

public sealed class PropertyListTests
{
    internal const string Xml = """
        <?xml version="1.0"?><!DOCTYPE plist SYSTEM "unused.dtd"><plist><dict>
        <key>n</key><integer>-7</integer><!-- comment --><key>empty</key><dict/>
        <key>list</key><array><real>0.5</real><true/><string>a &amp; b</string><data>AQI=</data></array>
        <key>when</key><date>2001-01-02T00:00:00Z</date></dict></plist>
        """;

    /// <summary>
    /// Builds a new dictionary on each access, so a test can add to its own copy. The 15-letter
    /// text is the shortest whose length needs a separate count.
    /// </summary>
    internal static Dictionary<string, object?> Sample => new()
    {
        ["text"] = "fifteen letters",
        ["accent"] = "é",
        ["list"] = new List<object?> { 1L, -1L, 0.1, 0.5f, true, null, new byte[] { 1, 2 }, "text" },
        ["inner"] = new Dictionary<string, object?> { ["date"] = PropertyList.Epoch.AddDays(1) },
    };

    internal static byte[] Write(object root)
    {
        var stream = new MemoryStream();
        PropertyListWriter.WriteObjectToStream(root, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// The slice drops the 8-byte header and the last 33 bytes, a one-entry offset table and the
    /// 32-byte trailer, leaving the value alone. 0.5 fits a 4-byte float exactly while 0.1 needs a
    /// double, and -1 takes eight bytes because shorter integers are unsigned.
    /// </summary>
    [Theory]
    [InlineData(0.5, "223F000000")]
    [InlineData(0.1, "233FB999999999999A")]
    [InlineData(65536, "1200010000")]
    [InlineData(-1, "13FFFFFFFFFFFFFFFF")]
    [InlineData("é", "6100E9")]
    [InlineData("aaaaaaaaaaaaaaa", "5F100F616161616161616161616161616161")]
    public void ValuesAreWrittenInTheirShortestForm(object value, string hex) =>
        Assert.Equal(hex, Convert.ToHexString(Write(value)[8..^33]));

    /// <summary>
    /// With 300 distinct numbers there are more objects than one byte can index, so references have
    /// to widen to two bytes.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(300)]
    public void ATreeRoundTrips(int numbers)
    {
        Dictionary<string, object?> tree = Sample;
        tree["numbers"] = Enumerable.Range(0, numbers).Select(i => (object?)(long)i).ToList();

        Assert.Equal(tree, new PropertyList(Write(tree)).RootObject);
    }

    [Fact]
    public void RepeatedAndSelfContainingContainersKeepTheirShape()
    {
        List<object?> list = ["shared"];
        var root = new Dictionary<string, object?> { ["a"] = list, ["b"] = list };
        // The root contains itself, so both writer and reader must recognise a container they have
        // already met or recurse without end.
        root["self"] = root;

        var read = (Dictionary<string, object?>)new PropertyList(Write(root)).RootObject!;

        Assert.Equal(list, read["a"]);
        Assert.Same(read["a"], read["b"]);
        Assert.Same(read, read["self"]);
    }

    [Fact]
    public void DeferredValuesLoadOnLookupAndNeverLeakIntoLists()
    {
        // The same string is a root value and a list item. The root may hold a placeholder for it,
        // but the list must hold the string itself.
        var tree = new Dictionary<string, object?> { ["a"] = "shared", ["list"] = new List<object?> { "shared" } };
        var root = (IDictionary<string, object?>)new PropertyList(new MemoryStream(Write(tree)), deferLoading: true).RootObject!;

        // Enumerating the values shows the placeholders; the indexer below loads the real value,
        // and a second lookup returns the same object.
        Assert.All(root.Values, value => Assert.IsType<PropertyList.DeferredLoadObject>(value));
        Assert.Equal(tree["list"], root["list"]);
        Assert.Same(root["list"], root["list"]);
    }

    [Fact]
    public void DatesKeepTheirTicksToTheMillisecond()
    {
        var local = new DateTime(2026, 3, 5, 12, 0, 0, DateTimeKind.Local);
        // 16,000 ticks are 1.6 ms, which rounds to 2 ms. The clock reading is kept and only marked
        // as UTC, with no shift for the time zone.
        DateTime nearest = PropertyList.NearestPListDateTime(local.AddTicks(16_000));

        Assert.Equal((local.AddMilliseconds(2).Ticks, DateTimeKind.Utc), (nearest.Ticks, nearest.Kind));
        // Half a millisecond rounds up to one.
        Assert.Equal(PropertyList.Epoch.AddMilliseconds(1), PropertyList.DateTimeFromPListDate(0.0005));
        Assert.Equal(DateTime.MinValue, PropertyList.NearestPListDateTime(DateTime.MinValue));
    }

    [Fact]
    public void XmlIsRead()
    {
        var expected = new Dictionary<string, object?>
        {
            ["n"] = -7,
            ["empty"] = new Dictionary<string, object?>(),
            ["list"] = new List<object?> { 0.5, true, "a & b", new byte[] { 1, 2 } },
            ["when"] = PropertyList.Epoch.AddDays(1),
        };

        Assert.Equal(expected, ReadXml(Xml));
        // An empty plist is valid and has a null root, unlike a document with another root
        // element.
        Assert.Null(ReadXml("<plist/>"));
        Assert.Throws<XmlException>(() => ReadXml("<other/>"));
        Assert.Equal("Unknown type set", Assert.Throws<XmlException>(() => ReadXml("<plist><set/></plist>")).Message);
    }

    private static object? ReadXml(string xml) => new XmlPropertyList(new MemoryStream(Encoding.UTF8.GetBytes(xml))).Root;
}
