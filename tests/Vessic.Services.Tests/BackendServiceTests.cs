/*
 * Tests the backend's operations as the server answers them: identity, per-player state and
 * entities, events between players, signed staff requests and the sales inventory. Most tests
 * create players through the fixture, act with one player's session and then look through
 * another's to see that nothing crossed over. Events are read from the incoming_events of a new
 * sign-in, so signing in again serves as the way to look at a player's queue. Staff requests carry
 * a signature in place of a session, and the clock is moved by hand to age signatures and
 * sessions.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Vessic.Services.Tests;

public sealed class BackendServiceTests : BackendFixture
{
    [Fact]
    public void An_anonymous_id_makes_one_player_and_only_its_own_profile_goes_with_it()
    {
        var first = Authenticate("anon-a");
        var profile = first["profileId"]!.GetValue<string>();
        Assert.True(first["newUser"]!.GetValue<bool>());

        Assert.Equal(profile, Authenticate("anon-a", profile)["profileId"]!.GetValue<string>());
        // A new anonymous id that brings an existing player's profile is refused; otherwise
        // knowing a profile id would be enough to take over the player.
        var mismatch = Call("authenticate", new JsonObject { ["anonymousId"] = "anon-b", ["profileId"] = profile, ["gameId"] = AppId }, session: null);
        Assert.Equal(40206, Reason(mismatch));
    }

    [Fact]
    public void A_player_reaches_only_their_own_state()
    {
        var (ann, bob) = (Session("anon-ann"), Session("anon-bob"));
        Call("entity/updateSingleton", Entity("ann's"), ann);
        // Ann's entity exists by now, so the not-found code shows that the search covers Bob's own
        // entities.
        Assert.Equal(40675, Reason(Call("entity/readSingleton", new JsonObject { ["entityType"] = "QueryablePlayerData" }, bob)));

        Call("playerstate/updateAttributes", new JsonObject { ["attributes"] = new JsonObject { ["a"] = "1" }, ["wipeExisting"] = false }, ann);
        // With wipeExisting false the second update adds to the first, so both a and b are there
        // afterwards.
        Call("playerstate/updateAttributes", new JsonObject { ["attributes"] = new JsonObject { ["b"] = "2" }, ["wipeExisting"] = false }, ann);
        var attributes = Data(Call("playerstate/getAttributes", [], ann))["attributes"]!.ToJsonString();
        Assert.Equal("""{"a":"1","b":"2"}""", attributes);
        Assert.Equal("{}", Data(Call("playerstate/getAttributes", [], bob))["attributes"]!.ToJsonString());

        Assert.Equal(40304, Reason(Call("playerstate/getAttributes", [], session: "forged.1.x")));
    }

    [Fact]
    public void A_player_keeps_entities_of_a_few_types_and_another_players_are_their_own()
    {
        var (ann, bob) = (Session("anon-ann"), Session("anon-bob"));
        // Kind0 to Kind15 fill the limit of sixteen types. Kind16 is then refused, while a type
        // already held can still be written, and Bob's count is separate from Ann's.
        foreach (var type in Enumerable.Range(0, 16).Select(index => $"Kind{index}"))
        {
            Assert.Equal(200, Call("entity/updateSingleton", Typed(type, -1), ann)["status"]!.GetValue<int>());
        }

        Assert.Equal(40676, Reason(Call("entity/updateSingleton", Typed("Kind16", -1), ann)));
        Assert.Equal(200, Call("entity/updateSingleton", Typed("Kind0", 1), ann)["status"]!.GetValue<int>());
        Assert.Equal(200, Call("entity/updateSingleton", Typed("Kind16", -1), bob)["status"]!.GetValue<int>());
    }

    [Fact]
    public void A_session_holds_only_while_it_lasts_and_names_a_player_and_a_player_found_once_is_not_looked_up_again()
    {
        var session = Session("anon-ann");
        // A properly issued token for a player who does not exist: its signature and lifetime
        // pass, so the refusal has to come from looking the player up.
        var unknown = Server.Context.Tokens.Issue("no-such-player", TimeSpan.FromHours(1), BackendPlayers.SessionPurpose);
        var lookUps = 0;
        // Counts the statements that look a player up by profile. It is set after the sign-in, so
        // that sign-in's own queries stay out of the count.
        Server.Context.Database.Watcher = statement => lookUps += statement.Format.StartsWith("SELECT profile FROM backend_players WHERE profile =", StringComparison.Ordinal) ? 1 : 0;

        for (var call = 0; call < 3; call++)
        {
            Assert.Equal(0, Reason(Call("playerstate/getAttributes", [], session)));
            Assert.Equal(40304, Reason(Call("playerstate/getAttributes", [], unknown)));
        }

        // Ann's three calls cost one look-up, because a player once found is remembered. The
        // unknown player is looked up on each of the three calls, as a miss is not remembered.
        Assert.Equal(1 + 3, lookUps);
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(40304, Reason(Call("playerstate/getAttributes", [], session)));
    }

    [Fact]
    public void Only_a_signed_request_speaks_for_the_server_and_a_player_deletes_only_their_own_events()
    {
        var (annProfile, ann) = Player("anon-ann");
        var (bobProfile, bob) = Player("anon-bob");
        // Bob must share a clubhouse with Ann, since the server refuses events from strangers.
        ClubmatesOf(ann, bob);
        var message = new JsonObject { ["toPlayerId"] = annProfile, ["eventType"] = "MODIFY_MMR", ["eventData"] = new JsonObject { ["newMMR"] = 5 } };
        Call("event/send", message.DeepClone().AsObject(), bob);
        Assert.Equal(401, Send(Signed("/backend/admin/event/send", message.ToJsonString(), "wrong key", Clock.UtcNow)).StatusCode);
        Assert.Equal(200, Send(Signed("/backend/admin/event/send", message.ToJsonString(), Server.AdminKey, Clock.UtcNow)).StatusCode);

        var events = Authenticate("anon-ann", annProfile)["incoming_events"]!.AsArray();
        // Both lists are sorted because the order of arrival is not the point here. Two events
        // mean that the request signed with the wrong key left none behind.
        Assert.Equal(new[] { "server", bobProfile }.Order(), events.Select(each => each!["fromPlayerId"]!.GetValue<string>()).Order());
        foreach (var each in events)
        {
            // The id is cloned because a JsonNode may have only one parent, and this one still
            // belongs to the list of events. Bob's deletions change nothing, as the count of two
            // below shows.
            Call("event/delete", new JsonObject { ["evId"] = each!["evId"]!.DeepClone() }, bob);
        }

        Assert.Equal(2, Authenticate("anon-ann", annProfile)["incoming_events"]!.AsArray().Count);
        Call("event/delete", new JsonObject { ["evId"] = events[0]!["evId"]!.DeepClone() }, ann);
        Assert.Single(Authenticate("anon-ann", annProfile)["incoming_events"]!.AsArray());
    }

    [Fact]
    public void A_strangers_events_never_reach_a_player_and_clubmates_who_fill_a_queue_make_room_at_their_own_cost()
    {
        var (annProfile, ann) = Player("anon-ann");
        var (_, stranger) = Player("anon-stranger");
        // Ten of these eleven fill the queue with ten events each; the eleventh is the newcomer
        // who arrives when it is full.
        var mates = Enumerable.Range(0, 11).Select(index => Player($"anon-mate-{index}").Session).ToArray();
        ClubmatesOf(ann, mates);
        Assert.Equal(40703, Reason(Call("event/send", Junk(annProfile, "stranger"), stranger)));
        foreach (var (mate, turn) in mates[..10].Select((mate, turn) => (mate, turn)))
        {
            for (var sent = 0; sent < 10; sent++)
            {
                // Gives every event a time of its own, so that which one is oldest is never a tie.
                Clock.Advance(TimeSpan.FromMilliseconds(1));
                Assert.Equal(200, Call("event/send", Junk(annProfile, $"{turn}-{sent}"), mate)["status"]!.GetValue<int>());
            }
        }

        // The first mate holds their share. A newcomer takes the room of the first mate's oldest; the first mate, down to nine,
        // takes that of the second mate's; those who hold ten are refused; and the second mate, down to nine, takes that of the
        // first mate again, whose oldest is now the oldest of those who hold ten.
        Assert.Equal(TooMany, Call("event/send", Junk(annProfile, "0-10"), mates[0])["error"]!.GetValue<string>());
        var cases = new (int Mate, string Tag, bool Taken)[] { (10, "10-0", true), (0, "0-10", true), (2, "2-10", false), (1, "1-10", true) };
        foreach (var (mate, tag, taken) in cases)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(1));
            var reply = Call("event/send", Junk(annProfile, tag), mates[mate]);
            // The tag is compared along with the outcome so that a failure names its case.
            Assert.Equal((tag, taken), (tag, reply["error"] is null));
        }

        var tags = Authenticate("anon-ann", annProfile)["incoming_events"]!.AsArray().Select(each => each!["eventData"]!["tag"]!.GetValue<string>()).ToList();
        Assert.Equal(100, tags.Count);
        // Three events gave way: 0-0 to 10-0, 1-0 to 0-10 and 0-1 to 1-10. That leaves 0-2 to 0-9
        // at positions 0 to 7, 1-1 to 1-9 at 8 to 16, and 2-0 at 17, with the three new ones at
        // the end.
        Assert.Equal("0-2 1-1 1-2 2-0 | 10-0 0-10 1-10", $"{string.Join(' ', tags[0], tags[8], tags[9], tags[17])} | {string.Join(' ', tags[^3..])}");

        // The server's events are not held to the players' share and are listed first.
        var prize = new JsonObject { ["toPlayerId"] = annProfile, ["eventType"] = "MODIFY_MMR", ["eventData"] = new JsonObject { ["newMMR"] = 5 } };
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(200, Send(Signed("/backend/admin/event/send", prize.ToJsonString(), Server.AdminKey, Clock.UtcNow)).StatusCode);

        var waiting = Authenticate("anon-ann", annProfile)["incoming_events"]!.AsArray();
        // The queue already held 100 events, and the list is still 100 long with the server's in
        // front, so one of the players' events is no longer on it.
        Assert.Equal(100, waiting.Count);
        Assert.Equal(("server", "MODIFY_MMR"), (waiting[0]!["fromPlayerId"]!.GetValue<string>(), waiting[0]!["eventType"]!.GetValue<string>()));
    }

    /// <summary>
    /// Compared with the error text of the reply, so it must match the server's wording exactly.
    /// </summary>
    private const string TooMany = "The receiver has too many events waiting.";

    private static JsonObject Junk(string receiver, string tag) =>
        new() { ["toPlayerId"] = receiver, ["eventType"] = "NOT_A_GAME_EVENT", ["eventData"] = new JsonObject { ["tag"] = tag } };

    [Fact]
    public void A_staff_request_sent_again_while_its_signature_is_recent_hands_out_nothing_more()
    {
        var (annProfile, _) = Player("anon-ann");
        var prize = new JsonObject { ["toPlayerId"] = annProfile, ["eventType"] = "MODIFY_MMR", ["eventData"] = new JsonObject { ["newMMR"] = 5 } }.ToJsonString();
        var grant = """{"player":"ann","kind":"gold","amount":50}""";
        // Kept so that the same body can be signed with the same time again later, which
        // reproduces the first request exactly.
        var signedAt = Clock.UtcNow;
        Assert.Equal(200, Send(Signed("/backend/admin/event/send", prize, Server.AdminKey, signedAt)).StatusCode);
        var granting = PathSigned("POST", "/currency/grant", grant, Server.AdminKey);
        // A second request with the same body and the first one's headers, so it carries the old
        // signature and not a fresh one.
        var grantAgain = Ormel.WebRequest.Post($"{Server.Url}/currency/grant", Encoding.UTF8.GetBytes(grant), "application/json");
        foreach (var (name, value) in granting.Headers)
        {
            grantAgain.Headers[name] = value;
        }

        Assert.Equal(200, Send(granting).StatusCode);

        Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(401, Send(Signed("/backend/admin/event/send", prize, Server.AdminKey, signedAt)).StatusCode);
        Assert.Equal(401, Send(grantAgain).StatusCode);
        // The same body with a new signature is accepted as a new grant. Age is what refused the
        // copy, and the count of two below is the first grant and this one.
        Assert.Equal(200, Send(PathSigned("POST", "/currency/grant", grant, Server.AdminKey)).StatusCode);

        Assert.Single(Authenticate("anon-ann", annProfile)["incoming_events"]!.AsArray());
        Assert.Equal(2, Server.Context.Database.Scalar<long>($"SELECT count(*) FROM currency_grants WHERE player = {"ann"}"));
    }

    [Fact]
    public void Every_product_of_the_store_is_in_the_sales_inventory_with_its_perks_said()
    {
        var body = new JsonObject { ["platform"] = "googlePlay", ["userCurrency"] = null };
        var reply = Call("appstore/getSalesInventory", body, Session("anon-ann"));
        // Read through the game's own response type, so a field name that the game would not
        // recognise shows up as missing data.
        var inventory = PlainJson.Read<RedaRuzaRavi.VessicIAP.GetSalesInventoryResponse>(reply.ToJsonString())!;

        // A listing passes when the inventory has an entry with its id that either says it has no
        // perk or lists at least one. A product absent from the inventory has no such entry, so it
        // is caught too.
        var unsaid = Platform.Store.StoreListing.ReadCatalogue()
            .Where(listing => !inventory.Products.Any(entry => entry.itemId == listing.Id && entry.data is { noPerk: true } or { perks.Length: > 0 }));
        Assert.Equal(200, inventory.status);
        Assert.Empty(unsaid.Select(listing => listing.Id));
        Assert.Equal(40304, Reason(Call("appstore/getSalesInventory", body, session: "forged.1.x")));
    }

    /// <summary>
    /// Overrides the type and version of the standard entity, so that the limit on types can be
    /// tested with otherwise equal bodies.
    /// </summary>
    private static JsonObject Typed(string type, int version)
    {
        var entity = Entity("ann's");
        entity["entityType"] = type;
        entity["version"] = version;
        return entity;
    }

    private static JsonObject Entity(string id) => new()
    {
        ["entityType"] = "QueryablePlayerData",
        ["version"] = 0,
        ["dataJson"] = new JsonObject { ["FacebookProfileId"] = id },
        ["acl"] = new JsonObject { ["other"] = 1 },
    };
}
