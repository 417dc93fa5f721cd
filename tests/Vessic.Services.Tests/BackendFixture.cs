/*
 * Gives the backend tests two ways to reach the server. Call posts one operation as raw JSON with
 * whatever session the test chooses, so a lapsed or forged session goes out as it is and the
 * refusal can be read. SignedIn builds the game's own client, which looks after its session
 * itself. The other helpers rest on these two: Authenticate makes the player, and Session and
 * Player pick the ids out of its reply.
 */
using System.Text;
using System.Text.Json.Nodes;
using Platform.Backend;

namespace Vessic.Services.Tests;

/// <summary>A server and the calls of the backend's client library, made by hand.</summary>
public abstract class BackendFixture : ServerFixture
{
    protected static string AppId => Settings.Get("Baas.AppId");

    /// <summary>
    /// Zero means that the reply carries no error code, so tests compare with 0 for a call that was
    /// accepted.
    /// </summary>
    protected static int Reason(JsonObject reply) => reply["errorCode"]?.GetValue<int>() ?? 0;

    protected static JsonObject Data(JsonObject reply) => reply["data"]!.AsObject();

    /// <summary>
    /// Signing in twice with one anonymous id gives the same profile but a separate session, which
    /// is how tests make two devices of one player.
    /// </summary>
    protected JsonObject Authenticate(string anonymousId, string profile = "") =>
        Data(Call("authenticate", new JsonObject { ["anonymousId"] = anonymousId, ["profileId"] = profile, ["gameId"] = AppId }, session: null));

    protected string Session(string anonymousId) => Authenticate(anonymousId)["sessionId"]!.GetValue<string>();

    protected (string Profile, string Session) Player(string anonymousId)
    {
        var data = Authenticate(anonymousId);
        return (data["profileId"]!.GetValue<string>(), data["sessionId"]!.GetValue<string>());
    }

    /// <summary>The game's own client of the backend, authenticated as the player of an anonymous id.</summary>
    protected BackendWrapper SignedIn(string anonymousId)
    {
        var client = new BackendWrapper();
        client.Initialize(Settings.Get("Baas.Url"), "", AppId, "1");
        // The stored profile id is cleared before the anonymous id is set, because the server
        // refuses an anonymous id that comes with another player's profile.
        client.ResetStoredProfileId();
        client.SetStoredAnonymousId(anonymousId);
        // Throws from the failure callback, so a refused sign-in reports its status and reason
        // instead of merely never becoming authenticated.
        client.AuthenticateAnonymous(null, (status, reason, _, _) => throw new InvalidOperationException($"Not authenticated: {status} {reason}"), null);
        Host.RunUntil(() => client.Authenticated);
        return client;
    }

    /// <summary>Makes the captain an open clubhouse and has each member join it; the clubhouse's id.</summary>
    protected string ClubmatesOf(string captain, params string[] members)
    {
        var group = Data(Call("group/createGroup", LiveClient.NewClubhouse("Cedar Drivers"), captain))["groupId"]!.GetValue<string>();
        foreach (var member in members)
        {
            Call("group/joinGroup", new JsonObject { ["groupId"] = group }, member);
        }

        return group;
    }

    protected JsonObject Call(string operation, JsonObject body, string? session)
    {
        var request = Ormel.WebRequest.Post($"{Server.Url}/backend/{operation}", Encoding.UTF8.GetBytes(body.ToJsonString()), "application/json");
        // A null session goes out as an empty header, as signing in needs, since there is no
        // session yet.
        request.Headers["X-Backend-Session"] = session ?? "";
        return JsonNode.Parse(Send(request).Text)!.AsObject();
    }
}
