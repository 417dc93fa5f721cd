/*
 * Checks how a downloadable content list is requested, merged, saved and reloaded, using a small
 * list and entry type of its own. Download runs the list's routine on the host until it ends, and
 * then lets the file be written. TestList records failures and completions, so a test can tell
 * which of the two endings a download had. Lists made in one test share a file path, which is how
 * a second instance reads what the first one saved.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Trellon.Pelmar;
using Trellon.Util;

namespace Vessic.Tests.Content;

public sealed class ContentListTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();

    public void Dispose()
    {
        Settings.ClearOverrides();
        _server.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_reply_replaces_the_list_keeps_the_state_of_entries_that_stay_and_is_saved_and_read_back()
    {
        var list = new TestList(_server.Url);
        // The third entry has no id, so TestList turns its text into the parsing error expected in
        // the log, and the other two are still taken.
        _server.Reply("/list", """{ "entries": [ { "id": 2, "text": "b" }, { "id": 1, "text": "a" }, { "text": "no id" } ] }""");
        Download(list);
        list.ContentList.Single(entry => entry.ID == 1).Seen = true;

        // Entry 2 is missing here and must go, 1 comes with new text but must keep the Seen set
        // above, and 3 is new.
        _server.Reply("/list", """{ "entries": [ { "id": 1, "text": "a again" }, { "id": 3, "text": "c" } ], "retry": true }""");
        Download(list);

        Assert.Equal("1 a again seen, 3 c", Describe(list));
        Assert.Equal([(true, false), (true, true)], list.Completions);
        // A new instance has only the file to go by. Loading completes with downloaded false, and
        // with retry false although the last reply asked for one.
        var reloaded = new TestList(_server.Url);
        reloaded.LoadContentListFromDisk();
        Assert.Equal("1 a again seen, 3 c", Describe(reloaded));
        Assert.Equal((false, false), reloaded.Completions.Single());
        Assert.Contains(_host.Log, line => line.Message == "Error parsing conditional content: no id");
    }

    /// <summary>
    /// A first argument starting with a slash is an address with no reply, giving a 404; the others
    /// are reply bodies. In the third row the error must win over the empty entries, which would
    /// otherwise clear the list.
    /// </summary>
    [Theory]
    [InlineData("/nothing-here", "Failed to request content list: HTTP 404")]
    [InlineData("<html>", "Invalid response while requesting content list")]
    [InlineData("""{ "error": "busy", "entries": [] }""", "Error requesting content list: busy")]
    [InlineData("""{ "other": [] }""", "Response did not contain content list")]
    public void A_failed_download_keeps_the_list_and_its_file(string reply, string failure)
    {
        var list = new TestList(_server.Url);
        _server.Reply("/list", """{ "entries": [ { "id": 1, "text": "a" } ] }""");
        Download(list);
        var saved = File.ReadAllText(list.Path);

        if (reply.StartsWith('/'))
        {
            list.Address = _server.Url + reply;
        }
        else
        {
            _server.Reply("/list", reply);
        }

        Download(list);
        Assert.Equal("1 a", Describe(list));
        Assert.Equal(saved, File.ReadAllText(list.Path));
        Assert.StartsWith(failure, list.Failures.Single());
        // The one completion is from the first, good download: a failed one reports through
        // DownloadCanceled only.
        Assert.Single(list.Completions);
    }

    [Fact]
    public void An_empty_reply_empties_the_list_and_a_damaged_file_loads_as_nothing()
    {
        var list = new TestList(_server.Url);
        _server.Reply("/list", """{ "entries": [ { "id": 1, "text": "a" } ] }""");
        Download(list);
        // An empty array is a valid answer, unlike a missing one, so both the list and its file
        // are emptied.
        _server.Reply("/list", """{ "entries": [] }""");
        Download(list);
        Assert.Empty(list.ContentList);
        Assert.Equal("""{"entries":[]}""", File.ReadAllText(list.Path));

        // The file is overwritten behind the list's back. Loading must still complete, with no
        // entries and no problem logged, so that a broken file does not stop the caller.
        File.WriteAllText(list.Path, "not { json");
        var damaged = new TestList(_server.Url);
        damaged.LoadContentListFromDisk();
        Assert.Empty(damaged.ContentList);
        Assert.Equal((false, false), damaged.Completions.Single());
        Assert.Empty(_host.Problems);
    }

    [Fact]
    public void The_request_holds_the_header_and_the_list_s_own_pairs_before_the_parameters()
    {
        _server.Reply("/list", """{ "entries": [] }""");
        Download(new TestList(_server.Url));

        var body = _server.RawBodies.Single();
        // The first four bytes are sent uncompressed, and the gzip stream starts right after them,
        // so they are cut off before decompressing.
        Assert.Equal([5, 0, 0, 0], body[..4]);
        using var pairs = new GZipStream(new MemoryStream(body[4..]), CompressionMode.Decompress);
        Assert.Equal(["point", "Home", ""], [ReadText(pairs), ReadText(pairs), ReadText(pairs)]);
    }

    private static string Describe(TestList list) =>
        string.Join(", ", list.ContentList.Select(entry => $"{entry.ID} {entry.Text}{(entry.Seen ? " seen" : "")}"));

    /// <summary>
    /// Reads one string as WriteUTF lays it out: a two-byte big-endian length, then the text.
    /// "Home" is 0, 4 and four letters; a length of zero gives an empty string. ReadExactly is
    /// needed because a decompressing stream may return fewer bytes than asked for.
    /// </summary>
    private static string ReadText(Stream stream)
    {
        var length = new byte[2];
        stream.ReadExactly(length);
        var text = new byte[BinaryPrimitives.ReadUInt16BigEndian(length)];
        stream.ReadExactly(text);
        return Encoding.UTF8.GetString(text);
    }

    /// <summary>
    /// Wraps the download so that the flag is set when the routine ends, whether it succeeded or
    /// failed, as a failure may leave nothing else to wait for.
    /// </summary>
    private void Download(TestList list)
    {
        var ended = false;
        ThreadingUtil.Instance.RunLater(Then(list.DoDownload(5), () => ended = true));
        _host.RunUntil(() => ended);

        // The list is written on the pool, which a step waits for.
        _host.Step();
    }

    private static System.Collections.IEnumerator Then(System.Collections.IEnumerator routine, Action done)
    {
        // Yielding the inner routine makes the host run it to its end before done is called.
        yield return routine;
        done();
    }

    private sealed class Entry : ContentListItem
    {
        public Entry(JSONObject json)
            : base(json)
        {
            // Reads the keys that ToJSON writes, so a saved entry comes back whole. Server replies
            // in these tests carry no "seen", and such an entry starts unseen.
            ID = (int)json.GetLongNumber("id");
            Text = json.OptString("text") ?? "";
            Seen = json.OptBoolean("seen");
        }

        public string Text { get; }

        public bool Seen { get; set; }

        /// <summary>
        /// Called on the entry from the new reply with the old one as argument. Only Seen is
        /// carried over, so the new text wins: "a" marked as seen becomes "a again", still seen.
        /// </summary>
        public override void MergeWith(ContentListItem other)
        {
            base.MergeWith(other);
            Seen = ((Entry)other).Seen;
        }

        public override JSONObject ToJSON(JSONObject? obj = null)
        {
            var json = base.ToJSON(obj);
            json.Add("id", ID);
            json.Add("text", Text);
            json.Add("seen", new JSONValue(Seen));
            return json;
        }
    }

    private sealed class TestList(string server) : ContentListDownloader<Entry>
    {
        public string Address { get; set; } = server + "/list";

        /// <summary>
        /// The property hides the System.IO class of the same name inside this type, hence the full
        /// name in its initializer.
        /// </summary>
        public string Path { get; } = System.IO.Path.Combine(Folders.Data, "Lists", "test.json");

        public List<string> Failures { get; } = [];

        public List<(bool Downloaded, bool Retry)> Completions { get; } = [];

        protected override Entry? GenerateContent(JSONObject? obj, out string? error)
        {
            // With an id there is no error and an entry is made. Without one, the text becomes the
            // error and no entry is returned, and a null object gives neither.
            error = obj is null || obj.ContainsKey("id") ? null : obj.OptString("text");
            return obj is null || error is not null ? null : new Entry(obj);
        }

        protected override string GetContentRequestURL() => Address;

        protected override string GetContentTag() => "entries";

        protected override string GetContentPath() => Path;

        protected override void WriteCustomRequestParameters(ExtendedDataOutputStream output)
        {
            output.WriteUTF("point");
            output.WriteUTF("Home");
        }

        protected override void DownloadCanceled(string error) => Failures.Add(error);

        protected override void ContentLoadComplete(JSONObject sourceObject, bool downloaded, bool retry) => Completions.Add((downloaded, retry));
    }
}
