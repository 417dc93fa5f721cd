/*
 * Feeds damaged, deeply nested and oversized input to the readers of each format. Most tests take
 * one valid sample, let Mutations derive broken copies, and name the exception types the reader
 * may throw; with no types named, the reader must not throw at all. The last two tests build their
 * extreme input directly. The test class holds a HeadlessHost for the length of each test, and the
 * constants test uses its data folder.
 */
using System.Text;
using System.Xml;
using Trellon.DesignConsole;
using Trellon.Ui;
using Trellon.Util;
using Trellon.Util.EXL.Parser;

namespace Trellon.Tests;

public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// Edits to expressions and programs draw from these characters, so damaged text still
    /// resembles the grammar and gets past the first token more often than random characters would.
    /// </summary>
    private const string Syntax = "()+-*/?:,\"$@{}<>=!~&|;. 01xf";

    /// <summary>
    /// Each stretch of 11 bytes begins with five zeros, which gives Ascii85 whole zero groups to
    /// shorten to z. The other bytes keep the low eight bits of i * 37, so i = 7 gives 259, stored
    /// as 3.
    /// </summary>
    private static readonly byte[] Payload = [.. Enumerable.Range(0, 90).Select(i => (byte)(i % 11 < 5 ? 0 : i * 37))];

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void DamagedBinaryPropertyLists() => Mutations.AssertOnlyFailWith(
        Mutations.Of(PropertyListTests.Write(PropertyListTests.Sample)), data => _ = new PropertyList(data),
        typeof(InvalidDataException));

    [Fact]
    public void DamagedXmlPropertyLists() => Mutations.AssertOnlyFailWith(
        Mutations.Of(PropertyListTests.Xml, "<>/&9-ak "),
        text => _ = new XmlPropertyList(new MemoryStream(Encoding.UTF8.GetBytes(text))),
        typeof(XmlException));

    /// <summary>
    /// No error type is passed, so bad text must give null or an object, and whatever was parsed
    /// must also convert back to text.
    /// </summary>
    [Fact]
    public void DamagedJsonNeverThrows() => Mutations.AssertOnlyFailWith(
        Mutations.Of("""{"a":[1,-2.5e3,true,null,{"b":"x\u00e9\n"}],"c":{"d":[[]],"e":NaN}}""", "{}[]\",:\\u0e-. "),
        text => JSONObject.Parse(text)?.ToString());

    [Fact]
    public void DamagedEncodedTexts()
    {
        // Mixes the lowest and highest Ascii85 digits, ! and u, and its z shorthand with \v, the
        // zero digit of Base116, and characters such as é that are invalid in both.
        const string Alphabet = "z!u~\v\n é";
        Mutations.AssertOnlyFailWith(
            Mutations.Of(Ascii85.Encode(Payload), Alphabet), text => Ascii85.Decode(text), typeof(FormatException));
        Mutations.AssertOnlyFailWith(
            Mutations.Of(Base116.Encode(Payload), Alphabet), text => Base116.Decode(text), typeof(FormatException));
    }

    /// <summary>
    /// The comparison runs inside the read action, so wrong bytes raise an assertion error, which
    /// is not in the permitted list. Damage must therefore either be detected or leave the payload
    /// intact.
    /// </summary>
    [Fact]
    public void DamagedGzipNeverGivesWrongBytes() => Mutations.AssertOnlyFailWith(
        Mutations.Of(GZipUtil.Compress(Payload)), data => Assert.Equal(Payload, GZipUtil.Inflate(data)),
        typeof(InvalidDataException));

    [Fact]
    public void DamagedSegmentedStreams()
    {
        // The length 0C is 12: five bytes of text (a two-byte count and abc), five of timestamp
        // and two loose bytes. The final four bytes lie outside the segment.
        byte[] valid = Convert.FromHexString("0000000C" + "0003616263" + "0000000A02" + "0102" + "00000001");
        Mutations.AssertOnlyFailWith(Mutations.Of(valid), Read, typeof(SegmentException), typeof(EndOfStreamException));

        static void Read(byte[] data)
        {
            using var input = new ExtendedDataInputStream(new MemoryStream(data));
            input.BeginSegment(input.ReadInt());
            input.ReadUTF();
            input.ReadTimestamp();
            // Asking for exactly what remains leaves nothing unread, so EndSegment accepts valid
            // input; a damaged length changes this count.
            input.ReadBytes(input.GetSegmentLengthRemaining());
            input.EndSegment();
        }
    }

    [Fact]
    public void DamagedConstantsSlotsAreReadWholeOrNotAtAll()
    {
        var manager = new GameplayConfigurationConstantsManager();
        // The slot must be saved first, because its bytes are the valid sample that gets damaged.
        Assert.True(manager.SaveFile(0));
        var slot = Path.Combine(Folders.Data, "GameplayConfigurationConstants0");
        byte[] valid = File.ReadAllBytes(slot);

        Mutations.AssertOnlyFailWith(Mutations.Of(valid), data =>
        {
            File.WriteAllBytes(slot, data);
            // A damaged slot gives null or a complete constants object. LoadFile itself must not
            // throw, since no error type is permitted here.
            Assert.True(manager.LoadFile(0) is null or DefaultGameplayConfigurationConstants);
        });
    }

    [Theory]
    [InlineData("x = @max(-(1 + y), @switch(2, 0x1F, 2.5)) > 3 && !z ? {d}{int}$n ** 2 : x++")]
    [InlineData("({String}$s + \"a\\\"b\")=>$Substring({i}1)->Length ~= -$n, q ?? 4")]
    public void DamagedExpressionsParseWithoutThrowing(string infix)
    {
        Mutations.AssertOnlyFailWith(Mutations.Of(infix, Syntax), text => ExpressionParser.ParseInfixToExpression(text));
        // The postfix form has its own parser, so it is damaged separately, starting from the
        // valid conversion of the same text.
        Mutations.AssertOnlyFailWith(
            Mutations.Of(ExpressionParser.ParseInfixToRPN(infix), Syntax), text => ExpressionParser.ParseRPNToExpression(text));
    }

    [Fact]
    public void DamagedProgramsFailOnlyWithSyntaxErrors() => Mutations.AssertOnlyFailWith(
        Mutations.Of("for (i = 0; i < 3; i++) { switch (i) { case 1: break 2; default: wait 1; } if (i) ; else continue; }", Syntax),
        text => StatementParser.ParseProgram(text),
        typeof(StatementParserException));

    [Fact]
    public void DeepNestingIsRefusedBeforeTheStackOverflows()
    {
        const int Depth = 50_000;
        // Builds the nesting from the inside out: 1 is wrapped in a list, that list in another,
        // and so on 50,000 times. A stack overflow would end the whole test process, so each
        // reader has to stop with an ordinary error or null.
        object nested = Enumerable.Range(0, Depth).Aggregate<int, object>(1, (inner, _) => new List<object?> { inner });
        byte[] xml = Encoding.UTF8.GetBytes("<plist>" + "<array>".Repeat(Depth));

        Assert.Throws<InvalidDataException>(() => new PropertyList(PropertyListTests.Write(nested)));
        Assert.Throws<XmlException>(() => new XmlPropertyList(new MemoryStream(xml)));
        Assert.Null(ExpressionParser.ParseInfixToExpression("!".Repeat(Depth) + "x"));
        Assert.Null(ExpressionParser.ParseInfixToExpression("x" + "+x".Repeat(Depth)));
        Assert.Throws<StatementParserException>(() => StatementParser.ParseProgram("{".Repeat(Depth)));
    }

    [Fact]
    public void SmallInputsCannotTakeAllMemory()
    {
        // One byte over the limit. A run of zeros compresses to a tiny fraction of its size, so
        // the compressed length gives no warning.
        byte[] bomb = GZipUtil.Compress(new byte[GZipUtil.MaxDecompressedLength + 1]);

        Assert.Null(GZipUtil.Decompress(bomb));
        // The string doubles on each turn. From 2 characters it would pass 2^31 after about 30
        // turns, long before the loop limit, so the length check has to stop it.
        Assert.Throws<OverflowException>(() => new EXLProgram("$s = \"ab\"; while (1) $s = $s + $s;").RunProgram());
    }
}
