/*
 * Checks friendships, friend requests, rank boards and pictures by calling the fixture's server
 * and reading its replies. Player gives a profile id and a session for backend calls, SocialSignIn
 * gives an access token and an id for the social endpoints, and identity/attachSocialIdentity ties
 * the two together. The private helpers at the end build the request, unwrap the reply and hand
 * back plain values, so that a test compares tuples and lists. Who a call acts for comes from its
 * session or token, and several tests put another player's id in the body to show that it has no
 * effect.
 */
using System.Text;
using System.Text.Json.Nodes;
using Ormel.Graphics;

namespace Vessic.Services.Tests;

public sealed class FriendServiceTests : BackendFixture
{
    [Fact]
    public void Friends_who_asked_for_each_other_are_listed_with_the_id_they_proved_and_stay_gone_once_removed()
    {
        var (annProfile, ann) = Player("anon-ann");
        var (bobProfile, bob) = Player("anon-bob");
        var (_, eve) = Player("anon-eve");
        var (annToken, annPerson) = SocialSignIn("Ann Links");
        var (bobToken, bobPerson) = SocialSignIn("Bob Birdie");
        // Friendship is made between people but listed between players, so both must be attached
        // before either can show up in the other's list. Eve stays unattached and serves as the
        // outsider.
        Call("identity/attachSocialIdentity", new JsonObject { ["accessToken"] = annToken }, ann);
        Call("identity/attachSocialIdentity", new JsonObject { ["accessToken"] = bobToken }, bob);
        // A token the server did not issue is refused with reason 40307, so a social identity
        // cannot be claimed by sending any text.
        Assert.Equal(40307, Reason(Call("identity/attachSocialIdentity", new JsonObject { ["accessToken"] = "forged" }, eve)));
        // Bob writes a profile id of his own making into his summary. The check of his row further
        // down expects level 7 to come through, but the id to be the one he got at sign-in.
        var forged = new JsonObject { ["level"] = 7, ["facebookProfileId"] = "../../me?fields=email" };
        Call("playerstate/updateSummaryFriendData", new JsonObject { ["summaryFriendData"] = forged }, bob);
        // The social board lists the player too, so having no friends means one row, not an empty
        // list.
        Assert.Equal([annProfile], Friends(ann).Select(entry => entry["playerId"]!.GetValue<string>()));

        // Names are found without regard to case: "bob birdie" reaches Bob Birdie. A name nobody
        // has is answered with 400.
        Assert.Equal(200, Send(FriendFinder(annToken, "bob birdie")).StatusCode);
        Assert.Equal(400, Send(FriendFinder(annToken, "Nobody Here")).StatusCode);

        // Ann's request alone makes her nobody's friend: Bob does not list her, and she cannot write to him.
        Assert.Equal([annProfile], Friends(ann).Select(entry => entry["playerId"]!.GetValue<string>()));
        Assert.Equal([bobProfile], Friends(bob).Select(entry => entry["playerId"]!.GetValue<string>()));
        var challenge = new JsonObject { ["toProfileIds"] = new JsonArray(bobProfile), ["contentJson"] = new JsonObject { ["type"] = "challenge" } };
        Assert.Equal(40703, Reason(Call("messaging/sendMessage", challenge, ann)));
        // Bob's request in the other direction completes the pair, and from here on each lists the
        // other.
        Assert.Equal(200, Send(FriendFinder(bobToken, "Ann Links")).StatusCode);

        var listed = Friends(ann);
        var bobRow = Assert.Single(listed, entry => entry["playerId"]!.GetValue<string>() == bobProfile);
        // Both values come from the same summary: the level is what Bob sent, while the id is
        // bobPerson and not the "../../me" text he sent with it.
        Assert.Equal((bobPerson, 7), (bobRow["summaryFriendData"]!["facebookProfileId"]!.GetValue<string>(), bobRow["summaryFriendData"]!["level"]!.GetValue<int>()));
        Assert.Contains(annProfile, Friends(bob).Select(entry => entry["playerId"]!.GetValue<string>()));
        Assert.DoesNotContain(bobProfile, Friends(eve).Select(entry => entry["playerId"]!.GetValue<string>()));
        // Eve is no friend of Ann's, yet reads her summary by profile id. The attached id is
        // filled in there as well, though Ann never sent a summary.
        Assert.Equal(annPerson, Data(Call("friend/getSummaryDataForProfileId", new JsonObject { ["profileId"] = annProfile }, eve))["summaryFriendData"]!["facebookProfileId"]!.GetValue<string>());

        Call("friend/removeFriends", new JsonObject { ["profileIds"] = new JsonArray(bobProfile) }, ann);
        // Bob asks again after Ann removed him. Had the removal kept Ann's old request, this one
        // would complete the pair again and the two lists below would hold two rows.
        Send(FriendFinder(bobToken, "Ann Links"));
        Assert.Equal([annProfile], Friends(ann).Select(entry => entry["playerId"]!.GetValue<string>()));
        Assert.Equal([bobProfile], Friends(bob).Select(entry => entry["playerId"]!.GetValue<string>()));
    }

