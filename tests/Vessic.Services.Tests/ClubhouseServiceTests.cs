/*
 * Drives the clubhouse ("group") operations of the backend through whole requests and checks the
 * data or the refusal code that comes back. A test signs its players in, sends operations with
 * Call under a player's session, and reads the reply through Data, Reason, Outcome or StatusOf.
 * The steps within a test build on each other: a group id, version or search context from one
 * reply goes into a later request, so moving a step can change which refusal follows. The helpers
 * at the end build the request bodies, and the webhook test also sends raw requests to the
 * server's address.
 */
using System.Text.Json.Nodes;

namespace Vessic.Services.Tests;

public sealed class ClubhouseServiceTests : BackendFixture
{
    /// <summary>
    /// What Outcome gives for a reply with status 200. Any other reply comes back as its whole
    /// JSON, so a failed comparison with this value prints the refusal itself.
    /// </summary>
    private const string Ok = "ok";

    /// <summary>
    /// Walks one closed team through its life: Bob asks to join, is let in at the lowest rank, then
    /// rises to rank 2. At each stage the test tries what he may not yet do.
    /// </summary>
    [Fact]
    public void A_captain_runs_an_invite_only_team_and_a_member_cannot_act_in_the_captains_place()
    {
        var (annProfile, ann) = Player("anon-ann");
        var (bobProfile, bob) = Player("anon-bob");
        var created = Data(Call("group/createGroup", NewGroup("Cedar Drivers", open: false), ann));
        var (group, key) = (created["groupId"]!.GetValue<string>(), created["groupKey"]!.GetValue<string>());
        Assert.Equal(6, key.Length);

        // A closed team can still be found by its key, even by a player who is not in it.
        var found = Data(Call("group/listGroupsPage", new JsonObject { ["context"] = ByKey(key) }, bob))["results"]!["items"]!.AsArray();
        Assert.Equal(group, Assert.Single(found)!["groupId"]!.GetValue<string>());
        // The team is closed, so joining only leaves a request; the refusals that follow need Bob
        // to be still waiting.
        Assert.Equal("REQUEST_PENDING", Data(Call("group/joinGroup", Group(group), bob))["joinResult"]!.GetValue<string>());

        // Waiting, Bob is no member: he cannot answer his own request, nor change anything.
        Assert.Equal(40346, Reason(Call("group/approveGroupJoinRequest", Group(group, bobProfile), bob)));
        // The same change gets 40346 here, where Bob is not a member, and 40462 further down,
        // where he is one of too low a rank.
        Assert.Equal(40346, Reason(Call("group/updateGroupData", Settings(group, created, "Bob's rules"), bob)));
        Assert.Equal(Ok, Outcome(Call("group/approveGroupJoinRequest", Group(group, bobProfile), ann)));

        // A plain member is refused every right of a captain.
        var forged = new (string Operation, JsonObject Body)[]
        {
            ("group/updateGroupMember", Rank(group, bobProfile, 1)),
            ("group/updateGroupMember", Rank(group, annProfile, 2)),
            ("group/removeGroupMember", Group(group, annProfile)),
            ("group/updateGroupData", Settings(group, created, "Bob's rules")),
            ("group/updateGroupName", new JsonObject { ["groupId"] = group, ["name"] = "Bob's Club" }),
            ("group/setGroupOpen", new JsonObject { ["groupId"] = group, ["isOpenGroup"] = true }),
            ("group/deleteGroup", new JsonObject { ["groupId"] = group, ["version"] = created["version"]!.DeepClone() }),
        };
        // Bob was approved just before, so 40462 speaks of his rank. All seven calls must leave
        // the team as it was, since Ann goes on as captain below.
        Assert.All(forged, call => Assert.Equal(40462, Reason(Call(call.Operation, call.Body, bob))));
        // A script puts its refusal inside its response, so it is read with ScriptReason and not
        // with Reason.
        Assert.Equal(40462, ScriptReason("EmptyClubhouse", new JsonObject { ["groupId"] = group }, bob));
        // Read anew, so that an outdated version cannot be the ground on which the points are
        // refused.
        var version = Data(Call("group/readGroup", Group(group), bob))["version"]!.GetValue<int>();
        var points = new JsonObject { ["groupId"] = group, ["version"] = version, ["clubhousePoints"] = 99999 };
        Assert.Equal(40462, ScriptReason("UpdateClubhousePoints", points, bob));

        // Rank 2 lets Bob approve Cat and raise her to 1, but neither give rank 3, which hands the
        // team over, nor change his own rank, even downwards.
        Assert.Equal(Ok, Outcome(Call("group/updateGroupMember", Rank(group, bobProfile, 2), ann)));
        var (catProfile, cat) = Player("anon-cat");
        // These two replies go unchecked, but if Cat were not let in, members[catProfile] would be
        // null below and the test would fail there.
        Call("group/joinGroup", Group(group), cat);
        Call("group/approveGroupJoinRequest", Group(group, catProfile), bob);
        Assert.Equal(40462, Reason(Call("group/updateGroupMember", Rank(group, catProfile, 3), bob)));
        Assert.Equal(40462, Reason(Call("group/updateGroupMember", Rank(group, bobProfile, 1), bob)));
        Assert.Equal(Ok, Outcome(Call("group/updateGroupMember", Rank(group, catProfile, 1), bob)));
        var members = Data(Call("group/readGroupMembers", Group(group), bob));
        // Bob still has 2 and Cat has 1, so the refused changes to 3 and to 1 left no trace.
        Assert.Equal((2, 1), (members[bobProfile]!["attributes"]!["rank"]!.GetValue<int>(), members[catProfile]!["attributes"]!["rank"]!.GetValue<int>()));
        Assert.Equal("OWNER", members[annProfile]!["role"]!.GetValue<string>());
    }

