using System.Net.Http.Json;
using System.Text.Json.Nodes;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>
/// Another player, who talks to the backend straight from the test while the game under test runs: it signs in anonymously,
/// names itself, joins clubhouses, writes in their chat and runs them, each call as itself and with its own session.
/// </summary>
public sealed class ServicesVisitor : IDisposable
{
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };
    private readonly string _backend;

    /// <summary>Signs in, or signs in again, as the player of this anonymous id.</summary>
    public ServicesVisitor(string anonymousId, string? backendUrl = null)
    {
        _backend = (backendUrl ?? Settings.Get("Baas.Url")).TrimEnd('/');
        var data = Call("authenticate", new JsonObject { ["anonymousId"] = anonymousId, ["profileId"] = "", ["gameId"] = Settings.Get("Baas.AppId") });
        (ProfileId, Session) = (data["profileId"]!.GetValue<string>(), data["sessionId"]!.GetValue<string>());
    }

    public string ProfileId { get; }

    public string Session { get; private set; } = "";

    public static string ChannelOf(string groupId) => Settings.Get("Baas.AppId") + ":gr:" + groupId;

    public void Rename(string name) => Call("playerstate/updateUserName", new JsonObject { ["playerName"] = name });

    /// <summary>The rating of the lowest rank that a clubhouse may ask for to join, which a new one asks for.</summary>
    public static int RatingOfNewClubhouses => VideDizora.Instance.RankData.GetPointsForRank(Network.ClubhouseParameterSetter.MinRank - 1);

    /// <summary>Joins with a rating at the rank that a new clubhouse asks for, as the services check it.</summary>
    public void Join(string groupId)
    {
        Call("leaderboard/postScoreToLeaderboard", new JsonObject { ["leaderboardId"] = "player_rank", ["score"] = RatingOfNewClubhouses });
        Call("group/joinGroup", new JsonObject { ["groupId"] = groupId });
    }

    public void Say(string groupId, string text) =>
        Call("chat/postChatMessage", new JsonObject { ["channelId"] = ChannelOf(groupId), ["content"] = new JsonObject { ["text"] = text }, ["recordInHistory"] = true });

    public void Kick(string groupId, string profileId) => Call("group/removeGroupMember", new JsonObject { ["groupId"] = groupId, ["profileId"] = profileId });

    /// <summary>The "data" of a call's answer; a refusal throws, with the services' reason.</summary>
    public JsonObject Call(string operation, JsonObject body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{_backend}/{operation}") { Content = JsonContent.Create(body) };
        request.Headers.Add("X-Backend-Session", Session);
        var (status, reply) = Task.Run(async () =>
        {
            using var answer = await _http.SendAsync(request).ConfigureAwait(false);
            return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync().ConfigureAwait(false));
        }).GetAwaiter().GetResult();
        return status == 200
            ? JsonNode.Parse(reply)!["data"]!.AsObject()
            : throw new DriverException($"The services refused {operation} ({status}): {reply}");
    }

    public void Dispose() => _http.Dispose();
}
