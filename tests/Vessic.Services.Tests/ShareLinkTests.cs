/*
 * Tests the share links over HTTP: who may make one, what it gives back and how many a player may
 * hold. Post builds a request with the named test account's bearer token, and Create sends it,
 * requires a 200 and returns the link. The link's last segment is the key that the contents route
 * takes, and that route is read here without a token.
 */
using System.Text;
using Trellon.Util;

namespace Vessic.Services.Tests;

public sealed class ShareLinkTests : ServerFixture
{
    [Fact]
    public void A_link_made_by_one_player_gives_its_record_and_maker_to_anybody()
    {
        var link = Create("ann", "replay", """{"title":"Hole 3","description":"<b>eagle</b>","imageUrl":"","metadata":"{\"ReplayData\":\"abc\"}"}""");
        Assert.StartsWith("https://vodiquallop.example/link/app/replay/", link, StringComparison.Ordinal);
        var key = link.Split('/')[^1];
        Assert.Equal(32, key.Length);

        var contents = Send(new WebRequest($"{Server.Url}/link/app/replay/{key}/contents"));
        var record = JSONObject.Parse(contents.Text)!;
        Assert.Equal((200, "Hole 3", "<b>eagle</b>", """{"ReplayData":"abc"}"""), (contents.StatusCode, record.GetString("title"), record.GetString("description"), record.GetString("metadata")));
        Assert.Equal(new TestAccount(Server, "ann").UserId, record.GetString("authUserID"));
        Assert.NotEqual(key, Create("ann", "replay", "{}").Split('/')[^1]);
    }

    [Fact]
    public void The_published_test_replay_link_gives_the_house_test_game()
    {
        var contents = Send(new WebRequest($"{Server.Url}/link/lumarcvessic/replay/Tq4vWx8e/contents"));
        var record = JSONObject.Parse(contents.Text)!;
        Assert.Equal(200, contents.StatusCode);
        Assert.Equal("5b0c8e2a-7d41-4f96-a3e5-19c6d2f08b74", record.GetString("authUserID"));
        var replayData = JSONObject.Parse(record.GetString("metadata"))!.GetString("ReplayData")!;
        // Convert.FromBase64String needs a length divisible by four, and the text may come without
        // its equals signs: a remainder of 2 adds two, 3 adds one, and the outer remainder turns 4
        // into 0 when nothing is missing.
        var padded = replayData.PadRight(replayData.Length + ((4 - (replayData.Length % 4)) % 4), '=');
        Assert.StartsWith("V4,Ambervale_6,1,9|54899178,", Encoding.ASCII.GetString(Convert.FromBase64String(padded)), StringComparison.Ordinal);
    }

    /// <summary>
    /// A well-formed key that nobody made gives 404 with an error code; the other rows hold
    /// slashes, a space or a line break once unescaped and give 400. The %0A rows matter because a
    /// pattern ending in $ also matches before a final line break.
    /// </summary>
    [Theory]
    [InlineData("replay", "0123456789abcdef0123456789abcdef", 404)]
    [InlineData("replay", "..%2F..%2Fsecrets", 400)]
    [InlineData("re%20play", "abc", 400)]
    [InlineData("replay%0A", "abc", 400)]
    [InlineData("replay", "abc%0A", 400)]
    public void An_unknown_or_unsafe_link_has_no_contents(string tag, string key, int status)
    {
        Create("ann", "replay", "{}");
        var reply = Send(new WebRequest($"{Server.Url}/link/app/{tag}/{key}/contents"));
        Assert.Equal(status, reply.StatusCode);
        Assert.Equal(status == 404, JSONObject.Parse(reply.Text)!.GetLongNumber("errorCode") != 0);
    }

    [Theory]
    [InlineData("""{"title":3}""")]
    [InlineData("""{"metadata":"LONG"}""")]
    [InlineData("[]")]
    public void A_link_needs_a_signed_in_player_and_short_texts(string body)
    {
        var request = Post("ann", "replay", body.Replace("LONG", new string('x', 9000), StringComparison.Ordinal));
        Assert.Equal(400, Send(request).StatusCode);
        Assert.Equal(401, Send(WebRequest.Post($"{Server.Url}/link/app/replay", Encoding.UTF8.GetBytes("{}"), "application/json")).StatusCode);
        // Neither the refused body nor the request without a token may leave a row.
        Assert.Equal(0, Server.Context.Database.Scalar<int>($"SELECT count(*) FROM links WHERE app = {"app"}"));
    }

    [Fact]
    public void A_player_makes_links_up_to_a_cap_and_another_player_still_makes_theirs()
    {
        var ann = new TestAccount(Server, "ann").UserId;
        // The rows go straight into the table in one transaction, so the cap of 10,000 is reached
        // without that many requests; Sum makes the lazy sequence run. The next link that ann asks
        // for is then one too many.
        Server.Context.Database.InTransaction(() => Enumerable.Range(0, 10_000).Sum(made =>
            Server.Context.Database.Execute($"INSERT INTO links VALUES ({"app"}, {"replay"}, {"made-" + made}, {ann}, {"{}"}, 0)")));

        Assert.Equal(400, Send(Post("ann", "replay", "{}")).StatusCode);
        Assert.StartsWith("https://vodiquallop.example/link/app/replay/", Create("bob", "replay", "{}"), StringComparison.Ordinal);
    }

    private WebRequest Post(string user, string tag, string body)
    {
        var request = WebRequest.Post($"{Server.Url}/link/app/{tag}", Encoding.UTF8.GetBytes(body), "application/json");
        request.Headers["Authorization"] = "Bearer " + new TestAccount(Server, user).Token;
        return request;
    }

    private string Create(string user, string tag, string body)
    {
        var reply = Send(Post(user, tag, body));
        Assert.Equal(200, reply.StatusCode);
        return JSONObject.Parse(reply.Text)!.GetString("link")!;
    }
}