    /// <summary>
    /// Puts one player at each rank from 0 to 2 beside the captain, plus an outsider and one who
    /// waits, then checks refusals as a table of operation, body, session and code.
    /// </summary>
    [Fact]
    public void Each_rank_and_each_outsider_is_held_to_its_own_rights_on_every_group_call()
    {
        var (_, ann) = Player("anon-ann");
        var (coProfile, co) = Player("anon-co");
        var (mvpProfile, mvp) = Player("anon-mvp");
        var (memberProfile, member) = Player("anon-member");
        var (outsiderProfile, outsider) = Player("anon-outsider");
        var created = Data(Call("group/createGroup", NewGroup("Cedar Drivers", open: false, rules: "Be kind"), ann));
        var group = created["groupId"]!.GetValue<string>();
        foreach (var (profile, session, rank) in new[] { (coProfile, co, 2), (mvpProfile, mvp, 1), (memberProfile, member, 0) })
        {
            Call("group/joinGroup", Group(group), session);
            Assert.Equal(Ok, Outcome(Call("group/approveGroupJoinRequest", Group(group, profile), ann)));
            // Approval alone leaves a member at rank 0, so for that rank the left side is true and
            // no call is sent. The other two go straight from 0 to their rank in one call.
            Assert.True(rank == 0 || Outcome(Call("group/updateGroupMember", Rank(group, profile, rank), ann)) == Ok);
        }

        var (askerProfile, asker) = Player("anon-asker");
        // The asker must stay unanswered until the table of refusals is through, because its first
        // three rows aim at this request.
        Call("group/joinGroup", Group(group), asker);
        // An outsider may read the group, but the waiting players are left out of the reply
        // instead of the call being refused. A plain member sees them.
        Assert.Empty(Data(Call("group/readGroup", Group(group), outsider))["pendingMembers"]!.AsObject());
        Assert.Single(Data(Call("group/readGroup", Group(group), member))["pendingMembers"]!.AsObject());

        // The code depends on who asks: 40462 for a member whose rank does not reach, 40346 for an
        // outsider, and 2376 for leaving a group one is not in. The row in which co names himself
        // shows that rank 2 does not let him remove himself this way.
        var refused = new (string Operation, JsonObject Body, string Session, int Reason)[]
        {
            ("group/approveGroupJoinRequest", Group(group, askerProfile), member, 40462),
            ("group/rejectGroupJoinRequest", Group(group, askerProfile), member, 40462),
            ("group/rejectGroupJoinRequest", Group(group, askerProfile), outsider, 40346),
            ("group/removeGroupMember", Group(group, memberProfile), outsider, 40346),
            ("group/removeGroupMember", Group(group, memberProfile), mvp, 40462),
            ("group/updateGroupMember", Rank(group, memberProfile, 1), mvp, 40462),
            ("group/removeGroupMember", Group(group, coProfile), co, 40462),
            ("group/updateGroupData", Settings(group, created, "Co's rules"), mvp, 40462),
            ("group/leaveGroup", Group(group), outsider, 2376),
            ("leaderboard/getGroupSocialLeaderboard", new JsonObject { ["groupId"] = group, ["leaderboardId"] = "player_rank" }, outsider, 40346),
        };
        Assert.All(refused, call => Assert.Equal(call.Reason, Reason(Call(call.Operation, call.Body, call.Session))));
        // The outsider never asked to join, so there is no request to withdraw, and that has a
        // code of its own.
        Assert.Equal(2372, ScriptReason("WithdrawGroupJoinRequest", new JsonObject { ["groupId"] = group }, outsider));
        // The one request is still there, so none of the refused approvals, rejections or
        // withdrawals touched it.
        Assert.Single(Data(Call("group/readGroup", Group(group), ann))["pendingMembers"]!.AsObject());

        // An MVP answers requests; a Co-Captain changes the settings but not the Captain's rules.
        Assert.Equal(Ok, Outcome(Call("group/approveGroupJoinRequest", Group(group, askerProfile), mvp)));
        // The version comes from a read made after the approval, so that the write below does not
        // rest on older data.
        var read = Data(Call("group/readGroup", Group(group), co));
        var changed = Settings(group, read, "Co's rules");
        changed["jsonData"]!["country"] = "Iceland";
        var written = Data(Call("group/updateGroupData", changed, co))["data"]!;
        // The write succeeds as a whole: the new country is stored while the rules silently keep
        // the captain's text. A caller must read the reply to learn what was kept.
        Assert.Equal(("Be kind", "Iceland"), (written["rules"]!.GetValue<string>(), written["country"]!.GetValue<string>()));
        Assert.Equal(Ok, Outcome(Call("group/removeGroupMember", Group(group, mvpProfile), co)));
        // Ann, co, mvp and member make four, the approved asker makes five, and the removal of mvp
        // brings it back to four.
        Assert.Equal(4, Data(Call("group/readGroupMembers", Group(group), ann)).Count);
    }

