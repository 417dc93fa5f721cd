/*
 * Pins the JSON that the reflection serializer writes and what its deserializer accepts, so that
 * stored records stay readable. Many tests wrap a value in Box, whose one field gives
 * {"Value":...}, and Read goes the other way, setting a JSON fragment in that frame and returning
 * the typed field. The remaining nested classes carry the special cases: inheritance, markers,
 * captured constructor parameters and an overridden Serialize. Triviality, comparison and
 * validation are tested on the same records.
 */
using System.Runtime.Serialization;
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Tests.Saving;

public sealed class RecordJsonTests
{
    /// <summary>
    /// Members are saved by number, so their order matters: Premium is written as 1.
    /// </summary>
    private enum Kind
    {
        Basic,
        Premium,
    }

    /// <summary>
    /// Pairs a boxed value with the exact text expected for it. A float is widened to double and
    /// cut to 15 significant digits, so 0.1f shows its error; NaN and infinities are bare words
    /// that strict JSON lacks. A DateTime of no stated kind gets a Z without being shifted, and 2 s
    /// becomes 20,000,000 ticks. A dictionary whose keys aren't strings turns into a list of Key
    /// and Value pairs.
    /// </summary>
    public static TheoryData<object, string> Forms => new()
    {
        { new Box<float>(0.1f), "0.100000001490116" },
        { new Box<float>(float.NaN), "NaN" },
        { new Box<double>(double.NegativeInfinity), "-Infinity" },
        { new Box<ulong>(ulong.MaxValue), "18446744073709551615" },
        { new Box<Kind>((Kind)7), "7" },
        { new Box<char>('x'), "\"x\"" },
        { new Box<DateTime>(new DateTime(2024, 3, 5, 7, 8, 9)), "\"2024-03-05T07:08:09Z\"" },
        { new Box<DateTime>(new DateTime(2024, 3, 5, 7, 8, 9, 500, DateTimeKind.Utc)), "\"2024-03-05T07:08:09.5Z\"" },
        { new Box<DateTime>(default), "\"0001-01-01T00:00:00Z\"" },
        { new Box<TimeSpan>(TimeSpan.FromSeconds(2)), """{"_ticks":20000000}""" },
        { new Box<Vec3>(new Vec3(1.5f, 2.5f, -3.5f)), """{"x":1.5,"y":2.5,"z":-3.5}""" },
        { new Box<Guid>(Guid.AllBitsSet), "\"ffffffff-ffff-ffff-ffff-ffffffffffff\"" },
        { new Box<byte[]>([1, 255]), "[1,255]" },
        { new Box<string?[]>(["a", null]), """["a",null]""" },
        { new Box<HashSet<int>>([4]), "[4]" },
        { new Box<Dictionary<string, List<int>>>(new() { ["a"] = [1] }), """{"a":[1]}""" },
        { new Box<Dictionary<Kind, int>>(new() { [Kind.Premium] = 5 }), """[{"Key":1,"Value":5}]""" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void EachKindOfValueHasItsFormAndReadsBack(object box, string form)
    {
        var json = ReflectionSerializer.SerializeToJSON(box);
        // The type is known only at run time, so the copy comes from the public parameterless
        // constructor, which Box must therefore keep.
        var copy = (ReflectionSerializable)Activator.CreateInstance(box.GetType())!;
        copy.Deserialize(new ReflectionDeserializer(JSONObject.Parse(json)!.ToDictionary()));

        Assert.Equal($$"""{"Value":{{form}}}""", json);
        // Comparing texts instead of values spares the test an equality rule for each type.
        Assert.Equal(json, ReflectionSerializer.SerializeToJSON(copy));
        Assert.Equal(ReflectionSerializer.SerializeToDictionary(box).ToJson(), json);
    }

    [Fact]
    public void RecordsAreWrittenExactlyAsTheirJsonTreeWouldBe()
    {
        // Gathers values on which two writers could easily disagree: negative zero, small integer
        // types, control and non-ASCII characters, empty containers. The expected text comes from
        // ToJson, so the test fixes their agreement and not a literal form.
        var plain = new Dictionary<string, object?>
        {
            ["numbers"] = new List<object?> { -0.0, double.NaN, 1e300, -7L, (sbyte)-3, 0.1f, 2.5m, ulong.MaxValue, uint.MaxValue },
            ["texts"] = new object?[] { "a\"b\\c\n\u0001", "é\u0100", 'x', Kind.Premium, null, true },
            ["nested"] = new Dictionary<string, object?> { ["bytes"] = new byte[] { 0, 255 }, ["empty"] = new Dictionary<string, object?>() },
        };

        Assert.Equal(plain.ToJson(), PlainJsonText.Write(plain));
    }

    [Fact]
    public void LooseValuesAreConvertedAndWrongOnesFail()
    {
        Assert.Equal("1", Read<string>("1"));
        Assert.Equal(12, Read<int>("\"12\""));
        // Truncation and rounding to even both turn 2.5 into 2, so this line doesn't settle which
        // one applies.
        Assert.Equal(2, Read<int>("2.5"));
        Assert.True(Read<bool>("3"));
        // 09:08:09 at +02:00 is 07:08:09 UTC. DateTime equality ignores Kind, hence the separate
        // check below.
        Assert.Equal(new DateTime(2024, 3, 5, 7, 8, 9), Read<DateTime>("\"2024-03-05T09:08:09+02:00\""));
        Assert.Equal(DateTimeKind.Utc, Read<DateTime>("\"2024-03-05T07:08:09\"").Kind);

        // 3000000000 is above int.MaxValue, 2147483647, and must fail instead of wrapping round.
        Assert.Throws<OverflowException>(() => Read<int>("3000000000"));
        Assert.ThrowsAny<Exception>(() => Read<int>("\"\""));
        Assert.ThrowsAny<Exception>(() => Read<Kind>("\"Basic\""));
        Assert.ThrowsAny<Exception>(() => Read<Child>("4"));
    }

    [Fact]
    public void PropertiesComeBeforeFieldsAndOwnMembersBeforeInheritedOnes()
    {
        // Child's property comes first, then its field, then Parent's fields. Cache is left out by
        // its marker, Computed because only its backing field is saved, and the readonly Fixed in
        // spite of [Serialize].
        Assert.Equal("""{"Property":3,"Own":2,"Level":1,"hidden":9}""", ReflectionSerializer.SerializeToJSON(new Child()));
        Assert.Equal("""{"Marked":1}""", ReflectionSerializer.SerializeToJSON(new OptIn()));
    }

    [Fact]
    public void AKeyWrittenAgainReplacesTheFirstInItsPlace()
    {
        // Value is written as 1, then Later, then Value again as 7. The new value takes the old
        // place, so Value still comes first.
        Assert.Equal("""{"Value":7,"Later":1}""", ReflectionSerializer.SerializeToJSON(new Rewritten()));
        Assert.Throws<SerializationException>(() => ReflectionSerializer.SerializeToJSON(4));
    }

    [Fact]
    public void ACapturedConstructorParameterIsSavedUnderItsName()
    {
        var dealer = new Dealer(7);
        // Deal returns 7 and leaves the seed at 8. After reading, the seed must be 8 and not the 0
        // that the parameterless constructor passes.
        dealer.Deal();

        Assert.Equal("""{"seed":8,"Dealt":1}""", ReflectionSerializer.SerializeToJSON(dealer));
        Assert.Equal(8, ReflectionDeserializer.DeserializeFromJSON<Dealer>("""{"seed":8,"Dealt":1}""").Deal());
    }

    [Fact]
    public void RequiredMembersMustBeThereButCountersReadAsZero()
    {
        var missing = Assert.Throws<SerializationException>(() => ReflectionDeserializer.DeserializeFromJSON<Child>("""{"Property":1}"""));
        // With inconsistent data allowed, Own keeps its initial 2, but the missing counter Level
        // becomes 0 and not its initial 1.
        var lenient = ReflectionDeserializer.DeserializeFromJSON<Child>("{}", allowInconsistentData: true);

        Assert.Equal("No serialized value for Own in Child", missing.Message);
        Assert.Equal((2, 0), (lenient.Own, lenient.Level));
        Assert.Throws<SerializationException>(() => ReflectionSerializer.SerializeToJSON(new Box<string>()));
        Assert.Equal("{}", ReflectionSerializer.SerializeToJSON(new Box<string>(), allDataOptional: true));
    }

    [Fact]
    public void KeysOfANewerVersionSurviveReadingAndWriting()
    {
        // Later stands before Value in the input and after it in the output: unknown keys are kept
        // whole and written behind the known ones.
        var record = ReflectionDeserializer.DeserializeFromJSON<Box<int>>("""{"Later":{"list":[1,"b",null]},"Value":1}""");

        Assert.Equal("""{"Value":1,"Later":{"list":[1,"b",null]}}""", ReflectionSerializer.SerializeToJSON(record));
    }

    [Fact]
    public void MarkersDecideTrivialityDifferenceAndValidity()
    {
        // A list that holds only an empty list still counts as trivial. Five is trivial at 5, so
        // it is the 0 below that counts as data.
        Assert.False(new Marked { Ignored = 4, Lists = [[]] }.HasNontrivialData());
        Assert.True(new Marked { Five = 0 }.HasNontrivialData());
        Assert.True(new Marked { Lists = [["a"]] }.HasNontrivialData());

        Assert.False(new Marked { Ignored = 4 }.DiffersFrom(new Marked()));
        Assert.True(new Marked { Lists = [["a"]] }.DiffersFrom(new Marked { Lists = [["b"]] }));
        // The boxed 1 and 1L differ in type, and that alone makes the records differ.
        Assert.True(new Box<object[]>([1]).DiffersFrom(new Box<object[]>([1L])));

        // The log is static, so it is emptied first; otherwise earlier validations would add to
        // the number of parts counted below.
        ReflectionSerializable.ClearValidationLog();
        // The marker on Lists reaches the inner list too, so its null entry is accepted.
        Assert.True(new Marked { Lists = [[null]] }.Validate());
        Assert.False(new Box<Box<List<string?>>>(new([null])).Validate());
        Assert.Equal(2, ReflectionSerializable.ValidationLog.Split("; ").Length);
    }

    [Fact]
    public void DifferencesAreListedByPath()
    {
        var before = new Box<Dictionary<string, List<string>>>(new() { ["kept"] = ["a", "b", "c"], ["lost"] = [] });
        var after = new Box<Dictionary<string, List<string>>>(new() { ["kept"] = ["a", "x"] });
        var differences = new List<Difference>();

        // The newer record is the receiver and the older one the argument. Paths grow from the
        // given root through field, key and index, and an entry missing from the newer record is
        // reported with the text "null".
        after.CollectDifferences(before, differences, "Game", new CollectDifferencesContext());

        Assert.Equal([new("Game.Value.kept.1", "b", "x"), new("Game.Value.kept.2", "c", "null")], differences[..2]);
        Assert.Equal(("Game.Value.lost", "null"), (differences[2].Path, differences[2].NewValue));
    }

    private static T Read<T>(string value) => ReflectionDeserializer.DeserializeFromJSON<Box<T>>($$"""{"Value":{{value}}}""").Value;

    /// <summary>
    /// The parameter is used only to initialise the field, so it isn't captured; a use in a method
    /// body would add a second saved member, as in Dealer.
    /// </summary>
    private sealed class Box<T>(T value) : ReflectionSerializable
    {
        public T Value = value;

        public Box()
            : this(default!)
        {
        }
    }

    private sealed class Rewritten : ReflectionSerializable
    {
        public int Value = 1;

        public override void Serialize(ISerializer serializer)
        {
            // The base call has to come first, since the test needs Value to be present before it
            // is written again.
            base.Serialize(serializer);
            serializer.AddRaw("Later", 1);
            serializer.AddRaw(nameof(Value), 7);
        }
    }

    private sealed class Dealer(int seed) : ReflectionSerializable
    {
        public int Dealt;

        public Dealer()
            : this(0)
        {
        }

        public int Deal()
        {
            Dealt++;
            // Using seed here, outside an initialiser, is what makes it part of the object's state
            // and so of its saved form.
            return seed++;
        }
    }

    private class Parent : ReflectionSerializable
    {
        [Serialize]
        public readonly int Fixed = 1;

        [Counter]
        public int Level = 1;

        private int hidden = 9;

        public int Computed
        {
            get => hidden;
            set => hidden = value;
        }
    }

    private sealed class Child : Parent
    {
        public int Own = 2;

        [DoNotSerialize]
        public int Cache = 5;

        public int Property { get; set; } = 3;
    }

    [SerializationInclusionStrategy(InclusionStrategyLevel.None, InclusionStrategyLevel.None)]
    private sealed class OptIn : ReflectionSerializable
    {
        public int Unmarked = 2;

        [Serialize]
        public int Marked = 1;
    }

    private sealed class Marked : ReflectionSerializable
    {
        [TrivialValue(5)]
        public int Five = 5;

        [IgnoreDifferences, IgnoreNonTrivialValue]
        public int Ignored;

        [AllowNullEntries]
        public List<List<string?>> Lists = [];
    }
}
