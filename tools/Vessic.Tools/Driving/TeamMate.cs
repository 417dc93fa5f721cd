using System.Text.Json.Nodes;
using Platform.Http;

namespace Vessic.Tools;

/// <summary>
/// A second player of the same services, who talks to the backend over its own wire as another copy of the game would: it
/// signs in under a new anonymous id, joins a clubhouse, hands in event points and books purchases.
/// </summary>
public sealed class TeamMate(GameDriver game)
{
    private readonly Dictionary<string, string> _headers = [];

    public string Profile { get; private set; } = "";

    public TeamMate SignIn(string name)
    {
        var data = Send("authenticate", new JsonObject { ["anonymousId"] = Guid.NewGuid().ToString(), ["profileId"] = "", ["gameId"] = Settings.Get("Baas.AppId") });
        (Profile, _headers["X-Backend-Session"]) = (data["profileId"]!.GetValue<string>(), data["sessionId"]!.GetValue<string>());
        Send("playerstate/updateUserName", new JsonObject { ["playerName"] = name });
        return this;
    }

    /// <summary>Joins with a rating at the lowest rank that a clubhouse may ask for, which a new one asks for.</summary>
    public TeamMate Join(string groupId)
    {
        Send("leaderboard/postScoreToLeaderboard", new JsonObject { ["leaderboardId"] = "player_rank", ["score"] = ServicesVisitor.RatingOfNewClubhouses });
        Send("group/joinGroup", new JsonObject { ["groupId"] = groupId });
        return this;
    }

    public TeamMate AddPoints(string groupId, string eventId, int points)
    {
        var script = new JsonObject { ["groupId"] = groupId, ["eventId"] = eventId, ["points"] = points };
        Send("script/runScript", new JsonObject { ["scriptName"] = "IncrementGroupEventPoints", ["scriptData"] = script });
        return this;
    }

    public TeamMate Buy(string productId)
    {
        var receipt = new JsonObject { ["productId"] = productId, ["transactionId"] = "mate." + Guid.NewGuid().ToString("N") };
        Send("appstore/verifyPurchase", new JsonObject { ["storeId"] = "desktop", ["receiptData"] = receipt });
        return this;
    }

    private JsonObject Send(string operation, JsonObject body)
    {
        var sent = JsonExchange.PostAsync($"{Settings.Get("Baas.Url")}/{operation}", body, _headers);
        game.WaitUntil(() => sent.IsCompleted, limit: 30, $"the team mate's {operation}");
        var answer = sent.Result;
        return answer.Reply?["data"] as JsonObject ?? throw new DriverException($"The team mate's {operation} was refused: {answer.Status} {answer.Reason}");
    }
}
