/*
 * Runs the game's save synchronisation client against a test server and checks that no change is
 * lost, overwritten unasked or shown to another player. Device builds a client with its own
 * storage, so two devices of one user have only the server's copy in common. PutData changes the
 * local data and Sync exchanges it with the server; a false result means a failure or a conflict
 * left unresolved. The later tests pass over the client and send raw requests to check the
 * server's limits and error replies.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Trellon.Pelmar;
using Trellon.Util;
using Trellon.Util.Http;
using Trellon.Util.Net;

namespace Vessic.Services.Tests;

public sealed class CloudSaveTests : ServerFixture
{
    private const string Key = "MainData";

    [Fact]
    public void Two_devices_on_one_account_exchange_a_save_that_another_player_cannot_reach()
    {
        var (phone, tablet, stranger) = (Device("ann"), Device("ann"), Device("bob"));
        Save(phone, "one");
        // An account with nothing saved synchronises successfully and simply has no data, so true
        // together with null is the expected pair.
        Assert.True(Sync(stranger));
        Assert.Null(stranger.GetData(Key));

        // The stranger writes under the same key. The tablet still reading "one" shows that the
        // account, not the key, keeps saves apart.
        Save(stranger, "other");
        Assert.True(Sync(tablet));
        Assert.Equal("one", tablet.GetData(Key));
        Assert.False(tablet.HasUnsynchronizedData);
    }

    /// <summary>
    /// Without a handler a conflict ends the synchronisation with false. With one, the handler
    /// settles it through Resolve and the winner must reach both devices.
    /// </summary>
    [Theory]
    [InlineData(true, "tablet")]
    [InlineData(false, "phone")]
    public void A_conflict_is_resolved_either_way(bool keepLocal, string winner)
    {
        var (phone, tablet) = (Device("ann"), Device("ann"));
        Save(phone, "phone");
        tablet.PutData(Key, "tablet", patch: false);
        Assert.False(Sync(tablet));

        tablet.OnConflict = (local, remote, _, version) =>
        {
            // Keeping the local text leaves it marked as unsynchronised, because the server does
            // not have it yet; the remote text is already there and counts as synchronised.
            tablet.Resolve(keepLocal ? local : remote, version, synchronized: !keepLocal);
            return true;
        };
        // The tablet must go first. When its text wins it has to be uploaded before the phone can
        // fetch it.
        Assert.True(Sync(tablet) && Sync(phone));
        Assert.Equal((winner, winner), (phone.GetData(Key), tablet.GetData(Key)));
    }

    /// <summary>
    /// Setting the data aside must not let the fresh start replace the good copy in the cloud. The
    /// phone has no conflict handler, so its synchronisation stops with false, and a second device
    /// confirms that "one" is still there.
    /// </summary>
    [Fact]
    public void A_fresh_start_after_a_damaged_record_meets_the_clouds_copy_as_a_conflict()
    {
        var phone = Device("ann");
        Save(phone, "one");
        Assert.True(phone.SetDataAside());
        phone.PutData(Key, "fresh", patch: false);

        var tablet = Device("ann");

        Assert.False(Sync(phone));
        Assert.True(Sync(tablet));
        Assert.Equal("one", tablet.GetData(Key));
    }

    /// <summary>The save manager counts a synchronisation as running until it hears how it ended, so it must always hear.</summary>
    [Fact]
    public void A_conflict_handler_that_throws_ends_in_one_failure_and_keeps_the_local_data()
    {
        var (phone, tablet) = (Device("ann"), Device("ann"));
        Save(phone, "phone");
        tablet.PutData(Key, "tablet", patch: false);
        var (successes, failures) = (0, new List<string>());
        tablet.OnSynchronizeSuccess += _ => successes++;
        tablet.OnSynchronizeFailure += failures.Add;
        tablet.OnConflict = (_, _, _, _) => throw new InvalidOperationException("Unknown resolution type");

        Assert.False(Sync(tablet));
        Assert.Equal(0, successes);
        // Single requires exactly one failure and returns its message, which must carry the
        // handler's own text.
        Assert.Contains("Unknown resolution type", Assert.Single(failures), StringComparison.Ordinal);
        Assert.Equal(("tablet", true), (tablet.GetData(Key), tablet.HasUnsynchronizedData));
    }

    /// <summary>
    /// The second PutData comes after the upload has begun but before its answer is handled. The
    /// upload of "one" succeeds, yet that must not mark "two" as saved; a further synchronisation
    /// is needed to send it.
    /// </summary>
    [Fact]
    public void A_change_made_during_an_upload_stays_pending()
    {
        var phone = Device("ann");
        phone.PutData(Key, "one", patch: false);
        var upload = phone.SynchronizeAsync();
        phone.PutData(Key, "two", patch: false);

        Assert.True(Host.Await(upload));
        Assert.True(phone.HasUnsynchronizedData);
        Assert.True(Sync(phone));
        Assert.False(phone.HasUnsynchronizedData);
    }

    /// <summary>
    /// The tablet has nothing of its own when the download starts, so the answer would normally be
    /// taken as it is. The change made meanwhile turns it into an unhandled conflict, and the local
    /// text stays.
    /// </summary>
    [Fact]
    public void A_change_made_during_a_download_is_not_overwritten()
    {
        Save(Device("ann"), "phone");
        var tablet = Device("ann");
        var download = tablet.SynchronizeAsync();
        tablet.PutData(Key, "tablet", patch: false);

        Assert.False(Host.Await(download));
        Assert.Equal("tablet", tablet.GetData(Key));
    }

    [Fact]
    public void A_patch_changes_only_its_keys_and_an_expired_token_is_renewed()
    {
        var (phone, tablet) = (Device("ann"), Device("ann"));
        Save(phone, "one");
        // Two hours take the phone's token past its lifetime, so the next synchronisation succeeds
        // only if the client gets a new one by itself.
        Clock.Advance(TimeSpan.FromHours(2));
        phone.PutData("extra", "x", patch: true);

        Assert.True(Sync(phone) && Sync(tablet));
        Assert.Equal("""{"MainData":"one","extra":"x"}""", tablet.AllSerializedData);
    }

    /// <summary>
    /// When uploading, "two" reaches the server although the phone was wiped, so the tablet ends
    /// with "two", and the phone's "fresh" then meets it as a conflict. When downloading, the late
    /// "one" is dropped, the phone stays empty, and its next synchronisation succeeds.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_that_comes_back_after_the_data_was_wiped_changes_neither_the_fresh_data_nor_the_account(bool uploading)
    {
        var (phone, tablet) = (Device("ann"), Device("ann"));
        Save(uploading ? phone : tablet, "one");
        phone.PutData(Key, uploading ? "two" : null, patch: false);
        // This handler accepts whatever the cloud sends, so if the late answer still got through,
        // the old data would visibly return to the wiped phone.
        phone.OnConflict = (_, remote, _, version) =>
        {
            phone.Resolve(remote, version, synchronized: true);
            return true;
        };
        var answer = phone.SynchronizeAsync();
        phone.WipeData();
        phone.PutData(Key, uploading ? "fresh" : null, patch: false);

        Assert.False(Host.Await(answer));
        Assert.Equal(uploading ? "fresh" : null, phone.GetData(Key));
        // With the handler gone, "fresh" cannot be replaced by the cloud's copy, and the conflict
        // shows as a false result.
        phone.OnConflict = null;
        Assert.Equal(!uploading, Sync(phone));
        Assert.True(Sync(tablet));
        Assert.Equal(uploading ? "two" : "one", tablet.GetData(Key));
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, "<html>")]
    [InlineData(HttpStatusCode.OK, "")]
    [InlineData(HttpStatusCode.OK, """{ "status": "new_data_version", "versionId": "9" }""")]
    [InlineData(HttpStatusCode.Unauthorized, "{}")]
    public void Rubbish_from_the_server_is_one_failure_and_loses_nothing(HttpStatusCode status, string reply)
    {
        var phone = Device("ann", new Babbler(status, reply));
        var failures = 0;
        phone.OnSynchronizeFailure += _ => failures++;
        phone.PutData(Key, "one", patch: false);

        Assert.False(Sync(phone));
        // The value stays and is still marked as pending, so a later synchronisation can send it.
        Assert.Equal((1, "one", true), (failures, phone.GetData(Key), phone.HasUnsynchronizedData));
    }

    /// <summary>
    /// A null token stands for a valid one, so those rows fail on the body alone: an array instead
    /// of an object, a repeated key, or too much data.
    /// </summary>
    [Theory]
    [InlineData("forged", "{}", 401)]
    [InlineData(null, "[1]", 400)]
    [InlineData(null, """{"a":1,"a":2}""", 400)]
    [InlineData(null, "huge", 413)]
    public void A_bad_request_gets_a_reason_and_changes_nothing(string? token, string body, int status)
    {
        // Five mebibytes of zeros shrink to a few kilobytes under gzip, so the 413 must come from
        // the unpacked size.
        var bytes = body == "huge" ? GZipUtil.Compress(new byte[5 << 20]) : Encoding.UTF8.GetBytes(body);
        var request = Ormel.WebRequest.Post($"{Server.Url}/cloudsave/app/save?dataset=Main", bytes, "application/json");
        request.Headers["Authorization"] = "Bearer " + (token ?? new TestAccount(Server, "ann").Token);
        request.Headers["Content-Encoding"] = body == "huge" ? "gzip" : "identity";

        Assert.Equal(status, Send(request).StatusCode);
        Assert.NotEmpty(JSONObject.Parse(request.Text)!.GetString("error")!);
        Assert.Equal(0, Server.Context.Database.Scalar<int>($"SELECT count(*) FROM saves"));
    }

    [Fact]
    public void A_body_announced_beyond_the_web_servers_own_limit_is_too_large_too()
    {
        var address = new Uri(Server.Url);
        using var client = new System.Net.Sockets.TcpClient(address.Host, address.Port) { ReceiveTimeout = 10_000 };
        using var stream = client.GetStream();
        // The header announces 40 << 20 = 41,943,040 bytes but only one brace follows. A raw
        // socket is used because an ordinary HTTP client would insist on sending the full body;
        // the answer has to come from the announced length.
        var head = $"POST /cloudsave/app/save?dataset=Main HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: application/json\r\n"
            + $"Authorization: Bearer {new TestAccount(Server, "ann").Token}\r\nContent-Length: {40 << 20}\r\n\r\n{{";
        stream.Write(Encoding.ASCII.GetBytes(head));

        using var reader = new StreamReader(stream, Encoding.ASCII);
        Assert.StartsWith("HTTP/1.1 413", reader.ReadLine(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_user_keeps_a_few_data_sets_of_at_most_a_megabyte_each_and_another_user_is_not_held_to_the_first_ones()
    {
        var small = new JsonObject { [Key] = new string('s', 120 * 1024) };
        for (var set = 0; set < 8; set++)
        {
            Assert.Equal((200, 0), Store("ann", $"set-{set}", small));
        }

        // The ninth set is refused with code 12, while Bob can store a set of the same name, so
        // the count is kept for each user.
        Assert.Equal((400, 12), Store("ann", "set-8", small));
        Assert.Equal((200, 0), Store("bob", "set-8", small));
        // The text alone is 1,048,576 characters, and the key and punctuation add 15 more, which
        // takes the body over a megabyte. Bob has only one set so far, so code 11 concerns size
        // and not number.
        Assert.Equal((400, 11), Store("bob", "Main", new JsonObject { [Key] = new string('l', 1 << 20) }));

        // The game's own device keeps a long-played save, and one too large stays on the device for the next try.
        var phone = Device("cal");
        Save(phone, new string('p', 120 * 1024));
        phone.PutData(Key, new string('p', 1 << 20), patch: false);
        Assert.False(Sync(phone));
        Assert.True(phone.HasUnsynchronizedData);
    }

    /// <summary>A whole save of the user's data set, sent as the first of its kind; the status and the error code.</summary>
    private (int Status, int Code) Store(string user, string dataset, JsonObject data)
    {
        var request = Ormel.WebRequest.Post($"{Server.Url}/cloudsave/app/save?dataset={dataset}&versionId=", Encoding.UTF8.GetBytes(data.ToJsonString()), "application/json");
        request.Headers["Authorization"] = "Bearer " + new TestAccount(Server, user).Token;
        var reply = Send(request);
        // Success is reported as code 0. Any other reply must be JSON with an errorCode, or the
        // parsing throws and fails the test.
        return (reply.StatusCode, reply.StatusCode == 200 ? 0 : JsonNode.Parse(reply.Text)!["errorCode"]!.GetValue<int>());
    }

    private bool Sync(IsmereJsonSyncService device) => Host.Await(device.SynchronizeAsync());

    /// <summary>
    /// Asserts that the synchronisation worked, so a test that expects it to fail calls PutData and
    /// Sync separately.
    /// </summary>
    private void Save(IsmereJsonSyncService device, string text)
    {
        device.PutData(Key, text, patch: false);
        Assert.True(Sync(device));
    }

    /// <summary>
    /// Each call makes a new account object and empty storage, so calling it twice with one user
    /// gives two independent devices. Passing an http client replaces the connection to the test
    /// server.
    /// </summary>
    private IsmereJsonSyncService Device(string user, IHalvexHttpClient? http = null)
    {
        var app = new AppInstanceManager(Variation, new ClientLifecycleHandler());
        return new IsmereJsonSyncService(new TestAccount(Server, user), http ?? Http, () => app, new EphemeralSyncServiceLocalStorage());
    }

    /// <summary>
    /// Gives the same canned answer to every request, whatever it asks, without using the network.
    /// </summary>
    private sealed class Babbler(HttpStatusCode status, string text) : IHalvexHttpClient
    {
        public Task<HalvexResponse> SendAsync(HalvexHttpRequest request, IAuthMethod? auth, CancellationToken cancel, float? timeout, string? debug) =>
            Task.FromResult(new HalvexResponse(text, [], status));
    }
}
