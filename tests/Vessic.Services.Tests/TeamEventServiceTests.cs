/*
 * Plays team events and clubhouse purchase gifts through the backend's own calls, with several
 * players whose sessions are passed to every request. Team sets up a group of two first, since
 * points and gifts belong to a group. Points go through a script call, and their effect is then
 * read back from group entities and the leaderboard; purchases go through receipt verification,
 * and their gifts are read as pages of group entities. Refusals are told apart by reason code,
 * which sits in the reply itself for plain calls but inside the script's response for scripts.
 */
using System.Text.Json.Nodes;

namespace Vessic.Services.Tests;

public sealed class TeamEventServiceTests : BackendFixture
{
    private const string EventId = "event_weekly_a";

    [Fact]
    public void Members_hand_in_whole_points_up_to_their_share_and_the_totals_come_from_the_servers_own_records()
    {
        var (_, ann) = Player("anon-ann");
        var (_, bob) = Player("anon-bob");
        var (_, cat) = Player("anon-cat");
        var group = Team(ann, bob);
        // Gives Bob a level that the leaderboard has to show beside his score further down.
        Call("playerstate/updateSummaryFriendData", new JsonObject { ["summaryFriendData"] = new JsonObject { ["version"] = 2, ["level"] = 7 } }, bob);

        // Zero, negative points and an unknown event share one reason code. Cat, who is in no
        // team, gets a different one for a request that is otherwise valid.
        Assert.All(new[] { 0, -5 }, points => Assert.Equal(40463, ScriptReason(Points(group, points), bob)));
        Assert.Equal(40463, ScriptReason(Points(group, 5, "event_unpublished"), bob));
        Assert.Equal(40346, ScriptReason(Points(group, 5), cat));

        // Bob's share is 60: he hands in 25, then only 35 of the next 50 count, then 0 of 1. Going
        // over is cut down, not refused. Ann's 10 count in full because her share is her own,
        // which brings the group to 60 + 10 = 70.
        var first = Submitted(Points(group, 25), bob);
        var second = Submitted(Points(group, 50), bob);
        var capped = Submitted(Points(group, 1), bob);
        var annsTurn = Submitted(Points(group, 10), ann);
        Assert.Equal((25, 35, 0, 10), (Int(first, "pointsSubmitted"), Int(second, "pointsSubmitted"), Int(capped, "pointsSubmitted"), Int(annsTurn, "pointsSubmitted")));
        Assert.Equal((60, 70), (Int(capped, "totalPointsSubmitted"), Int(annsTurn, "groupPointsSubmitted")));
        Assert.True(annsTurn["timeBeforeReset"]!.GetValue<long>() > 0);

        var version = Int(annsTurn, "versionId");
        // Group stats are keyed by event and then by "ver" plus the version's number, so the
        // number must come from a submission's reply.
        var stats = Entities(group, "groupStats", ann)["results"]!["items"]![0]!["data"]![EventId]!;
        Assert.Equal(70, stats["ver" + version]!.GetValue<int>());
        Assert.Equal(40346, Reason(Call("group/readGroupEntitiesPage", Context(group, "groupStats"), cat)));

        var board = Data(Call("leaderboard/getGroupSocialLeaderboard", new JsonObject { ["leaderboardId"] = EventId, ["groupId"] = group }, ann));
        // The highest score comes first, so entry 0 is Bob, whose level is checked next.
        Assert.Equal([60, 10], board["leaderboard"]!.AsArray().Select(entry => entry!["score"]!.GetValue<int>()));
        Assert.Equal(7, board["leaderboard"]![0]!["summaryFriendData"]!["level"]!.GetValue<int>());
        // A score cannot be posted directly to this board, which leaves the submitted points as
        // its source in this test.
        Assert.Equal(400, StatusOf(Call("leaderboard/postScoreToLeaderboard", new JsonObject { ["leaderboardId"] = EventId, ["score"] = 999 }, bob)));

        // The version is still running, so it has earned the clubhouse nothing yet.
        var read = Data(Call("group/readGroup", new JsonObject { ["groupId"] = group }, ann));
        // This version is the group's own, from the read just above, and not the event's
        // versionId.
        var raise = new JsonObject { ["groupId"] = group, ["version"] = read["version"]!.GetValue<int>(), ["clubhousePoints"] = 25 };
        Assert.Equal(40462, ScriptReason(raise, ann, "UpdateClubhousePoints"));
    }

    [Fact]
    public void A_purchase_with_perks_gifts_the_buyers_team_once_and_the_gifts_come_newest_first_page_by_page()
    {
        var (annProfile, ann) = Player("anon-ann");
        var (_, bob) = Player("anon-bob");
        var group = Team(ann, bob);
        Call("playerstate/updateUserName", new JsonObject { ["playerName"] = "Bob Birdie" }, bob);

        // This product carries no perk, so its purchase must add no gift to the counts below.
        var noPerk = Verify("bundle_199", "t-0", bob);
        Assert.False(noPerk["perksGiven"]!.GetValue<bool>());
        // 51 purchases are one more than a page of 50 holds, so a second page exists with exactly
        // one gift.
        for (var purchase = 1; purchase <= 51; purchase++)
        {
            Assert.True(Verify("gold_1100", "t-" + purchase, bob)["perksGiven"]!.GetValue<bool>());
        }

        // Transaction t-1 was already booked in the loop. Had the repeat made a gift, the second
        // page below would hold two.
        var again = Verify("gold_1100", "t-1", bob);
        Assert.Equal((false, false), (again["newPurchase"]!.GetValue<bool>(), again["perksGiven"]!.GetValue<bool>()));

        var first = Entities(group, "ClubhousePurchasePerkPerkData", ann);
        var items = first["results"]!["items"]!.AsArray();
        Assert.Equal((50, true, 1), (items.Count, first["results"]!["moreAfter"]!.GetValue<bool>(), first["results"]!["page"]!.GetValue<int>()));
        var gift = items[0]!;
        Assert.Equal(["Gold1100Purchase"], gift["data"]!["perks"]!.AsArray().Select(perk => perk!.GetValue<string>()));
        Assert.Equal("Bob Birdie", gift["data"]!["username"]!.GetValue<string>());
        Assert.NotEqual(annProfile, gift["ownerId"]!.GetValue<string>());

        // The context returned with the first page carries the search on to the next. It is cloned
        // because a JsonNode can have only one parent, and adding it to a second object would
        // throw.
        var next = Data(Call("group/readGroupEntitiesPageByOffset", new JsonObject { ["context"] = first["context"]!.DeepClone(), ["pageOffset"] = 1 }, ann));
        Assert.Equal((2, 1, false), (next["results"]!["page"]!.GetValue<int>(), next["results"]!["items"]!.AsArray().Count, next["results"]!["moreAfter"]!.GetValue<bool>()));
    }

