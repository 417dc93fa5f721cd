/*
 * Checks player messages: who may write to whom, how a full inbox makes room, and how the house
 * team mates challenge and answer. Players become team mates by joining a group, either one made
 * by a player or the house group, and then send, read, mark and delete through backend calls.
 * House messages turn up when a page is read after the test clock has moved on. Duels and Fill go
 * straight to the database, because a page holds at most 30 entries and sending has bounds for
 * each sender.
 */
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Vessic.Services.Tests;

public sealed class MessagingServiceTests : BackendFixture
{
    private const string HouseGroup = "house-clubhouse-1";

    [Fact]
    public void Team_mates_write_to_each_other_and_each_reads_and_deletes_only_their_own_boxes()
    {
        var (annProfile, ann) = Player("anon-ann");
        var (bobProfile, bob) = Player("anon-bob");
        var (calProfile, cal) = Player("anon-cal");
        var group = Data(Call("group/createGroup", NewGroup(), ann))["groupId"]!.GetValue<string>();
        // Bob joins Ann's group and Cal does not, which makes Cal the outsider in the refusals
        // below.
        Call("group/joinGroup", new JsonObject { ["groupId"] = group }, bob);

        var forged = Send(ann, [bobProfile], Challenge("duel-1"));
        // Claims that the message is from Cal. Bob's entry must still name Ann, whose session sent
        // it.
        forged["from"] = calProfile;
        var sent = Data(Call("messaging/sendMessage", forged, ann))["msgId"]!.GetValue<string>();

        var inbox = Page(bob, "inbox");
        var entry = Assert.Single(inbox)!;
        Assert.Equal((sent, annProfile, false), (entry["msgId"]!.GetValue<string>(), entry["message"]!["from"]!["id"]!.GetValue<string>(), entry["read"]!.GetValue<bool>()));
        Assert.Equal("duel-1", entry["message"]!["content"]!["duelId"]!.GetValue<string>());
        // A message lies in two boxes, the sender's and the recipient's, under one id. That is why
        // Bob's delete further down leaves Ann's copy in place.
        Assert.Single(Page(ann, "sent"));
        Assert.Empty(Page(ann, "inbox"));

        // Nobody reaches another player's entries: Ann's delete and mark of Bob's entry change nothing.
        Assert.Equal(0, Data(Call("messaging/deleteMessages", Ids("inbox", sent), ann))["deleted"]!.GetValue<int>());
        Assert.Equal(0, Data(Call("messaging/markMessagesRead", Ids("inbox", sent), ann))["marked"]!.GetValue<int>());
        Assert.Equal(1, Data(Call("messaging/markMessagesRead", Ids("inbox", sent), bob))["marked"]!.GetValue<int>());
        Assert.True(Assert.Single(Page(bob, "inbox"))!["read"]!.GetValue<bool>());
        Assert.Equal(1, Data(Call("messaging/deleteMessages", Ids("inbox", sent), bob))["deleted"]!.GetValue<int>());
        Assert.Empty(Page(bob, "inbox"));
        Assert.Single(Page(ann, "sent"));

        // Refused: an outsider, oneself, an unknown player, too many recipients, a large content, a box of no kind, no session.
        Assert.Equal(40703, Reason(Call("messaging/sendMessage", Send(ann, [calProfile], Challenge("duel-2")), ann)));
        Assert.Equal(40703, Reason(Call("messaging/sendMessage", Send(cal, [annProfile], Challenge("duel-3")), cal)));
        Assert.Equal(40702, Reason(Call("messaging/sendMessage", Send(ann, [annProfile], Challenge("duel-4")), ann)));
        Assert.Equal(40702, Reason(Call("messaging/sendMessage", Send(ann, ["nobody"], Challenge("duel-5")), ann)));
        // Bob is someone Ann may write to, so it is the eleven entries that are refused and not
        // whom they name.
        Assert.True(Call("messaging/sendMessage", Send(ann, [.. Enumerable.Repeat(bobProfile, 11)], Challenge("duel-6")), ann).ContainsKey("error"));
        var large = Challenge("duel-7");
        // The recipient is allowed here as well, so only the size of the content can be the cause.
        large["text"] = new string('x', 4100);
        Assert.True(Call("messaging/sendMessage", Send(ann, [bobProfile], large), ann).ContainsKey("error"));
        Assert.Equal(40704, Reason(Call("messaging/getMessagesPage", Context("outbox"), bob)));
        Assert.True(Call("messaging/getMessagesPage", new JsonObject { ["context"] = "{not json" }, bob).ContainsKey("error"));
        // Here the context is an object instead of JSON text and its values have the wrong types.
        // It is answered as an unknown box, with a reason, rather than failing inside the server.
        var odd = new JsonObject { ["context"] = new JsonObject { ["searchCriteria"] = new JsonObject { ["msgbox"] = 5 }, ["pagination"] = new JsonObject { ["rowsPerPage"] = "all" } } };
        Assert.Equal(40704, Reason(Call("messaging/getMessagesPage", odd, bob)));
        Assert.Equal(40304, Reason(Call("messaging/getMessagesPage", Context("inbox"), null)));
        // After all the refusals the inbox is still empty, so no refused message was stored for
        // Bob.
        Assert.Empty(Page(bob, "inbox"));
    }

