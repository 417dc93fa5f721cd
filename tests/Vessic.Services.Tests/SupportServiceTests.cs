/*
 * Exercises the server's support and recovery routes with hand-built requests, without the game's
 * client. A ticket takes three steps in order: a signed request returns upload slots, a multipart
 * upload spends a slot's token and returns a key, and the signed ticket names those keys. Game
 * requests are signed with GameKey, staff requests with the server's admin key, and a player's
 * download carries a bearer token instead. Signatures take Clock.UtcNow at the moment of the call,
 * so they stay current after a test advances the clock.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Vessic.Services.Tests;

public sealed class SupportServiceTests : ServerFixture
{
    private const string GameKey = "Pn5Vx8Kd2RqW7mTz4HcY9bLf3GsJ6aNe";

    [Fact]
    public void A_tickets_files_reach_staff_whole_under_keys_of_the_servers_own()
    {
        // The second name climbs out of its folder, which would matter if the server built its
        // keys or paths from it. The reply is an object keyed by the names as sent.
        var slots = Send(Signed("/appsupport/generateAttachmentURL", """{"appID":"vessic","pelmarUserID":"7","attachments":["save.txt","../../log.txt"]}""", GameKey, Clock.UtcNow));
        var attachments = JsonNode.Parse(slots.Text)!["attachments"]!.AsObject();
        var keys = attachments.Select(slot => Upload(slot.Value!, slot.Key, "content of " + slot.Key)).ToList();
        Assert.All(keys, key => Assert.StartsWith("attachments/", key, StringComparison.Ordinal));

        // Upload has already spent this slot's token, so the same token is refused the second
        // time: one slot takes one file.
        Assert.Equal(401, Send(UploadRequest(attachments["save.txt"]!, "save.txt", "again")).StatusCode);
        var ticket = Send(Signed("/appsupport/submitRequest", Ticket("ann@example.com", "Lost my clubs", new JsonArray([.. keys.Select(key => (JsonNode)key)])), GameKey, Clock.UtcNow));
        Assert.Equal(200, ticket.StatusCode);

        Assert.Equal(401, Send(new WebRequest(Server.Url + "/appsupport/tickets")).StatusCode);
        var listed = JsonNode.Parse(Send(Staff("GET", "/appsupport/tickets", "")).Text)!.AsArray();
        Assert.Equal("Lost my clubs", listed.Single()!["ticket"]!["subject"]!.GetValue<string>());
        // The keys follow the order of the slots, so keys[1] belongs to the climbing name. That
        // name comes back unchanged as data, although the key it is stored under starts with
        // attachments/.
        var file = JsonNode.Parse(Send(Staff("GET", "/appsupport/attachment?key=" + keys[1], "")).Text)!;
        Assert.Equal(("../../log.txt", "content of ../../log.txt"), (file["name"]!.GetValue<string>(), Encoding.UTF8.GetString(Convert.FromBase64String(file["content"]!.GetValue<string>()))));
    }

    [Fact]
    public void One_address_holds_only_so_many_slots_and_sends_only_so_much_while_another_address_goes_on()
    {
        // One request asks for 16 slots, so the sixteen accepted requests hold 256 together and
        // the seventeenth is the first to be refused.
        var names = new JsonArray([.. Enumerable.Range(0, 16).Select(index => (JsonNode)$"file{index}.txt")]);
        var asked = new JsonObject { ["appID"] = "vessic", ["pelmarUserID"] = "7", ["attachments"] = names }.ToJsonString();
        Assert.All(Enumerable.Range(0, 16), _ => Assert.Equal(200, Send(Signed("/appsupport/generateAttachmentURL", asked, GameKey, Clock.UtcNow)).StatusCode));
        var refused = Send(Signed("/appsupport/generateAttachmentURL", asked, GameKey, Clock.UtcNow));
        Assert.Equal((429, "Too much was sent to support from this address; try again later."), (refused.StatusCode, JsonNode.Parse(refused.Text)!["error"]!.GetValue<string>()));

        // The same body, with the same user ID, passes from another address, so the allowance is
        // counted by address and not by player.
        Assert.Equal(200, SecondAddress.Send(Signed("/appsupport/generateAttachmentURL", asked, GameKey, Clock.UtcNow)).Status);

        // After 61 minutes the address may ask for slots again. This slot is taken before the row
        // below goes in, so the later refusal of its upload is about the amount sent and not about
        // a missing slot.
        Clock.Advance(TimeSpan.FromMinutes(61));
        var slot = JsonNode.Parse(Send(Signed("/appsupport/generateAttachmentURL", asked, GameKey, Clock.UtcNow)).Text)!["attachments"]!["file0.txt"]!;
        // The row stands in for earlier traffic, which would be slow to send for real: 128 << 20
        // is 134,217,728. Its end lies 30 days ahead so that it still counts when the next
        // requests are checked.
        var until = Server.Context.NowMilliseconds + (long)TimeSpan.FromDays(30).TotalMilliseconds;
        Server.Context.Database.Execute($"INSERT INTO address_allowance VALUES ('support', '127.0.0.1', 'what the rest sent', {128L << 20}, {until})");
        Assert.Equal(429, Send(UploadRequest(slot, "file0.txt", "a log")).StatusCode);
        Assert.Equal(429, Send(Signed("/appsupport/submitRequest", Ticket("ann@example.com", "Help", []), GameKey, Clock.UtcNow)).StatusCode);
        // A 429 alone would not show whether the ticket had been stored before the limit was
        // checked; the empty table does.
        Assert.Equal(0, Server.Context.Database.Scalar<long>($"SELECT COUNT(*) FROM support_tickets"));
        Assert.Equal(200, SecondAddress.Send(Signed("/appsupport/submitRequest", Ticket("bob@example.com", "Help", []), GameKey, Clock.UtcNow)).Status);
    }

    /// <summary>
    /// One field is wrong in each case, so the name in the reply can only come from that field. An
    /// empty address and a malformed one are both reported as email.
    /// </summary>
    [Theory]
    [InlineData("", "Help", "email")]
    [InlineData("no address", "Help", "email")]
    [InlineData("ann@example.com", "", "subject")]
    public void A_ticket_missing_what_staff_need_is_refused_by_name(string email, string subject, string field)
    {
        var reply = Send(Signed("/appsupport/submitRequest", Ticket(email, subject, []), GameKey, Clock.UtcNow));

        Assert.Equal(400, reply.StatusCode);
        Assert.Contains("param: " + field, reply.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_ticket_naming_a_file_nobody_uploaded_is_refused()
    {
        // The key has the right prefix but no upload behind it, so a check of its form alone would
        // let it through.
        var reply = Send(Signed("/appsupport/submitRequest", Ticket("ann@example.com", "Help", ["attachments/somebody-elses"]), GameKey, Clock.UtcNow));

        Assert.Equal(400, reply.StatusCode);
        Assert.Contains("param: attachments", reply.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_record_goes_only_to_its_owner_and_only_staff_upload_one()
    {
        var record = """{"Changes":[{"Path":"GameBytes.Player.Coins","ChangeType":"Add","Value":"150"}],"Guid":"0f8fad5b-d9cb-469f-a165-70867728950e"}""";
        // The two refused posts come before the accepted one on purpose. Posting a record twice
        // gives 400, so the 200 that follows also shows that neither refused post stored anything.
        Assert.Equal(401, Send(Recovery("POST", "ann", record, "Kq4Wm8ZtP2vN7xRc5LbH9sDf3GjYa6TnE1uQ")).StatusCode);
        Assert.Equal(401, Send(WebRequest.Post(Server.Url + "/recovery/vessic?userID=ann", Encoding.UTF8.GetBytes(record), "application/json")).StatusCode);
        Assert.Equal(200, Send(Recovery("POST", "ann", record, Server.AdminKey)).StatusCode);
        Assert.Equal(400, Send(Recovery("POST", "ann", record, Server.AdminKey)).StatusCode);

        // Both sides are parsed and written out again, so spacing does not count, but the values
        // and the order of the properties do.
        Assert.Equal(JsonNode.Parse(record)!.ToJsonString(), JsonNode.Parse(Send(Download("ann", "ann")).Text)!.AsArray().Single()!.ToJsonString());
        // A valid token for somebody else gives 403, while no token at all gives 401. A player
        // without records gets an empty array, not an error.
        Assert.Equal(403, Send(Download("ann", "bob")).StatusCode);
        Assert.Equal(401, Send(new WebRequest(Server.Url + "/recovery/vessic?userID=ann")).StatusCode);
        Assert.Equal("[]", Send(Download("bob", "bob")).Text);
    }

    private static string Ticket(string email, string subject, JsonArray attachments) => new JsonObject
    {
        ["email"] = email,
        ["game"] = "Vodi Quallop",
        ["platform"] = "Other",
        ["appVersion"] = "1.0",
        ["device"] = "desktop",
        ["osVersion"] = "linux",
        ["subject"] = subject,
        ["message"] = "Please help.",
        ["attachments"] = attachments,
    }.ToJsonString();

    /// <summary>
    /// Writes the multipart body by hand. Delimiter lines put two dashes before the boundary and
    /// the last one adds two after it; the header carries the boundary without them. No signature
    /// is added: the slot's token, sent as the first part, is what admits the upload.
    /// </summary>
    private static WebRequest UploadRequest(JsonNode slot, string name, string content)
    {
        var boundary = "===1===";
        var token = slot["uploadTo"]!["fields"]!["token"]!.GetValue<string>();
        var body = $"--{boundary}\r\nContent-Disposition: form-data; name=\"token\"\r\nContent-Type: text/plain; charset=UTF-8\r\n\r\n{token}\r\n"
            + $"--{boundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"{name}\"\r\nContent-Type: text/plain\r\n"
            + $"Content-Transfer-Encoding: binary\r\n\r\n{content}\r\n--{boundary}--\r\n";
        return WebRequest.Post(slot["uploadTo"]!["url"]!.GetValue<string>(), Encoding.UTF8.GetBytes(body), "multipart/form-data; boundary=" + boundary);
    }

    /// <summary>
    /// Returns the key the server chose, which a ticket must name to claim the file. The assertion
    /// stops the test at a failed upload, before a missing key can confuse a later step.
    /// </summary>
    private string Upload(JsonNode slot, string name, string content)
    {
        var reply = Send(UploadRequest(slot, name, content));
        Assert.Equal(200, reply.StatusCode);
        return JsonNode.Parse(reply.Text)!["s3Key"]!.GetValue<string>();
    }

    private WebRequest Staff(string method, string pathAndQuery, string body) => PathSigned(method, pathAndQuery, body, Server.AdminKey);

    private WebRequest Recovery(string method, string user, string body, string key) => PathSigned(method, "/recovery/vessic?userID=" + user, body, key);

    /// <summary>
    /// The user asked for and the user the token is issued to are separate, so a test can ask for
    /// one player's records as another.
    /// </summary>
    private WebRequest Download(string user, string tokenOf)
    {
        var request = new WebRequest(Server.Url + "/recovery/vessic?userID=" + user);
        request.Headers["Authorization"] = "Bearer " + Server.Context.Tokens.Issue(tokenOf, TimeSpan.FromHours(1));
        return request;
    }
}
