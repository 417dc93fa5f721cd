/*
 * Checks how data assets are read from JSON: references, inheritance through "$base", error
 * messages, reading ahead and load handles. Each test writes its files with Author into a content
 * folder redirected to the headless host's data folder, then loads them through Assets by name.
 * The private classes at the end are the types that those files fill. The last test covers
 * PlainJson, which needs no files.
 */
using System.Text.Json;

namespace Ormel.Tests.Core;

public sealed class DataAssetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Taken by the field initialiser, before the constructor body redirects the folder, so that
    /// Dispose can put it back.
    /// </summary>
    private readonly string _shippedContent = Folders.Content;

    public DataAssetTests()
    {
        // Makes this assembly's asset types known, so that "$type": "Plant" finds the private
        // class below.
        Assets.AddFrom(typeof(DataAssetTests).Assembly);
        Folders.Content = Folders.Data;
    }

    public void Dispose()
    {
        Folders.Content = _shippedContent;
        _host.Dispose();
    }

    [Fact]
    public void Assets_refer_to_each_other_by_name_by_folder_and_in_circles()
    {
        Author("Oak", """{ "$type": "Plant", "Height": 20, "Neighbours": ["shrubs/*"], "Tint": "#FF0000" }""");
        // One file holds two assets, each named by "$name". Box refers back to Oak, which closes
        // the circle, and Yew's empty list replaces the neighbours it would get from Oak.
        Author("shrubs/All", """[{ "$name": "Box", "$type": "Plant", "Neighbours": ["Oak"] }, { "$name": "Yew", "$base": "Oak", "Neighbours": [] }]""");

        var oak = Assets.Require<Plant>("Oak");

        Assert.Equal(["Box", "Yew"], oak.Neighbours.Select(each => each.Name));
        // The circle must lead back to the same object, not to a second reading of Oak.
        Assert.Same(oak, oak.Neighbours[0].Neighbours[0]);
        // Yew states neither value, so 20 and red come from its base and not from Plant's defaults
        // of 1 and green.
        Assert.Equal((20, Color.Red), (oak.Neighbours[1].Height, oak.Neighbours[1].Tint));
    }

    [Fact]
    public void A_record_is_read_into_its_base_s_and_texts_become_values_through_their_conversion()
    {
        Author("Oak", """{ "$type": "Plant", "Spread": { "Width": 2, "Depth": 3 }, "Label": "old" }""");
        Author("Elm", """{ "$base": "Oak", "Spread": { "Depth": 5 }, "Label": "young" }""");

        var (oak, elm) = (Assets.Require<Plant>("Oak"), Assets.Require<Plant>("Elm"));

        Assert.Equal((2, 3, "old"), (oak.Spread.Width, oak.Spread.Depth, oak.Label.Text));
        // Elm gives only a depth, so its width of 2 comes from Oak and not from Extent's default
        // of 1. Oak's own depth of 3, checked above, shows that reading Elm did not write into
        // Oak's record.
        Assert.Equal((2, 5, "young"), (elm.Spread.Width, elm.Spread.Depth, elm.Label.Text));
    }

    /// <summary>
    /// In turn: an unknown field, a value of the wrong kind, a reference to an asset that does not
    /// exist, and an unknown type.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "Plant", "Hieght": 1 }""", "Hieght")]
    [InlineData("""{ "$type": "Plant", "Height": "tall" }""", "Height")]
    [InlineData("""{ "$type": "Plant", "Neighbours": ["Elm"] }""", "Elm")]
    [InlineData("""{ "$type": "Weed" }""", "Weed")]
    public void A_mistake_is_reported_with_its_file_and_field(string json, string culprit)
    {
        Author("Oak", json);

        var message = Assert.Throws<ContentException>(() => Assets.Load<Plant>("Oak")).Message;

        Assert.Contains("Oak.json", message);
        Assert.Contains(culprit, message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Files_read_ahead_serve_the_first_asset_unless_the_content_has_moved(bool moved)
    {
        Author("Oak", """{ "$type": "Plant", "Height": 20 }""");
        ReadAhead();
        // With the file gone, a height of 20 can come only from what was read ahead.
        File.Delete(Path.Combine(Folders.Content, "data", "Oak.json"));
        if (moved)
        {
            // Creates an empty "data" folder and points the content at its parent. What was read
            // ahead belongs to the old folder, so Load finds nothing and gives null.
            Folders.Content = Directory.CreateDirectory(Path.Combine(Folders.Data, "moved", "data")).Parent!.FullName;
        }

        Assert.Equal(moved ? null : 20, Assets.Load<Plant>("Oak")?.Height);
    }

    [Fact]
    public void A_damaged_file_read_ahead_is_reported_by_the_first_asset_and_read_again_once_mended()
    {
        Author("Oak", """{ "$type": "Plant", "Height": """);
        // A task wraps its failure in an AggregateException, so the real one is the inner
        // exception.
        Assert.IsType<ContentException>(ReadAhead().Exception?.InnerException);

        Assert.Contains("Oak.json", Assert.Throws<ContentException>(() => Assets.Load<Plant>("Oak")).Message);

        Author("Oak", """{ "$type": "Plant", "Height": 3 }""");
        // The failure is not remembered: once the file is mended, the next request reads it again.
        Assert.Equal(3, Assets.Require<Plant>("Oak").Height);
    }

    [Fact]
    public void Handles_always_complete_and_are_counted()
    {
        Author("Oak", """{ "$type": "Plant" }""");
        var (found, missing) = (Assets.LoadAsync<Plant>("Oak"), Assets.LoadAsync<Plant>("Elm"));
        // One step is enough for both handles to complete, including the one for Elm, which has no
        // file.
        _host.Step();

        Assert.True(found.Succeeded);
        Assert.NotNull(missing.Error);
        // The failed handle is not counted as open, so only Oak's needs releasing.
        Assert.Equal(1, Assets.OpenHandleCount);
        found.Release();
        Assert.Equal(0, Assets.OpenHandleCount);
    }

    [Fact]
    public void Plain_records_keep_their_bits_and_outside_json_reaches_only_serialised_fields()
    {
        var sent = new Measurement { Where = new Vec3(0.1f, float.NaN, -1e-9f), Day = DayOfWeek.Friday };

        var received = PlainJson.Read<Measurement>(PlainJson.Write(sent))!;
        PlainJson.Overwrite("""{ "Secret": 1, "Unknown": 2 }""", received);

        // Tuples compare their floats with Equals, for which NaN equals NaN; the == operator would
        // make this fail.
        Assert.Equal((0.1f, float.NaN, -1e-9f, DayOfWeek.Friday), (received.Where.X, received.Where.Y, received.Where.Z, received.Day));
        // The transient field ignores the incoming 1, and the unknown field is passed over without
        // an error.
        Assert.Equal(0, received.Secret);
        Assert.ThrowsAny<JsonException>(() => PlainJson.Read<Measurement>("""{ "Where": 5 }"""));
    }

    private static Task ReadAhead()
    {
        // Waits up to 30 seconds and returns the task without rethrowing, so a caller can inspect
        // its exception.
        var reading = DataLibrary.ReadAhead();
        SpinWait.SpinUntil(() => reading.IsCompleted, TimeSpan.FromSeconds(30));
        return reading;
    }

    /// <summary>
    /// The name may include a folder, as in "shrubs/All".
    /// </summary>
    private static void Author(string name, string json) => AtomicFile.WriteAllText(Path.Combine(Folders.Content, "data", name + ".json"), json);

    private sealed class Plant : DataAsset
    {
        public int Height = 1;
        public Color Tint = Color.Green;
        public List<Plant> Neighbours = [];
        public Extent Spread = new();
        public Tag Label = "unnamed";
    }

    private sealed class Extent
    {
        public int Width = 1;
        public int Depth = 1;
    }

    private sealed class Tag
    {
        public string Text = "";

        /// <summary>
        /// Lets a plain JSON text fill a Tag, and lets Plant write its default label as a string.
        /// </summary>
        public static implicit operator Tag(string text) => new() { Text = text };
    }

    private sealed class Measurement
    {
        public Vec3 Where;
        public DayOfWeek Day;

        [Transient]
        public int Secret = 0;
    }
}