    /// <summary>
    /// Covers two rules of an open team with two members: how often its happy hour may change, and
    /// what a captain must do before leaving.
    /// </summary>
    [Fact]
    public void Power_hour_changes_once_a_day_and_a_captain_hands_over_before_leaving()
    {
        var (_, ann) = Player("anon-ann");
        var (bobProfile, bob) = Player("anon-bob");
        var created = Data(Call("group/createGroup", NewGroup("Cedar Drivers", open: true), ann));
        var group = created["groupId"]!.GetValue<string>();
        Call("group/joinGroup", Group(group), bob);

        // Read after Bob joined, and kept for two uses: its version is current for the first
        // change and outdated for the last.
        var first = Data(Call("group/readGroup", Group(group), ann));
        var changed = Data(Call("group/updateGroupData", HappyHour(group, first, 20), ann));
        Assert.True(changed["data"]!["lastHappyHourChangeTime"]!.GetValue<long>() > 0);
        // This uses the version from the change just made, so the version is in order and only the
        // second change of the hour is refused.
        Assert.Equal(2374, Reason(Call("group/updateGroupData", HappyHour(group, changed, 21), ann)));
        // The hour is the 20 already stored, so it is the outdated version from the first read
        // that gives 40460.
        Assert.Equal(40460, Reason(Call("group/updateGroupData", HappyHour(group, first, 20), ann)));

        // Ann still owns the team and Bob is in it, so she may not simply walk out.
        Assert.Equal(40464, Reason(Call("group/leaveGroup", Group(group), ann)));
        // Ann raises Bob one rank at a time. The step to 3 makes him the owner, as the ownerId
        // below shows, so it has to come last.
        foreach (var rank in new[] { 1, 2, 3 })
        {
            Assert.Equal(Ok, Outcome(Call("group/updateGroupMember", Rank(group, bobProfile, rank), ann)));
        }

        Assert.Equal(bobProfile, Data(Call("group/readGroup", Group(group), bob))["ownerId"]!.GetValue<string>());
        Assert.Equal(Ok, Outcome(Call("group/leaveGroup", Group(group), ann)));
        // The second try finds Ann no longer in the group, which shows that the first one took
        // effect.
        Assert.Equal(2376, Reason(Call("group/leaveGroup", Group(group), ann)));
    }