    [Fact]
    public void A_person_sees_only_the_requests_sent_to_them_and_answers_each_by_asking_back_or_declining()
    {
        var (annToken, _) = SocialSignIn("Ann Links");
        var (bobToken, _) = SocialSignIn("Bob Birdie");
        var (eveToken, _) = SocialSignIn("Eve Rough");

        Assert.Equal(("sent", "Bob Birdie"), Asked(annToken, "bob birdie"));
        // Asking twice is answered the same way and adds nothing: Ann appears once in Bob's list
        // below.
        Assert.Equal(("sent", "Bob Birdie"), Asked(annToken, "Bob Birdie"));
        Assert.Equal(("sent", "Bob Birdie"), Asked(eveToken, "Bob Birdie"));
        Assert.Equal(["Ann Links", "Eve Rough"], RequestsFor(bobToken));
        Assert.Empty(RequestsFor(annToken));
        Assert.Empty(RequestsFor(eveToken));
        // An unknown token gives 400 rather than an empty list, so it cannot be mistaken for
        // having no requests.
        Assert.Equal(400, Send(Authorized(new WebRequest($"{Server.Url}/social/requests"), "forged")).StatusCode);

        // Nobody drops a request that was not sent to them, and a decline is told to nobody but the one declining.
        Assert.False(Declined(eveToken, "Ann Links"));
        // The first decline removes the request, so the second one finds nothing and answers
        // false.
        Assert.True(Declined(bobToken, "Eve Rough"));
        Assert.False(Declined(bobToken, "Eve Rough"));
        Assert.Equal(["Ann Links"], RequestsFor(bobToken));

        // Asking back is how a request is accepted: the state becomes "friends" and Ann's request
        // leaves Bob's list.
        Assert.Equal(("friends", "Ann Links"), Asked(bobToken, "Ann Links"));
        Assert.Empty(RequestsFor(bobToken));
        Assert.Equal(("already", "Bob Birdie"), Asked(annToken, "Bob Birdie"));
        Assert.Empty(RequestsFor(annToken));
        // Eve was declined above, yet gets the same "sent" as the first time, so the reply does
        // not give the decline away.
        Assert.Equal(("sent", "Bob Birdie"), Asked(eveToken, "Bob Birdie"));
    }

    [Fact]
    public void The_global_season_board_gives_pages_of_places_and_the_players_own_place()
    {
        var (annProfile, ann) = Player("anon-ann");
        // With no rows before or after, the view holds just the player's own place, and a player
        // without a score has none.
        Assert.Empty(Board("getGlobalLeaderboardView", new JsonObject { ["beforeCount"] = 0, ["afterCount"] = 0 }, ann)["leaderboard"]!.AsArray());
        // Both indexes count from zero and both ends are included, so 0 to 4 gives ranks 1 to 5.
        // Ann has not posted yet, so the board has to come with entries of its own.
        var page = Board("getGlobalLeaderboardPage", new JsonObject { ["startIndex"] = 0, ["endIndex"] = 4 }, ann);
        var rows = page["leaderboard"]!.AsArray();
        Assert.Equal([1, 2, 3, 4, 5], rows.Select(row => row!["rank"]!.GetValue<int>()));
        // Pairs each row with the next one, ranks 1 and 2, then 2 and 3, and so on. Equal scores
        // are allowed, so the test is for not rising rather than for falling.
        Assert.True(rows.Zip(rows.Skip(1)).All(pair => pair.First!["score"]!.GetValue<long>() >= pair.Second!["score"]!.GetValue<long>()));
        Assert.True(page["moreAfter"]!.GetValue<bool>());

        // Ann posts exactly the score of second place. She comes out at rank 3, so a tie goes to
        // the one who was already there.
        var second = rows[1]!["score"]!.GetValue<long>();
        Call("leaderboard/postScoreToLeaderboard", new JsonObject { ["leaderboardId"] = "player_rank", ["score"] = second, ["data"] = new JsonObject() }, ann);
        var own = Assert.Single(Board("getGlobalLeaderboardView", new JsonObject { ["beforeCount"] = 0, ["afterCount"] = 0 }, ann)["leaderboard"]!.AsArray())!;
        Assert.Equal((annProfile, 3), (own["playerId"]!.GetValue<string>(), own["rank"]!.GetValue<int>()));

        // The name is set after the score was posted and still shows in the row, so a board does
        // not keep the name from the time of posting. Index 2 is rank 3, Ann's place.
        Call("playerstate/updateUserName", new JsonObject { ["playerName"] = "Ann Links" }, ann);
        var named = Board("getGlobalLeaderboardPage", new JsonObject { ["startIndex"] = 2, ["endIndex"] = 2 }, ann)["leaderboard"]!.AsArray().Single()!;
        Assert.Equal((annProfile, "Ann Links"), (named["playerId"]!.GetValue<string>(), named["name"]!.GetValue<string>()));
    }