    [Fact]
    public void Another_players_receipt_sent_again_books_nothing_and_gifts_nobody()
    {
        var (_, ann) = Player("anon-ann");
        var (_, bob) = Player("anon-bob");
        var (_, cal) = Player("anon-cal");
        var group = Team(bob, cal);
        // Ann is outside the team and books the transaction first, so the ID is hers before Bob
        // sends it.
        Assert.True(Verify("gold_1100", "ann-t-1", ann)["newPurchase"]!.GetValue<bool>());

        // Call is used directly because Verify expects transaction details, which a refusal does
        // not supply.
        var copied = Call("appstore/verifyPurchase", new JsonObject { ["storeId"] = "desktop", ["receiptData"] = new JsonObject { ["productId"] = "gold_1100", ["transactionId"] = "ann-t-1" } }, bob);

        Assert.Equal(40801, Reason(copied));
        Assert.Empty(Entities(group, "ClubhousePurchasePerkPerkData", cal)["results"]!["items"]!.AsArray());
        // Ann's own repeat is answered without an error but is not new, so Bob's attempt did not
        // take the transaction from her.
        Assert.False(Verify("gold_1100", "ann-t-1", ann)["newPurchase"]!.GetValue<bool>());
    }

    private static JsonObject Points(string group, int points, string eventId = EventId) =>
        new() { ["groupId"] = group, ["eventId"] = eventId, ["points"] = points };

    private static JsonObject Context(string group, string type) => new()
    {
        ["context"] = new JsonObject
        {
            ["pagination"] = new JsonObject { ["rowsPerPage"] = 50, ["pageNumber"] = 1 },
            ["searchCriteria"] = new JsonObject { ["groupId"] = group, ["entityType"] = type },
            ["sortCriteria"] = new JsonObject { ["createdAt"] = -1, ["updatedAt"] = -1 },
        },
    };

    private static int Int(JsonObject data, string key) => data[key]!.GetValue<int>();

    /// <summary>
    /// Falls back when a reply has no status: 400 if it has an error, 0 if it has neither.
    /// </summary>
    private static int StatusOf(JsonObject reply) => reply["status"]?.GetValue<int>() ?? (reply["error"] is null ? 0 : 400);

    /// <summary>
    /// For reads that should succeed: a reply without data throws with its full text, so the test
    /// output shows the refusal. Tests that expect a refusal use Call and Reason.
    /// </summary>
    private JsonObject Entities(string group, string type, string session)
    {
        var reply = Call("group/readGroupEntitiesPage", Context(group, type), session);
        return reply["data"] as JsonObject ?? throw new InvalidOperationException(reply.ToJsonString());
    }

    private JsonObject Verify(string product, string transaction, string session) =>
        Data(Call("appstore/verifyPurchase", new JsonObject { ["storeId"] = "desktop", ["receiptData"] = new JsonObject { ["productId"] = product, ["transactionId"] = transaction } }, session))
            ["transactionSummary"]!["transactionDetails"]![0]!.AsObject();

    /// <summary>An open clubhouse of the first player, which the second joins.</summary>
    private string Team(string captain, string member)
    {
        var body = new JsonObject
        {
            ["groupName"] = "Cedar Drivers",
            ["groupType"] = "Clubhouse20",
            ["isOpenGroup"] = true,
            ["jsonData"] = new JsonObject { ["rules"] = "", ["tags"] = new JsonArray("Casual", "", "") },
        };
        var group = Data(Call("group/createGroup", body, captain))["groupId"]!.GetValue<string>();
        Call("group/joinGroup", new JsonObject { ["groupId"] = group }, member);
        return group;
    }

    /// <summary>
    /// Two layers are unwrapped: the call's data, then the script's response. A script's refusal
    /// therefore arrives inside a call that itself succeeded.
    /// </summary>
    private JsonObject Script(JsonObject data, string session, string script) =>
        Data(Call("script/runScript", new JsonObject { ["scriptName"] = script, ["scriptData"] = data }, session))["response"]!.AsObject();

    private JsonObject Submitted(JsonObject data, string session) => Script(data, session, "IncrementGroupEventPoints")["data"]!.AsObject();

    /// <summary>
    /// Gives 0 when the script reports no reason code, so an unexpected success fails the
    /// comparison instead of throwing.
    /// </summary>
    private int ScriptReason(JsonObject data, string session, string script = "IncrementGroupEventPoints") =>
        Script(data, session, script)["reason_code"]?.GetValue<int>() ?? 0;
}