    [Fact]
    public void A_player_is_in_one_clubhouse_and_writes_only_short_printable_settings()
    {
        var (_, ann) = Player("anon-ann");
        var group = Data(Call("group/createGroup", NewGroup("Cedar Drivers", open: true), ann))["groupId"]!.GetValue<string>();
        // Ann is already in the clubhouse she made, which bars her from making a second and from
        // joining another.
        Assert.Equal(40461, Reason(Call("group/createGroup", NewGroup("Second Club", open: true), ann)));
        Assert.Equal(40461, Reason(Call("group/joinGroup", Group("house-clubhouse-1"), ann)));

        var (_, cat) = Player("anon-cat");
        // Cat is in no clubhouse, so 40461 cannot hide the result. Each body breaks one limit: a
        // name of 41 letters, a tab in the name, rules of 601 letters, four tags, or a type that
        // may not be created here.
        var bad = new[]
        {
            NewGroup(new string('x', 41), open: true),
            NewGroup("Tab\tClub", open: true),
            NewGroup("Long Rules", open: true, rules: new string('r', 601)),
            NewGroup("Many Tags", open: true, tags: ["Casual", "Quiet", "Duels", "Chatty"]),
            NewGroup("Big Club", open: true, type: "Clubhouse50"),
        };
        Assert.All(bad, body => Assert.Equal(40463, Reason(Call("group/createGroup", body, cat))));
        // The list of members is closed to an outsider, although readGroup does answer one.
        Assert.Equal(40346, Reason(Call("group/readGroupMembers", Group(group), cat)));
    }

    [Fact]
    public void A_search_by_tag_follows_a_clubhouses_tags_and_finds_those_kept_before_tags_had_rows_of_their_own()
    {
        var (_, ann) = Player("anon-ann");
        // The empty string is an unused tag slot.
        var created = Data(Call("group/createGroup", NewGroup("Night Owls", open: true, tags: ["Duels", "Quiet", ""]), ann));
        var group = created["groupId"]!.GetValue<string>();
        JsonObject ByTag(string tag) => new() { ["isOpenGroup"] = true, ["data.tags"] = tag };
        // Search reads ten rows, newest first, so the clubhouse just made is on that page even
        // when many others carry the tag.
        Assert.Contains(group, Search(ByTag("Duels"), ann).Select(item => item!["groupId"]!.GetValue<string>()));

        // An update sends the settings as a whole, so the test changes a copy of what was read and
        // leaves the other fields as they were.
        var retagged = created["data"]!.DeepClone().AsObject();
        retagged["tags"] = new JsonArray("Late", "", "");
        Assert.Equal(Ok, Outcome(Call("group/updateGroupData", new() { ["groupId"] = group, ["version"] = created["version"]!.DeepClone(), ["jsonData"] = retagged }, ann)));
        Assert.DoesNotContain(group, Search(ByTag("Duels"), ann).Select(item => item!["groupId"]!.GetValue<string>()));
        Assert.Contains(group, Search(ByTag("Late"), ann).Select(item => item!["groupId"]!.GetValue<string>()));

        // A database from before: the tags only in the clubhouses' own rows. The services give them rows when they start.
        Server.Context.Database.Execute($"DELETE FROM backend_group_tags");
        // The clubhouse still holds "Late" in its own data, yet nothing is found: a search by tag
        // reads the rows of backend_group_tags alone.
        Assert.Empty(Search(ByTag("Late"), ann));
        // Only the constructor's work matters here, so the object is dropped: it fills the emptied
        // table again from the clubhouses' own tags.
        _ = new GroupTags(Server.Context.Database);
        Assert.Contains(group, Search(ByTag("Late"), ann).Select(item => item!["groupId"]!.GetValue<string>()));
        // The rows are rebuilt from the tags as they are now, so the replaced "Duels" does not
        // return.
        Assert.DoesNotContain(group, Search(ByTag("Duels"), ann).Select(item => item!["groupId"]!.GetValue<string>()));
    }

