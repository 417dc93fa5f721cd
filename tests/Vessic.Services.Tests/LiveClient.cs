/*
 * Gives a test its own client for one server: plain JSON calls over a shared HttpClient, and web
 * sockets on which the server pushes. Player comes first, because the session it returns goes into
 * the header of later calls and of Listen. The blocking methods run their work on the thread pool
 * and wait for it there. Dispose ends the HttpClient only; a socket from Listen belongs to the
 * caller.
 */
using System.Net.Http;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Vessic.Services.Tests;

/// <summary>A player's plain calls to one server's backend, and their live connection to it, made from pool threads.</summary>
public sealed class LiveClient(string url) : IDisposable
{
    private readonly HttpClient _http = new() { BaseAddress = new Uri(url) };

    public string Url => url;

    /// <summary>
    /// Sends an empty session, since authenticating is what creates one. A refused sign-in has no
    /// data to read and throws here.
    /// </summary>
    public (string Profile, string Session) Player(string anonymousId)
    {
        var data = Call("authenticate", new JsonObject { ["anonymousId"] = anonymousId, ["profileId"] = "", ["gameId"] = Settings.Get("Baas.AppId") }, "")["data"]!;
        return (data["profileId"]!.GetValue<string>(), data["sessionId"]!.GetValue<string>());
    }

    /// <summary>
    /// Task.Run keeps the continuations off the calling thread, which is blocked meanwhile.
    /// GetResult rethrows the original exception, not one wrapped in an AggregateException.
    /// </summary>
    public JsonObject Call(string operation, JsonObject body, string session) => Task.Run(() => CallAsync(operation, body, session)).GetAwaiter().GetResult();

    public async Task<JsonObject> CallAsync(string operation, JsonObject body, string session)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/backend/" + operation) { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
        request.Headers.Add("X-Backend-Session", session);
        using var response = await _http.SendAsync(request).ConfigureAwait(false);
        // The status code is not checked, so a refusal comes back as JSON for the test to examine.
        // A body that is not a JSON object throws.
        return JsonNode.Parse(await response.Content.ReadAsStringAsync().ConfigureAwait(false))!.AsObject();
    }

    /// <summary>A call to one of the services that take the platform account's token.</summary>
    public async Task<JsonObject> PostAsync(string path, JsonObject body, string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
        request.Headers.Add("Authorization", "Bearer " + token);
        using var response = await _http.SendAsync(request).ConfigureAwait(false);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync().ConfigureAwait(false))!.AsObject();
    }

    /// <summary>A live connection; the server lists it for pushes before the connect ends.</summary>
    public ClientWebSocket Listen(string session)
    {
        var socket = new ClientWebSocket();
        // The header has to be set before connecting, as it is sent with the handshake that opens
        // the socket.
        socket.Options.SetRequestHeader("X-Backend-Session", session);
        Task.Run(() => socket.ConnectAsync(new Uri(url.Replace("http://", "ws://", StringComparison.Ordinal) + "/backend/rtt"), CancellationToken.None)).GetAwaiter().GetResult();
        return socket;
    }

    /// <summary>Completes once the server has closed or dropped the socket.</summary>
    public static bool ClosedWithin(ClientWebSocket socket, TimeSpan patience) => Closed(socket).Wait(patience);

    /// <summary>
    /// Reads and drops whatever arrives until the socket ends. Do not call Receive on the same
    /// socket meanwhile: it would lose messages to this loop, and a socket allows one receive at a
    /// time.
    /// </summary>
    public static Task Closed(ClientWebSocket socket) => Task.Run(async () =>
    {
        var buffer = new byte[16_384];
        try
        {
            while ((await socket.ReceiveAsync(buffer, CancellationToken.None)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (WebSocketException)
        {
            // Dropped without a close.
        }
    });

    /// <summary>
    /// Takes a single read as the whole message, so a push must fit into 16384 bytes. If nothing
    /// comes within ten seconds, the wait is cancelled and throws.
    /// </summary>
    public static JsonNode Receive(ClientWebSocket socket)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var buffer = new byte[16_384];
        var received = Task.Run(async () => await socket.ReceiveAsync(buffer, timeout.Token)).GetAwaiter().GetResult();
        return JsonNode.Parse(Encoding.UTF8.GetString(buffer, 0, received.Count))!;
    }

    public static JsonObject NewClubhouse(string name) => new()
    {
        ["groupName"] = name,
        ["groupType"] = "Clubhouse20",
        ["isOpenGroup"] = true,
        ["jsonData"] = new JsonObject { ["rules"] = "", ["tags"] = new JsonArray("Casual", "", "") },
    };

    public void Dispose() => _http.Dispose();
}