    /// <summary>
    /// The accepted range is 0 to 2147483647, the largest 32-bit signed number, and one step past
    /// either end is refused. The last two cases have a fine score but a board that players may not
    /// post to.
    /// </summary>
    [Theory]
    [InlineData("player_rank", 0L, true)]
    [InlineData("player_rank_all_time", 2147483647L, true)]
    [InlineData("player_rank", -1L, false)]
    [InlineData("player_rank", 2147483648L, false)]
    [InlineData("made_up_board", 10L, false)]
    [InlineData("moss_bend_tournament", 10L, false)]
    public void A_player_posts_only_a_rating_of_their_own_to_a_rank_board(string board, long score, bool taken)
    {
        var (annProfile, ann) = Player("anon-ann");
        var (bobProfile, bob) = Player("anon-bob");
        // The body names Bob twice as the player, while the call is made with Ann's session. The
        // row must become Ann's, and Bob must get none.
        var body = new JsonObject { ["leaderboardId"] = board, ["score"] = score, ["playerId"] = bobProfile, ["profileId"] = bobProfile };

        var reply = Call("leaderboard/postScoreToLeaderboard", body, ann);

        // A reply that has no status is counted as 400, so both forms of refusal pass as one.
        Assert.Equal(taken ? 200 : 400, reply["status"]?.GetValue<int>() ?? 400);
        // This also runs for refused boards, so the view has to answer with an empty list even for
        // a board name it does not know.
        var own = OwnRow(board, ann);
        Assert.Equal(taken, own is not null);
        if (own is not null)
        {
            Assert.Equal((annProfile, score), (own["playerId"]!.GetValue<string>(), own["score"]!.GetValue<long>()));
        }

        Assert.Null(OwnRow(board, bob));
    }

    [Fact]
    public void A_player_reads_only_their_own_scores_from_the_boards_they_name()
    {
        var (annProfile, ann) = Player("anon-ann");
        var (bobProfile, bob) = Player("anon-bob");
        Call("leaderboard/postScoreToLeaderboard", new JsonObject { ["leaderboardId"] = "player_rank", ["score"] = 1200 }, ann);
        Call("leaderboard/postScoreToLeaderboard", new JsonObject { ["leaderboardId"] = "player_rank_all_time", ["score"] = 900 }, ann);
        Call("leaderboard/postScoreToLeaderboard", new JsonObject { ["leaderboardId"] = "player_rank", ["score"] = 50 }, bob);
        // Holds an unknown board and a repeated one. Neither adds a row: four names give Ann two
        // scores, and Bob, who posted to one board, a single score.
        var named = new JsonArray("player_rank", "player_rank_all_time", "made_up_board", "player_rank");

        // A JsonNode can have only one parent, so putting the same array into a second body would
        // throw. Each call therefore gets its own copy.
        var annScores = OwnScores(named.DeepClone(), ann);
        var bobScores = OwnScores(named.DeepClone(), bob);

        Assert.Equal([(annProfile, "player_rank", 1200L), (annProfile, "player_rank_all_time", 900L)], annScores);
        Assert.Equal([(bobProfile, "player_rank", 50L)], bobScores);
        // A name with quotes in it, a number in place of a name and an object in place of the list
        // are refused outright, whereas a well-formed unknown name is merely passed over.
        foreach (var refused in new JsonNode[] { new JsonArray("player_rank' OR '1'='1"), new JsonArray(7), new JsonObject() })
        {
            var body = new JsonObject { ["leaderboardIds"] = refused, ["profileId"] = annProfile };
            Assert.Equal(400, Call("leaderboard/getPlayerScoresFromLeaderboards", body, bob)["status"]?.GetValue<int>() ?? 400);
        }
    }