    [Fact]
    public void Searches_read_only_known_fields_and_a_key_is_only_ever_a_value()
    {
        var reader = Session("anon-ann");
        var byTag = Search(new JsonObject { ["isOpenGroup"] = true, ["data.auto"] = false, ["data.tags"] = "Friendly" }, reader);
        Assert.NotEmpty(byTag);
        Assert.All(byTag, item => Assert.True(item!["isOpenGroup"]!.GetValue<bool>()));

        // The quote and the SQL after it are compared as plain text, so the search succeeds and
        // finds no clubhouse.
        Assert.Empty(Data(Call("group/listGroupsPage", new JsonObject { ["context"] = ByKey("PINEHL\" OR 1=1 --") }, reader))["results"]!["items"]!.AsArray());
        // One case for each way to go wrong: a field that cannot be searched, an unknown operator
        // on a known field, text where a boolean belongs, and an operator in place of a field.
        var refused = new JsonObject[]
        {
            new() { ["data.rules"] = "x" },
            new() { ["memberCount"] = new JsonObject { ["$where"] = 1 } },
            new() { ["isOpenGroup"] = "1 OR 1" },
            new() { ["$or"] = new JsonArray() },
        };
        Assert.All(refused, criteria => Assert.Equal(400, StatusOf(Call("group/listGroupsPage", new JsonObject { ["context"] = Context(criteria, 10) }, reader))));

        var firstPage = Data(Call("group/listGroupsPage", new JsonObject { ["context"] = Context([], 3) }, reader));
        // The context of the first reply goes back, and an offset of 1 means one page further,
        // hence page 2. It is cloned because a JSON node can have only one parent and still
        // belongs to the first reply.
        var secondPage = Data(Call("group/listGroupsPageByOffset", new JsonObject { ["context"] = firstPage["context"]!.DeepClone(), ["pageOffset"] = 1 }, reader));
        Assert.Equal(2, secondPage["results"]!["page"]!.GetValue<int>());
        Assert.Empty(Ids(firstPage).Intersect(Ids(secondPage)));
    }

    /// <summary>
    /// The orders differ in where the new clubhouse lands. By createdAt downwards it comes first:
    /// had pages [A, B] and [C, D] been cut by counting rows, the newcomer would push B onto the
    /// second page and B would be seen twice. By name downwards, "Aaa Late Comers" falls towards
    /// the end.
    /// </summary>
    [Theory]
    [InlineData("createdAt", -1, true)]
    [InlineData("memberCount", 1, false)]
    [InlineData("name", -1, false)]
    public void A_search_read_on_page_by_page_finds_each_clubhouse_once_while_another_player_makes_one(string field, int direction, bool open)
    {
        var (ann, bob) = (Session("anon-ann"), Session("anon-bob"));
        var criteria = open ? new JsonObject { ["isOpenGroup"] = true, ["data.auto"] = false } : [];
        // Takes a fresh copy of the criteria on each call, because a node that already sits in one
        // request cannot be added to another.
        JsonObject Sorted(int rows) => Context(criteria.DeepClone().AsObject(), rows, new JsonObject { [field] = direction });
        // The list to compare with, read before the newcomer exists. That moreAfter is false
        // proves that fifty rows held all of it.
        var whole = Data(Call("group/listGroupsPage", new JsonObject { ["context"] = Sorted(50) }, ann));
        Assert.False(whole["results"]!["moreAfter"]!.GetValue<bool>());

        var page = Data(Call("group/listGroupsPage", new JsonObject { ["context"] = Sorted(2) }, ann));
        var seen = Ids(page).ToList();
        // Made after the first page and before the rest, which is the moment at which a page
        // border could shift.
        Assert.Equal(200, StatusOf(Call("group/createGroup", NewGroup("Aaa Late Comers", open: true), bob)));
        while (page["results"]!["moreAfter"]!.GetValue<bool>())
        {
            // Each round continues from the context of the page before it, not from the first one.
            page = Data(Call("group/listGroupsPageByOffset", new JsonObject { ["context"] = page["context"]!.DeepClone(), ["pageOffset"] = 1 }, ann));
            seen.AddRange(Ids(page));
        }

        Assert.Equal(seen.Count, seen.Distinct().Count());
        // Whether the newcomer shows up is left open, so it is filtered out. The clubhouses from
        // before must all appear, in the same order.
        Assert.Equal(Ids(whole), seen.Where(Ids(whole).Contains));
    }