    [Fact]
    public void Team_mates_who_fill_an_inbox_together_make_room_for_a_newcomer_at_their_own_cost()
    {
        var (bobProfile, bob) = Player("anon-bob");
        // ToArray matters: left lazy, each pass over the senders would sign the players in again.
        var senders = Enumerable.Range(0, 5).Select(index => Player($"anon-mate-{index}").Session).ToArray();
        ClubmatesOf(bob, senders);
        // Four mates with 50 messages each fill the inbox with 200. Fifty is also the most that
        // one sender may have there, so the 51st of each is refused with 40701.
        foreach (var (sender, turn) in senders[..4].Select((sender, turn) => (sender, turn)))
        {
            for (var index = 0; index < 50; index++)
            {
                Assert.Equal(200, SendTo(sender, bobProfile, Challenge($"duel-{turn}-{index}")));
            }

            Assert.Equal(40701, Reason(Call("messaging/sendMessage", Send(sender, [bobProfile], Challenge("one too many")), sender)));
        }

        Assert.Equal(200, SendTo(senders[4], bobProfile, Challenge("duel-4-0")));

        var duels = Duels(bobProfile);
        // One message went out for the one that came in: 49 of the first mate, three times 50 and
        // the newcomer's one make 200. The mates all held 50, and it was the first mate's oldest,
        // duel-0-0, that had to go.
        Assert.Equal(MessageStore.BoxCapacity, duels.Count);
        Assert.Equal(("duel-0-1", "duel-4-0"), (duels[0], duels[^1]));
        Assert.Equal("duel-4-0", Page(bob, "inbox")[0]!["message"]!["content"]!["duelId"]!.GetValue<string>());

        // The first mate, down to 49, takes the room of whoever holds the most; those at 50 are still refused.
        Assert.Equal(200, SendTo(senders[0], bobProfile, Challenge("duel-0-50")));
        // The mates now hold 50, 49, 50, 50 and 1: the second has lost its oldest message to the
        // first.
        Assert.DoesNotContain("duel-1-0", Duels(bobProfile));
        Assert.Equal(40701, Reason(Call("messaging/sendMessage", Send(senders[2], [bobProfile], Challenge("duel-2-50")), senders[2])));
        // The newcomer holds the least, so its only message must outlast the shuffling among the
        // others.
        Assert.Contains("duel-4-0", Duels(bobProfile));
    }

    [Fact]
    public void An_answer_to_the_owners_own_challenge_reaches_a_full_inbox_and_nothing_else_of_its_sender_does()
    {
        var (annProfile, ann) = Player("anon-ann");
        var mates = Enumerable.Range(0, 5).Select(index => Player($"anon-mate-{index}")).ToArray();
        ClubmatesOf(ann, [.. mates.Select(mate => mate.Session)]);
        var (bobProfile, bob) = mates[0];
        // This has to come before the inbox is filled and the answers are sent, as it is the
        // challenge that entitles Bob to one answer.
        Assert.Equal(200, SendTo(ann, bobProfile, Challenge("anns-duel")));
        // Five mates with 40 messages each fill the inbox evenly. Nobody holds more than Bob, so
        // he cannot gain room at a fuller sender's cost as in the test above.
        foreach (var (_, mate) in mates)
        {
            for (var index = 0; index < 40; index++)
            {
                Assert.Equal(200, SendTo(mate, annProfile, Challenge($"{mate}-{index}")));
            }
        }

        // Reason 0 stands for a message that was taken. That case comes last, so the two refusals
        // are tried on an inbox that is still unchanged.
        var cases = new (string Type, string Duel, int Reason)[] { ("challenge", "another", 40701), ("challengeResponse", "not-asked", 40701), ("challengeResponse", "anns-duel", 0) };
        foreach (var (type, duel, reason) in cases)
        {
            var content = Challenge(duel);
            content["type"] = type;
            // Type and duel stand on both sides only so that a failure shows which case it was.
            Assert.Equal((type, duel, reason), (type, duel, Reason(Call("messaging/sendMessage", Send(bob, [annProfile], content), bob))));
        }

        // The box has not grown, so the answer took the place of another message.
        Assert.Equal(MessageStore.BoxCapacity, Duels(annProfile).Count);
        Assert.Equal("anns-duel", Page(ann, "inbox")[0]!["message"]!["content"]!["duelId"]!.GetValue<string>());
    }

