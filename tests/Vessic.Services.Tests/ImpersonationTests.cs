/*
 * Checks that a request acts only for the player whose session, signing key or password it
 * carries. The constructor signs in Ann and Bob anew for each test; a test then sends one player's
 * data with the wrong proof and reads back through Uploads that nothing was stored. A game upload
 * needs two proofs: Signed makes the signature from a key and a time, and WithSession adds the
 * player's session.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Vessic.Services.Tests;

/// <summary>Two players on one server, one of whom tries to act as the other.</summary>
public sealed class ImpersonationTests : BackendFixture
{
    private readonly (string Profile, string Session) _ann;
    private readonly (string Profile, string Session) _bob;

    public ImpersonationTests()
    {
        _ann = Player("anon-ann");
        _bob = Player("anon-bob");
    }

    private static string UploadKey => Settings.Get("RecordedGames.Key");

    [Fact]
    public void A_game_is_uploaded_only_by_the_player_whose_session_comes_with_it()
    {
        // The recording names Ann. The signature is good in all the uploads here, so the 403 comes
        // from the session alone: Bob's, none, or one that merely starts with Ann's profile id.
        var annsGame = Game(_ann.Profile);
        Assert.Equal(403, Upload(annsGame, _bob.Session).StatusCode);
        Assert.Equal(403, Upload(annsGame, session: "").StatusCode);
        Assert.Equal(403, Upload(annsGame, session: $"{_ann.Profile}.1.forged").StatusCode);
        Assert.Empty(Uploads(_ann.Profile));

        Assert.Equal(200, Upload(annsGame, _ann.Session).StatusCode);
        Assert.Single(Uploads(_ann.Profile));
    }

    [Theory]
    [InlineData(-11)]
    [InlineData(11)]
    [InlineData(-600)]
    public void A_signature_from_far_from_the_servers_clock_is_refused(int minutes)
    {
        // Key, body and session are all valid and only the signing time is off, so the 401 can
        // come from nothing else. A time ahead of the server is refused just like one behind it.
        var stale = Signed("/recordings/v4/submitGame", Game(_ann.Profile), UploadKey, Clock.UtcNow.AddMinutes(minutes));
        stale.Headers["X-Backend-Session"] = _ann.Session;

        var refused = Send(stale);

        Assert.Equal(401, refused.StatusCode);
        Assert.Empty(Uploads(_ann.Profile));
    }

    [Fact]
    public void A_kept_signature_sent_again_later_is_refused()
    {
        var body = Game(_ann.Profile);
        // Taken once and used for both requests, so that the second is a true repeat. Reading the
        // clock again after the advance would make a fresh, valid signature.
        var signedAt = Clock.UtcNow;
        Assert.Equal(200, Send(WithSession(Signed("/recordings/v4/submitGame", body, UploadKey, signedAt), _ann.Session)).StatusCode);

        Clock.Advance(TimeSpan.FromMinutes(11));
        var replayed = Send(WithSession(Signed("/recordings/v4/submitGame", body, UploadKey, signedAt), _ann.Session));

        Assert.Equal(401, replayed.StatusCode);
        Assert.Single(Uploads(_ann.Profile));
    }

    [Fact]
    public void No_key_that_a_game_holds_sends_an_event_as_the_server()
    {
        var message = new JsonObject { ["toPlayerId"] = _ann.Profile, ["eventType"] = "MODIFY_MMR", ["eventData"] = new JsonObject { ["newMMR"] = 5 } };
        // Reads the settings file in the content folder itself, which is what a game holds, rather
        // than the settings of the running test.
        var gameKeys = SettingsFile.Reader(Folders.Content);
        string[] shipped = ["Baas.Secret", "Baas.EventPepper", "RecordedGames.Key", "Backend.ConfigKey", "Baas.AdminKey"];

        // Names that are missing or empty are left out, as they give no key to sign with.
        foreach (var key in shipped.Select(name => Read(gameKeys, name)).Where(value => value.Length > 0))
        {
            Assert.Equal(401, Send(Signed("/backend/admin/event/send", message.ToJsonString(), key, Clock.UtcNow)).StatusCode);
        }

        // The same message passes with the server's own key, which shows that the refusals above
        // were due to the keys and not to the message.
        Assert.Equal(200, Send(Signed("/backend/admin/event/send", message.ToJsonString(), Server.AdminKey, Clock.UtcNow)).StatusCode);
        Assert.DoesNotContain(Server.AdminKey, File.ReadAllText(Path.Combine(Folders.Content, "settings.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_social_name_is_taken_only_with_its_password()
    {
        Assert.Equal(200, SocialSignIn("Ann", "ann's own secret").StatusCode);

        Assert.Equal(400, SocialSignIn("Ann", password: null).StatusCode);
        // "ann" counts as the name "Ann", so another spelling does not get round the password or
        // make a second person.
        Assert.Equal(400, SocialSignIn("ann", "bob's guess").StatusCode);
        var again = SocialSignIn("Ann", "ann's own secret");
        Assert.Equal(200, again.StatusCode);
        Assert.Equal("100001", JsonNode.Parse(again.Text)!["id"]!.GetValue<string>());
        // Bob gets the very next id after Ann's, so the refused attempts made no people.
        Assert.Equal("100002", JsonNode.Parse(SocialSignIn("Bob", "bob's own secret").Text)!["id"]!.GetValue<string>());
    }

    private static string Read(Func<string, string> settings, string name)
    {
        try
        {
            return settings(name);
        }
        catch (KeyNotFoundException)
        {
            return "";
        }
    }

    private static WebRequest WithSession(WebRequest request, string session)
    {
        request.Headers["X-Backend-Session"] = session;
        return request;
    }

    /// <summary>
    /// The versions here are the ones Uploads searches for. Change both together, or the checks for
    /// an empty result would pass without proving anything.
    /// </summary>
    private static string Game(string userId) => new JsonObject
    {
        ["userID"] = userId,
        ["levelID"] = "Mossbend_1:4",
        ["score"] = 4,
        ["difficulty"] = 100,
        ["timeTakenMS"] = 30000,
        ["configVersion"] = 1,
        ["physicsVersion"] = 1,
        ["gameData"] = new JsonObject { ["strokes"] = new JsonArray(new JsonObject()) },
    }.ToJsonString();

    private WebRequest Upload(string body, string session) =>
        Send(WithSession(Signed("/recordings/v4/submitGame", body, UploadKey, Clock.UtcNow), session));

    private JsonArray Uploads(string userId)
    {
        var search = new JsonObject { ["userID"] = userId, ["configVersion"] = 1, ["physicsVersion"] = 1 }.ToJsonString();
        return JsonNode.Parse(Send(Signed("/recordings/v4/games", search, UploadKey, Clock.UtcNow)).Text)!.AsArray();
    }

    /// <summary>
    /// A null password leaves the field out of the body altogether instead of sending it empty.
    /// </summary>
    private WebRequest SocialSignIn(string name, string? password)
    {
        var body = new JsonObject { ["name"] = name };
        if (password is not null)
        {
            body["password"] = password;
        }

        return Send(WebRequest.Post($"{Server.Url}/social/signin", Encoding.UTF8.GetBytes(body.ToJsonString()), "application/json"));
    }
}