    [Fact]
    public void A_page_asked_for_by_its_number_alone_lies_no_deeper_than_a_bound()
    {
        var ann = Session("anon-ann");
        // Sets the page number by hand in a new context, so the request carries no position from
        // an earlier reply.
        JsonObject Deep(int page)
        {
            var context = Context([], 10);
            context["pagination"]!["pageNumber"] = page;
            return new JsonObject { ["context"] = context };
        }

        // Page 101 is the last one taken and 102 the first refused. At ten rows a page, page 101
        // starts after 1000 rows.
        Assert.Equal(200, StatusOf(Call("group/listGroupsPage", Deep(101), ann)));
        var refused = Call("group/listGroupsPage", Deep(102), ann);
        Assert.Equal(400, StatusOf(refused));
        Assert.StartsWith("'pageNumber' lies from 1 to 101,", refused["error"]!.GetValue<string>(), StringComparison.Ordinal);
    }

    [Fact]
    public void Alone_with_the_house_a_player_browses_house_teams_and_auto_join_lands_in_an_automatic_one()
    {
        var (profile, ann) = Player("anon-ann");
        // Signing in under the id of a house player is refused. There is no session yet, hence the
        // null.
        Assert.Equal(400, StatusOf(Call("authenticate", new JsonObject { ["anonymousId"] = "house:house-player-00", ["gameId"] = AppId }, null)));

        var house = Data(Call("group/readGroup", Group("house-clubhouse-1"), ann));
        Assert.True(house["members"]!.AsObject().Count >= 6);
        Assert.True(house["data"]!["clubhousePoints"]!.GetValue<int>() > 0);

        string[] current = ["Clubhouse20", "Clubhouse30", "Clubhouse40", "Clubhouse50"];
        var live = new JsonObject { ["data.auto"] = false, ["isOpenGroup"] = true, ["updatedAt"] = new JsonObject { ["$gt"] = 0 } };
        // With these types and "data.auto" false, no clubhouse is open to an automatic join,
        // although house teams can be browsed. The answer is 40468.
        Assert.Equal(40468, Reason(Call("group/autoJoinGroupMulti", AutoJoin(current, live), ann)));
        var joined = Data(Call("group/autoJoinGroupMulti", AutoJoin(["Clubhouse"], new JsonObject { ["data.auto"] = true }), ann));
        Assert.True(joined["data"]!["auto"]!.GetValue<bool>());
        // An automatic join gives the lowest rank, like an approved request.
        Assert.Equal(0, joined["members"]![profile]!["attributes"]!["rank"]!.GetValue<int>());
    }

    [Fact]
    public void A_clubhouse_that_asks_for_a_rank_takes_no_join_or_request_below_it()
    {
        var (_, ann) = Player("anon-ann");
        var (bobProfile, bob) = Player("anon-bob");
        var open = NewGroup("Cedar Drivers", open: true);
        // NewGroup has no parameter for the rank, so it is written into the finished body before
        // the call.
        open["jsonData"]!["minRankRequired"] = 5;
        var openGroup = Data(Call("group/createGroup", open, ann))["groupId"]!.GetValue<string>();
        // The second clubhouse needs another captain, since a player can be in only one.
        var (_, cat) = Player("anon-cat");
        var byRequest = NewGroup("Birch Putters", open: false);
        byRequest["jsonData"]!["minRankRequired"] = 5;
        var requestGroup = Data(Call("group/createGroup", byRequest, cat))["groupId"]!.GetValue<string>();

        // Bob is at rank 1: he may neither join nor ask, nor be placed there by an automatic join.
        Assert.Equal(40465, Reason(Call("group/joinGroup", Group(openGroup), bob)));
        Assert.Equal(40465, Reason(Call("group/joinGroup", Group(requestGroup), bob)));
        // The query is empty and the type matches Ann's open clubhouse, so it is the rank that
        // keeps Bob out.
        Assert.Equal(40468, Reason(Call("group/autoJoinGroupMulti", AutoJoin(["Clubhouse20"], []), bob)));
        Assert.Single(Data(Call("group/readGroupMembers", Group(openGroup), ann)));

        // At rank 4 still not; at rank 5 (120 points) he is let in.
        Assert.Equal(Ok, Outcome(Call("leaderboard/postScoreToLeaderboard", new JsonObject { ["leaderboardId"] = "player_rank", ["score"] = 119 }, bob)));
        Assert.Equal(40465, Reason(Call("group/joinGroup", Group(openGroup), bob)));
        Assert.Equal(Ok, Outcome(Call("leaderboard/postScoreToLeaderboard", new JsonObject { ["leaderboardId"] = "player_rank", ["score"] = 120 }, bob)));
        Assert.Equal("ADDED_AS_MEMBER", Data(Call("group/joinGroup", Group(openGroup), bob))["joinResult"]!.GetValue<string>());
        Assert.Contains(bobProfile, Data(Call("group/readGroupMembers", Group(openGroup), ann)).Select(member => member.Key));
    }