    [Fact]
    public void A_house_answer_reaches_an_inbox_that_players_have_filled()
    {
        var (profile, session) = Player("anon-fay");
        Call("group/joinGroup", new JsonObject { ["groupId"] = HouseGroup }, session);
        // Reading the page once lets the house's challenge of the day arrive before the box is
        // filled, so that only the answer is still to come.
        Page(session, "inbox");
        var house = ChallengeHouse(session, "duel-house-fay");
        // Adds a full box of messages on top of what is there, without passing through the checks
        // that sending makes.
        Server.Context.Database.InTransaction(() => Fill(profile, MessageStore.BoxCapacity));

        Clock.Advance(TimeSpan.FromMinutes(21));

        // Picks by type, since the challenge of the day may still be in the box beside the answer.
        var answer = Assert.Single(Page(session, "inbox"), entry => entry!["message"]!["content"]!["type"]!.GetValue<string>() == "challengeResponse")!;
        Assert.Equal(house, answer["message"]!["from"]!["id"]!.GetValue<string>());
        Assert.Equal(MessageStore.BoxCapacity, Duels(profile).Count);
    }

    [Fact]
    public void A_house_team_mate_answers_a_challenge_after_its_delay_and_challenges_once_a_day()
    {
        var (_, session) = Player("anon-dee");
        Call("group/joinGroup", new JsonObject { ["groupId"] = HouseGroup }, session);
        // A single challenge from the house waits as soon as the player has joined and looks.
        var daily = Assert.Single(Page(session, "inbox"))!;
        Assert.Equal("challenge", daily["message"]!["content"]!["type"]!.GetValue<string>());
        Assert.StartsWith("house-player-", daily["message"]!["from"]!["id"]!.GetValue<string>(), StringComparison.Ordinal);
        // Removed so that the checks below for an empty box and for a single entry see nothing but
        // the answer.
        Call("messaging/deleteMessages", Ids("inbox", daily["msgId"]!.GetValue<string>()), session);

        var (game, hole, score) = HouseGame();
        Assert.Equal(hole, HouseGames()[game]);
        var house = ChallengeHouse(session, "duel-house");

        // The answer is not there after 19 minutes but is after 21, so these two steps hem in the
        // delay. Change them together if it changes.
        Clock.Advance(TimeSpan.FromMinutes(19));
        Assert.Empty(Page(session, "inbox"));
        Clock.Advance(TimeSpan.FromMinutes(2));
        var answer = Assert.Single(Page(session, "inbox"))!;
        var content = answer["message"]!["content"]!;
        Assert.Equal((house, "challengeResponse", "duel-house"), (answer["message"]!["from"]!["id"]!.GetValue<string>(), content["type"]!.GetValue<string>(), content["duelId"]!.GetValue<string>()));
        var responderScore = content["responderScore"]!.GetValue<double>();
        // The team mate plays to within one stroke of the challenger.
        Assert.InRange(responderScore, score - 1, score + 1);
        // The result is seen from the responder, and fewer strokes win: against a 4, a 3 gives 1,
        // a 4 gives 0 and a 5 gives -1.
        Assert.Equal(Math.Sign(score - responderScore), content["responderResult"]!.GetValue<int>());
        // The file name is the recording's id. It must not be one of the stock games, so the
        // answer comes with a recording of its own.
        var recording = Path.GetFileNameWithoutExtension(content["gameUrl"]!.GetValue<string>());
        Assert.DoesNotContain(recording, HouseGames().Keys);

        Call("messaging/deleteMessages", Ids("inbox", answer["msgId"]!.GetValue<string>()), session);
        // With the 21 minutes from before this makes 22 hours and 21 minutes since the first
        // challenge, too soon for another. Two more hours pass the full day. The player signs in
        // again so that the reads use a session from after the jump.
        Clock.Advance(TimeSpan.FromHours(22));
        (_, session) = Player("anon-dee");
        Assert.Empty(Page(session, "inbox"));
        Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal("challenge", Assert.Single(Page(session, "inbox"))!["message"]!["content"]!["type"]!.GetValue<string>());
    }

