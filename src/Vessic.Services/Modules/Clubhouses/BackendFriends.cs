/*
 * Serves three routes, whose handlers each resolve the caller's profile before anything else.
 * Attaching hands the caller's network person to SocialLinks, and the leaderboard and removal then
 * work on the friendships kept there. No friend list is held here: names and summaries come from
 * BackendPlayers, scores from the backend_scores table. Acquaintances reads the same friendships,
 * so a change to them also changes whom a player may reach.
 */
namespace Vessic.Services;

/// <summary>
/// Friends: a player proves which person of the social network they are; their friends are the players whom that person is
/// friends with on the network, listed with their season rank as the social leaderboard; and a player may end a friendship,
/// for good.
/// </summary>
internal sealed class BackendFriends(ServerContext context, BackendPlayers players, SocialLinks links) : IServiceModule
{
    public const int BadSocialToken = 40307;
    public const string RankBoard = "player_rank";

    public void Map(Routes routes)
    {
        routes.Post("/backend/identity/attachSocialIdentity", Attach);
        routes.Post("/backend/leaderboard/getSocialLeaderboard", SocialBoard);
        routes.Post("/backend/friend/removeFriends", Remove);
    }

    private static JsonObject Answer(JsonObject data) => new() { ["status"] = 200, ["data"] = data };

    private Reply Attach(Request request)
    {
        var profile = players.ProfileOf(request);
        // The person comes from the network's answer to the token, never from an id in the
        // request; without one the throw comes before any link is written.
        var person = SocialNetwork.PersonOf(context, request.Member<string>("accessToken"))
            ?? throw BackendPlayers.Refuse(BadSocialToken, "The social network does not know that access token.");
        links.Link(profile, person);
        return Answer(new JsonObject { ["socialId"] = person });
    }

    private Reply SocialBoard(Request request)
    {
        var profile = players.ProfileOf(request);
        if (request.Member<string>("leaderboardId") != RankBoard)
        {
            throw Refusal.BadRequest("Friends are listed by their season rank only.");
        }

        var entries = new JsonArray();
        // The caller comes first, then the friends in the order FriendsOf gives; nothing here
        // sorts by score, and each entry runs its own score query.
        foreach (var player in links.FriendsOf(profile).Prepend(profile))
        {
            entries.Add(Entry(player));
        }

        return Answer(new JsonObject { ["leaderboardId"] = RankBoard, ["social_leaderboard"] = entries });
    }

    private JsonObject Entry(string player) => new()
    {
        ["playerId"] = player,
        ["playerName"] = players.Name(player),
        ["score"] = context.Database.Scalar<long>($"SELECT score FROM backend_scores WHERE board = {RankBoard} AND profile = {player}"),
        ["summaryFriendData"] = links.Published(player, players.Read(player, "summary")),
    };

    private Reply Remove(Request request)
    {
        var profile = players.ProfileOf(request);
        var others = request.Json["profileIds"] as JsonArray ?? throw Refusal.BadRequest("Name the friends to remove.");
        // An id that is null or not a string becomes "" and is skipped below, so one bad id does
        // not stop the rest: from ["a", 7, null] only "a" is unfriended.
        foreach (var other in others.Select(id => id?.GetValueKind() == System.Text.Json.JsonValueKind.String ? id.GetValue<string>() : ""))
        {
            if (other.Length > 0 && other != profile)
            {
                links.Unfriend(profile, other);
            }
        }

        return Answer(new JsonObject());
    }
}