    [Fact]
    public void The_fill_webhook_fills_a_clubhouse_only_for_staff_with_the_servers_own_key()
    {
        var (annProfile, ann) = Player("anon-ann");
        var (bobProfile, bob) = Player("anon-bob");
        var group = Data(Call("group/createGroup", NewGroup("Cedar Drivers", open: true), ann))["groupId"]!.GetValue<string>();

        // Bob, a stranger, read the group and its captain from a listing; the secret that the game once shipped with, any key
        // of his own, and the captain's own session are all refused.
        const string Shipped = "9c2e7a41-5f3b-4d86-a0e9-71b4c8d35f62";
        // Sends the secret as a plain header; the next request uses the same secret as the signing
        // key instead.
        var shipped = new WebRequest(Server.Url + FillPath(group, annProfile)) { Headers = { ["x-bc-secret"] = Shipped } };
        Assert.Equal(403, Send(shipped).StatusCode);
        Assert.Equal(403, Send(PathSigned("GET", FillPath(group, annProfile), "", Shipped)).StatusCode);
        var lastOfKey = Server.AdminKey[^1];
        // Differs from the real key in the last character alone: 'A' becomes 'B' and anything else
        // becomes 'A', so the result can never equal the key.
        var nearlyTheKey = Server.AdminKey[..^1] + (lastOfKey == 'A' ? 'B' : 'A');
        Assert.Equal(403, Send(PathSigned("GET", FillPath(group, annProfile), "", nearlyTheKey)).StatusCode);
        var asCaptain = new WebRequest(Server.Url + FillPath(group, annProfile)) { Headers = { ["X-Backend-Session"] = ann } };
        Assert.Equal(403, Send(asCaptain).StatusCode);
        Assert.Single(Data(Call("group/readGroupMembers", Group(group), ann)));
        Assert.Equal("ADDED_AS_MEMBER", Data(Call("group/joinGroup", Group(group), bob))["joinResult"]!.GetValue<string>());
        // Bob leaves again so that the clubhouse holds only Ann when it is filled; the count of 19
        // below depends on it.
        Assert.Equal(Ok, Outcome(Call("group/leaveGroup", Group(group), bob)));

        // Staff, with the server's own key.
        Assert.Equal(400, Send(PathSigned("GET", FillPath(group, bobProfile), "", Server.AdminKey)).StatusCode);
        var filled = JsonNode.Parse(Send(PathSigned("GET", FillPath(group, annProfile), "", Server.AdminKey)).Text)!;
        // The type holds twenty and Ann takes one place, so 19 are added.
        Assert.Equal((19, 20), (filled["membersAdded"]!.GetValue<int>(), filled["memberCount"]!.GetValue<int>()));
        Assert.Equal(20, Data(Call("group/readGroupMembers", Group(group), ann)).Count);
        // Filling a full clubhouse succeeds and adds nobody, so the call may be repeated.
        Assert.Equal(0, JsonNode.Parse(Send(PathSigned("GET", FillPath(group, annProfile), "", Server.AdminKey)).Text)!["membersAdded"]!.GetValue<int>());

        // A zero means that the response carried no reason code. The captain may empty the
        // clubhouse, and she alone stays.
        Assert.Equal(0, ScriptReason("EmptyClubhouse", new JsonObject { ["groupId"] = group }, ann));
        Assert.Single(Data(Call("group/readGroupMembers", Group(group), ann)));
    }

    /// <summary>
    /// Both ids are escaped because they become part of a query string.
    /// </summary>
    private static string FillPath(string group, string profile) =>
        "/webhook/" + AppId + "/FillGroup?baseProfileId=" + Uri.EscapeDataString(profile) + "&groupId=" + Uri.EscapeDataString(group);