    // The versus screen and the scores show the golfer of the recording: a house duel's must be the team mate who sent it.
    [Fact]
    public void A_house_team_mates_duel_recordings_wear_the_team_mates_name_and_avatar()
    {
        var (_, session) = Player("anon-eve");
        Call("group/joinGroup", new JsonObject { ["groupId"] = HouseGroup }, session);
        var daily = Assert.Single(Page(session, "inbox"))!["message"]!;
        AssertPlayedBy(daily["from"]!["id"]!.GetValue<string>(), daily["content"]!["gameUrl"]!.GetValue<string>(), session);

        var members = Data(Call("group/readGroupMembers", new JsonObject { ["groupId"] = HouseGroup }, session));
        // Takes the last house member, where ChallengeHouse takes the first.
        var house = members.Select(member => member.Key).Last(id => id.StartsWith("house-player-", StringComparison.Ordinal));
        var (game, _, score) = HouseGame();
        var challenge = Challenge("duel-house-eve");
        challenge["gameUrl"] = $"{Server.Url}/recordings/files/config-1/physics-9/{game}.json";
        challenge["challengerScore"] = score;
        Call("messaging/sendMessage", Send(session, [house], challenge), session);
        Clock.Advance(TimeSpan.FromMinutes(21));
        // The challenge of the day may come from the same team mate, so the answer is told apart by its type.
        var answer = Page(session, "inbox").Select(entry => entry!["message"]!).Single(message =>
            message["from"]!["id"]!.GetValue<string>() == house && message["content"]!["type"]!.GetValue<string>() == "challengeResponse");
        AssertPlayedBy(house, answer["content"]!["gameUrl"]!.GetValue<string>(), session);
    }

    /// <summary>
    /// Compares two separate sources: the name and avatar that the backend reports for the team
    /// mate, and those written inside the recording.
    /// </summary>
    private void AssertPlayedBy(string house, string recordingUrl, string session)
    {
        var summary = Data(Call("friend/getSummaryDataForProfileId", new JsonObject { ["profileId"] = house }, session));
        var download = Send(SignedDownload(recordingUrl));
        var info = JsonNode.Parse(download.Text)!["gameData"]!["playerInfo"]!;
        Assert.Equal(
            (summary["playerName"]!.GetValue<string>(), summary["summaryFriendData"]!["avatarId"]!.GetValue<string>()),
            (info["name"]!.GetValue<string>(), info["avatarId"]!.GetValue<string>()));
    }

