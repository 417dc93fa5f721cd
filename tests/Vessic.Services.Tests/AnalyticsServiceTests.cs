/*
 * Follows analytics records from the game's uploader to the server's store and back through the
 * reading endpoint. The uploader is tested with its outbox on disk, while the server's own rules
 * on signatures, repeats, the daily cap and malformed input are tested with batches built and
 * signed by hand. Batches are signed with the game's key, and reading takes a separate viewer key.
 * Read fetches what was really stored, so a test need not rely on the upload's reply alone.
 */
using System.Text.Json.Nodes;
using Platform.Analytics;

namespace Vessic.Services.Tests;

public sealed class AnalyticsServiceTests : ServerFixture
{
    private const string Installation = "0123456789abcdef0123456789abcdef";

    private string Key => Settings.Get(AnalyticsUploader.KeySetting);

    private string BatchUrl => Settings.Get(AnalyticsUploader.UrlSetting);

    [Fact]
    public void Records_made_while_the_services_are_down_arrive_later_in_order_and_once()
    {
        // Nothing is expected to answer at this address, so the upload fails and the records stay
        // in the outbox in the data folder. Disposing this uploader ends its use of the folder
        // before the next one opens it.
        using (var offline = new AnalyticsUploader(Folders.Data, "http://127.0.0.1:9/analytics/batch", Key))
        {
            offline.Add("suite", "event", "Game_Started", null);
            offline.Add("suite", "event", "Game_Completed", null);
            offline.UploadAndWait(TimeSpan.FromSeconds(10));
        }

        using (var online = new AnalyticsUploader(Folders.Data, BatchUrl, Key))
        {
            online.Add("suite", "property", "level", new JsonObject { ["value"] = "2" });
            Assert.True(online.UploadAndWait(TimeSpan.FromSeconds(10)));
            // Uploads again with nothing new added; a record left in the outbox after delivery
            // would be sent a second time here.
            online.UploadAndWait(TimeSpan.FromSeconds(10));
        }

        Assert.Equal(["Game_Started", "Game_Completed", "level"], Read("").Select(record => (string)record!["name"]!));
        Assert.Empty(File.ReadAllText(Path.Combine(Folders.Data, AnalyticsOutbox.FileName)));
    }

    [Fact]
    public void A_batch_sent_twice_is_stored_once_and_a_full_day_drops_the_rest()
    {
        Settings.Set("Analytics.DailyCap", "3");
        var first = Batch(("a", "event"), ("b", "purchase"));
        // With a cap of three, the first batch stores a and b. The second repeats those two,
        // stores c as the third and drops d. Repeats do not use up the cap, or c would have been
        // dropped as well.
        var again = Batch(("a", "event"), ("b", "purchase"), ("c", "event"), ("d", "event"));

        Assert.Equal("""{"stored":2,"repeated":0,"dropped":0}""", Send(Signed("/analytics/batch", first, Key, Clock.UtcNow)).Text);
        Assert.Equal("""{"stored":1,"repeated":2,"dropped":1}""", Send(Signed("/analytics/batch", again, Key, Clock.UtcNow)).Text);
        Assert.Equal(["b"], Read("purchase").Select(record => (string)record!["id"]!));
    }

    /// <summary>
    /// Null stands for the real key, which is read from the settings at run time and so cannot be
    /// an attribute argument.
    /// </summary>
    [Theory]
    [InlineData("not the key", 401)]
    [InlineData(null, 200)]
    public void A_batch_must_be_signed_with_the_games_key(string? key, int status)
    {
        Assert.Equal(status, Send(Signed("/analytics/batch", Batch(("a", "event")), key ?? Key, Clock.UtcNow)).StatusCode);
    }

    /// <summary>
    /// In turn: an installation that is a path, one with a line break after a valid id, a kind that
    /// is not known, and data that is an array and not an object. The \n is a JSON escape, so the
    /// line break appears once the body is parsed.
    /// </summary>
    [Theory]
    [InlineData("""{"installation":"../x","records":[]}""")]
    [InlineData("""{"installation":"0123456789abcdef0123456789abcdef\n","records":[]}""")]
    [InlineData("""{"installation":"0123456789abcdef0123456789abcdef","records":[{"id":"a","provider":"p","kind":"drop table","name":"n"}]}""")]
    [InlineData("""{"installation":"0123456789abcdef0123456789abcdef","records":[{"id":"a","provider":"p","kind":"event","name":"n","data":[1]}]}""")]
    public void A_malformed_batch_is_refused_whole(string body)
    {
        Assert.Equal(400, Send(Signed("/analytics/batch", body, Key, Clock.UtcNow)).StatusCode);
        Assert.Empty(Read(""));
    }

    [Fact]
    public void Reading_needs_the_viewer_key()
    {
        var request = new WebRequest(Server.Url + "/analytics/records");
        // The admin key is a genuine key of this server but not the viewer's, so it must not open
        // the records.
        request.Headers[AnalyticsBatches.ViewerKeyHeader] = Server.AdminKey;

        Assert.Equal(401, Send(request).StatusCode);
    }

    /// <summary>
    /// The id doubles as the name and the time is fixed, so two batches naming the same ids hold
    /// identical records.
    /// </summary>
    private static string Batch(params (string Id, string Kind)[] records) => new JsonObject
    {
        ["installation"] = Installation,
        ["records"] = new JsonArray([.. records.Select(record => new JsonObject
        {
            ["id"] = record.Id, ["time"] = 1, ["provider"] = "suite", ["kind"] = record.Kind, ["name"] = record.Id,
        })]),
    }.ToJsonString();

    private JsonArray Read(string kind)
    {
        var request = new WebRequest($"{Server.Url}/analytics/records?kind={kind}");
        request.Headers[AnalyticsBatches.ViewerKeyHeader] = Server.AnalyticsViewerKey;
        return JsonNode.Parse(Send(request).Text)!["records"]!.AsArray();
    }
}