    [Fact]
    public void The_games_leaderboard_seam_reads_the_players_own_scores()
    {
        var boards = new BrainCloudInterface.LeaderboardServiceRuntime(SignedIn("anon-ann"));
        // The callbacks arrive while the host runs, so the test waits for this flag. Reading
        // before the post has ended could find no score.
        var posted = false;
        boards.PostScoreToLeaderboard("player_rank_all_time", 1350, "{}", (_, _) => posted = true, null);
        Host.RunUntil(() => posted);
        string? reply = null;

        // Both callbacks set reply, so a refusal ends the wait too and then fails at the parse
        // instead of leaving the test waiting.
        boards.GetPlayerScoresFromLeaderboards(["player_rank", "player_rank_all_time"], (text, _) => reply = text, (status, reason, error, _) => reply = $"{status} {reason} {error}");
        Host.RunUntil(() => reply is not null);

        var scores = JsonNode.Parse(reply!)!["data"]!["scores"]!.AsArray();
        // Two boards were asked for but only one has a score, and Single fails if the other one
        // brings a row of its own.
        Assert.Equal(("player_rank_all_time", 1350L), (scores.Single()!["leaderboardId"]!.GetValue<string>(), scores.Single()!["score"]!.GetValue<long>()));
    }

    /// <summary>
    /// The body always claims the profile "someone-else", so whatever rows come back were chosen by
    /// the session.
    /// </summary>
    private List<(string Player, string Board, long Score)> OwnScores(JsonNode named, string session)
    {
        var body = new JsonObject { ["leaderboardIds"] = named, ["profileId"] = "someone-else" };
        var scores = Data(Call("leaderboard/getPlayerScoresFromLeaderboards", body, session))["scores"]!.AsArray();
        return [.. scores.Select(row => (row!["playerId"]!.GetValue<string>(), row["leaderboardId"]!.GetValue<string>(), row["score"]!.GetValue<long>()))];
    }

    /// <summary>
    /// Gives null when the player has no score on the board. SingleOrDefault throws on more than
    /// one row, which would mean that the view returned neighbours nobody asked for.
    /// </summary>
    private JsonNode? OwnRow(string board, string session)
    {
        var body = new JsonObject { ["leaderboardId"] = board, ["sort"] = "HIGH_TO_LOW", ["beforeCount"] = 0, ["afterCount"] = 0 };
        return Data(Call("leaderboard/getGlobalLeaderboardView", body, session))["leaderboard"]!.AsArray().SingleOrDefault();
    }

    [Fact]
    public void A_persons_picture_is_theirs_alone_and_only_the_networks_own_ids_are_answered()
    {
        var (_, ann) = SocialSignIn("Ann Links");
        var (_, bob) = SocialSignIn("Bob Birdie");

        var annPicture = Send(new WebRequest($"{Server.Url}/social/{ann}/picture"));
        // The same person is fetched twice and must give the same bytes. That makes the comparison
        // with Bob's picture meaningful, since a picture drawn at random would differ as well.
        var again = Send(new WebRequest($"{Server.Url}/social/{ann}/picture"));
        var bobPicture = Send(new WebRequest($"{Server.Url}/social/{bob}/picture"));

        Assert.Equal((200, "image/png"), (annPicture.StatusCode, annPicture.ResponseHeaders["Content-Type"]));
        // Decoding proves that the body really is an image of this size and not just labelled as
        // one.
        Assert.Equal((128, 128), (Texture.Decode(annPicture.Bytes)!.Width, Texture.Decode(annPicture.Bytes)!.Height));
        Assert.Equal(annPicture.Bytes, again.Bytes);
        Assert.NotEqual(annPicture.Bytes, bobPicture.Bytes);
        // A number nobody has, a word, an encoded step up the path and a number in exponent form
        // all get the same 404.
        foreach (var id in new[] { "999999", "me", "..%2Fme", "1e5" })
        {
            Assert.Equal(404, Send(new WebRequest($"{Server.Url}/social/{id}/picture")).StatusCode);
        }
    }

    /// <summary>
    /// Adds the board and the sort order to the caller's own body, so pass a fresh object each
    /// time.
    /// </summary>
    private JsonObject Board(string operation, JsonObject body, string session)
    {
        body["leaderboardId"] = "player_rank";
        body["sort"] = "HIGH_TO_LOW";
        return Data(Call("leaderboard/" + operation, body, session));
    }

    private List<JsonNode> Friends(string session) =>
        [.. Data(Call("leaderboard/getSocialLeaderboard", new JsonObject { ["leaderboardId"] = "player_rank", ["replaceName"] = false }, session))["social_leaderboard"]!.AsArray().OfType<JsonNode>()];