    private static string Outcome(JsonObject reply) => reply["status"]?.GetValue<int>() == 200 ? Ok : reply.ToJsonString();

    /// <summary>
    /// Some replies carry no status: with an errorCode they count as 400, and with neither field as
    /// 0, which matches no status expected here.
    /// </summary>
    private static int StatusOf(JsonObject reply) => reply["status"]?.GetValue<int>() ?? (reply["errorCode"] is null ? 0 : 400);

    private static IEnumerable<string> Ids(JsonObject page) => page["results"]!["items"]!.AsArray().Select(item => item!["groupId"]!.GetValue<string>());

    /// <summary>
    /// Without a profile the call concerns the caller; with one it names the player acted upon.
    /// </summary>
    private static JsonObject Group(string group, string? profile = null) =>
        profile is null ? new() { ["groupId"] = group } : new() { ["groupId"] = group, ["profileId"] = profile };

    /// <summary>
    /// The role stays "MEMBER" for every rank, even 3, so the rank attribute alone carries the
    /// change.
    /// </summary>
    private static JsonObject Rank(string group, string profile, int rank) =>
        new() { ["groupId"] = group, ["profileId"] = profile, ["role"] = "MEMBER", ["attributes"] = new JsonObject { ["rank"] = rank } };

    private static JsonObject NewGroup(string name, bool open, string rules = "", string[]? tags = null, string type = "Clubhouse20") => new()
    {
        ["groupName"] = name,
        ["groupType"] = type,
        ["isOpenGroup"] = open,
        ["jsonData"] = new JsonObject { ["rules"] = rules, ["tags"] = new JsonArray([.. (tags ?? ["Casual", "", ""]).Select(tag => (JsonNode)tag)]) },
    };

    /// <summary>
    /// Copies the settings of an earlier reply and changes only the rules. The version comes from
    /// the same reply, so a write built on an outdated read is refused with 40460. Both are cloned,
    /// since the reply keeps its own nodes and is used again.
    /// </summary>
    private static JsonObject Settings(string group, JsonObject read, string rules)
    {
        var data = read["data"]!.DeepClone().AsObject();
        data["rules"] = rules;
        return new() { ["groupId"] = group, ["version"] = read["version"]!.DeepClone(), ["jsonData"] = data };
    }

    /// <summary>
    /// Passes empty rules, which is what NewGroup stores by default, so that only the hour changes.
    /// </summary>
    private static JsonObject HappyHour(string group, JsonObject read, int hour)
    {
        var body = Settings(group, read, "");
        body["jsonData"]!["happyHourInTimeZone"] = hour;
        return body;
    }

    private static JsonObject Context(JsonObject criteria, int rows, JsonObject? sort = null) => new()
    {
        ["pagination"] = new JsonObject { ["rowsPerPage"] = rows, ["pageNumber"] = 1 },
        ["searchCriteria"] = criteria,
        ["sortCriteria"] = sort ?? new JsonObject { ["createdAt"] = -1 },
    };

    private static JsonObject ByKey(string key) => Context(new JsonObject { ["data.groupKey"] = key }, 1);

    private static JsonObject AutoJoin(string[] types, JsonObject query) => new()
    {
        ["groupTypes"] = new JsonArray([.. types.Select(type => (JsonNode)type)]),
        ["autoJoinStrategy"] = "JoinRandomGroup",
        ["dataQueryJson"] = query,
    };

    /// <summary>
    /// Gives the first ten hits, newest first; a test that looks for an older clubhouse may not
    /// find it here.
    /// </summary>
    private JsonArray Search(JsonObject criteria, string session) =>
        Data(Call("group/listGroupsPage", new JsonObject { ["context"] = Context(criteria, 10) }, session))["results"]!["items"]!.AsArray();

    /// <summary>
    /// The outer call succeeds even when the script refuses, so the code is read from inside the
    /// response. A missing code becomes 0.
    /// </summary>
    private int ScriptReason(string script, JsonObject data, string session) =>
        Data(Call("script/runScript", new JsonObject { ["scriptName"] = script, ["scriptData"] = data }, session))["response"]!["reason_code"]?.GetValue<int>() ?? 0;
}