    /// <summary>A download signed as the game signs it: over its query, here none, and the time.</summary>
    private static WebRequest SignedDownload(string url)
    {
        // Milliseconds since 1970 by the test clock, which the tests move forward. The same text
        // goes into the header and into the hash, so the server can work the hash out again.
        var timestamp = ((long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds).ToString(CultureInfo.InvariantCulture);
        var key = Encoding.UTF8.GetBytes(Settings.Get("RecordedGames.Key"));
        var request = new WebRequest(url);
        request.Headers["hvx-verification-timestamp"] = timestamp;
        request.Headers["hvx-verification-hash"] = Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes("timestamp=" + timestamp)));
        return request;
    }

    private static JsonObject NewGroup() => new()
    {
        ["groupName"] = "Cedar Drivers",
        ["groupType"] = "Clubhouse20",
        ["isOpenGroup"] = true,
        ["jsonData"] = new JsonObject { ["rules"] = "", ["tags"] = new JsonArray("Casual", "", "") },
    };

    /// <summary>
    /// A plain challenge of the form the game sends. Tests replace the type, the recording or the
    /// score where these matter, and recognise a message by its duelId.
    /// </summary>
    private static JsonObject Challenge(string duel) => new()
    {
        ["duelVersion"] = 2,
        ["subject"] = "",
        ["text"] = "Can you beat my score of 4 at Ambervale Hole 1?",
        ["gameUrl"] = "",
        ["duelId"] = duel,
        ["type"] = "challenge",
        ["challengerScore"] = 4,
        ["responderScore"] = 0,
        ["responderResult"] = 0,
    };

    /// <summary>
    /// Only builds the body and sends nothing, unlike the fixture's Send that takes a WebRequest.
    /// </summary>
    private static JsonObject Send(string session, string[] to, JsonObject content) =>
        new() { ["toProfileIds"] = new JsonArray([.. to.Select(id => (JsonNode)id)]), ["contentJson"] = content, ["session"] = session };

    private static JsonObject Ids(string box, string id) => new() { ["msgbox"] = box, ["msgIds"] = new JsonArray(id) };

    /// <summary>
    /// The context travels as JSON text inside the JSON body. The box is filled in by Replace
    /// because the text is full of braces, which interpolation would claim. Pages come newest
    /// first, which is why the tests look for the latest message at index 0.
    /// </summary>
    private static JsonObject Context(string box) => new()
    {
        ["context"] = """{"pagination":{"rowsPerPage":30},"searchCriteria":{"msgbox":"%BOX%"},"sortCriteria":{"mbCr":-1}}""".Replace("%BOX%", box, StringComparison.Ordinal),
    };

    /// <summary>The first house game of Ambervale: its id, hole and score.</summary>
    private static (string Id, string Hole, double Score) HouseGame()
    {
        // The level id holds the hole and, after a colon, a further part: "Ambervale_1:4" would
        // give the hole "Ambervale_1".
        var game = JsonNode.Parse(HouseLines().First())!;
        return (game["gameID"]!.GetValue<string>(), game["levelID"]!.GetValue<string>().Split(':')[0], game["score"]!.GetValue<double>());
    }

    /// <summary>The holes of Ambervale's house games, by game id.</summary>
    private static Dictionary<string, string> HouseGames() => HouseLines().Select(line => JsonNode.Parse(line)!)
        .ToDictionary(game => game["gameID"]!.GetValue<string>(), game => game["levelID"]!.GetValue<string>().Split(':')[0]);

    private static List<string> HouseLines()
    {
        using var reader = new StreamReader(new GZipStream(File.OpenRead(Path.Combine(Folders.Content, "services", "opponents", "Ambervale.jsonl.gz")), CompressionMode.Decompress));
        List<string> lines = [];
        // One game stands on each line of the packed file, and reading ends at the first empty
        // line or at the end of the file.
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            lines.Add(line);
        }

        return lines;
    }

    /// <summary>Challenges the first house team mate with the first house game; the team mate's id.</summary>
    private string ChallengeHouse(string session, string duel)
    {
        // The members are keyed by player id, and the prefix tells the house's from real players.
        // First throws if the group has none.
        var members = Data(Call("group/readGroupMembers", new JsonObject { ["groupId"] = HouseGroup }, session));
        var house = members.Select(member => member.Key).First(id => id.StartsWith("house-player-", StringComparison.Ordinal));
        var (game, _, score) = HouseGame();
        var challenge = Challenge(duel);
        // Points at a stored house recording and gives that recording's own score, so that the
        // challenge describes a game that exists.
        challenge["gameUrl"] = $"{Server.Url}/recordings/files/config-1/physics-9/{game}.json";
        challenge["challengerScore"] = score;
        Call("messaging/sendMessage", Send(session, [house], challenge), session);
        return house;
    }

    private int SendTo(string session, string to, JsonObject content)
    {
        // Moves the clock on so that no two messages share a creation time, which keeps newest
        // first unambiguous.
        Clock.Advance(TimeSpan.FromMilliseconds(1));
        return Call("messaging/sendMessage", Send(session, [to], content), session)["status"]!.GetValue<int>();
    }

    /// <summary>The duels in a player's inbox, oldest first.</summary>
    private List<string> Duels(string profile) => Server.Context.Database.InTransaction(() => Server.Context.Database.Query(
        $"SELECT content FROM backend_messages WHERE owner = {profile} AND box = {MessageStore.Inbox} ORDER BY seq",
        row => JsonNode.Parse(row.GetString(0))!["duelId"]?.GetValue<string>() ?? ""));

    /// <summary>Messages from players who are not the house, as many as asked, put in the inbox directly.</summary>
    private int Fill(string profile, int count)
    {
        var now = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        for (var index = 0; index < count; index++)
        {
            // Spreads the messages over four senders, so 200 of them make 50 for each.
            var sender = $"filler-{index % 4}";
            // The row goes into the inbox alone, with no copy in a sent box, and all rows share
            // one creation time.
            Server.Context.Database.Execute($"""
                INSERT INTO backend_messages (owner, box, id, sender, recipients, content, read, created, updated)
                VALUES ({profile}, {MessageStore.Inbox}, {"fill-" + index}, {sender}, {"[]"}, {Challenge("fill").ToJsonString()}, {false}, {now}, {now})
                """);
        }

        // InTransaction needs a value from its delegate, and the count serves as one.
        return count;
    }

    private JsonArray Page(string session, string box) => Data(Call("messaging/getMessagesPage", Context(box), session))["results"]!["items"]!.AsArray();
}