    /// <summary>
    /// Signs in with one fixed password. The first use of a name makes the person, and later uses
    /// must bring the same password.
    /// </summary>
    private (string Token, string Person) SocialSignIn(string name)
    {
        var body = new JsonObject { ["name"] = name, ["password"] = "putts true" };
        var reply = JsonNode.Parse(Send(WebRequest.Post($"{Server.Url}/social/signin", Encoding.UTF8.GetBytes(body.ToJsonString()), "application/json")).Text)!;
        return (reply["accessToken"]!.GetValue<string>(), reply["id"]!.GetValue<string>());
    }

    [Fact]
    public void A_person_has_only_so_many_requests_out_at_once_and_sees_only_so_many_of_those_sent_to_them()
    {
        var (annToken, ann) = SocialSignIn("Ann Links");
        var (bobToken, bob) = SocialSignIn("Bob Birdie");
        var database = Server.Context.Database;
        // Writes the state directly: all 150 strangers have asked Bob, and Ann has asked the first
        // 100 of them. One transaction covers the 400 inserts, and the returned 0 only satisfies
        // the delegate.
        database.InTransaction(() =>
        {
            for (var index = 0; index < 150; index++)
            {
                // Ids run from 900000 to 900149, far from the ones given at sign-in, which start
                // at 100001.
                var stranger = (900_000 + index).ToString(System.Globalization.CultureInfo.InvariantCulture);
                // Text stands in the holes without quotes, so Execute has to bind the values as
                // parameters; pasted in as they are, a name such as Stranger 900000 would not
                // parse.
                database.Execute($"INSERT INTO social_people VALUES ({stranger}, {"Stranger " + stranger})");
                // The asker comes first and the person asked second. Swapped, the rows would fill
                // Bob's outgoing requests and leave his list empty.
                database.Execute($"INSERT INTO social_requests VALUES ({stranger}, {bob})");
                if (index < 100)
                {
                    database.Execute($"INSERT INTO social_requests VALUES ({ann}, {stranger})");
                }
            }

            return 0;
        });

        // With 100 requests out, Ann cannot ask anyone new.
        Assert.Equal(400, Send(FriendFinder(annToken, "Bob Birdie")).StatusCode);
        // Repeating a request that is already out adds none, so the bound does not apply to it.
        Assert.Equal(("sent", "Stranger 900000"), Asked(annToken, "Stranger 900000"));
        // 150 people have asked, but the list stops at the bound. Answering is not limited to what
        // the list shows.
        Assert.Equal(SocialNetwork.MaxPendingRequests, RequestsFor(bobToken).Count);
        Assert.Equal(("friends", "Stranger 900000"), Asked(bobToken, "Stranger 900000"));
        // "sent" and not "friends" proves that Ann's refused request left nothing behind.
        Assert.Equal(("sent", "Ann Links"), Asked(bobToken, "Ann Links"));
    }

    private WebRequest FriendFinder(string token, string name) => Social("friendFinder", token, name);

    /// <summary>
    /// Reads the fields of an accepted request. Where a refusal is expected, the tests send
    /// FriendFinder themselves and look at the status code.
    /// </summary>
    private (string State, string Name) Asked(string token, string name)
    {
        var reply = JsonNode.Parse(Send(FriendFinder(token, name)).Text)!;
        return (reply["state"]!.GetValue<string>(), reply["name"]!.GetValue<string>());
    }

    private List<string> RequestsFor(string token) =>
        [.. JsonNode.Parse(Send(Authorized(new WebRequest($"{Server.Url}/social/requests"), token)).Text)!["requests"]!.AsArray().Select(asker => asker!["name"]!.GetValue<string>())];

    /// <summary>
    /// False means that no request from that person was waiting, which is an ordinary answer and
    /// not an error.
    /// </summary>
    private bool Declined(string token, string name) => JsonNode.Parse(Send(Social("requests/decline", token, name)).Text)!["declined"]!.GetValue<bool>();

    private WebRequest Social(string path, string token, string name) =>
        Authorized(WebRequest.Post($"{Server.Url}/social/{path}", Encoding.UTF8.GetBytes(new JsonObject { ["name"] = name }.ToJsonString()), "application/json"), token);

    /// <summary>
    /// Changes the request it is given and returns the same one, so that it can be wrapped around a
    /// new request in a single expression.
    /// </summary>
    private static WebRequest Authorized(WebRequest request, string token)
    {
        request.Headers["Authorization"] = "Bearer " + token;
        return request;
    }
}
