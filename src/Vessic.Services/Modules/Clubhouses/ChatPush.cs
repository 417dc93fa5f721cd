using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;

namespace Vessic.Services;

/// <summary>
/// The players' live connections. A message reaches the open sockets of the profiles it names, in the order it was sent, in
/// every process that serves from the same database; a socket that fails is dropped.
/// </summary>
internal sealed class ChatPush
{
    private const string Channel = "live";

    private readonly ConcurrentDictionary<Guid, (string Profile, WebSocket Socket, SemaphoreSlim Gate)> _sockets = new();
    private readonly Database _database;

    public ChatPush(Database database)
    {
        _database = database;
        _database.Subscribe(Channel, Received);
    }

    /// <summary>Holds the socket open until the player closes it, it fails, or the request or the server ends.</summary>
    public async Task Serve(string profile, WebSocket socket, CancellationToken ended)
    {
        var id = Guid.NewGuid();
        _sockets[id] = (profile, socket, new SemaphoreSlim(1));
        var buffer = new byte[1024];
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                var received = await socket.ReceiveAsync(buffer, ended);
                if (received.MessageType == WebSocketMessageType.Close)
                {
                    await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
                }
            }
        }
        catch (Exception gone) when (gone is WebSocketException or OperationCanceledException)
        {
            // The player went away or the server is stopping; the socket is dropped below.
        }
        finally
        {
            _sockets.TryRemove(id, out _);
        }
    }

    public void Send(IReadOnlyCollection<string> profiles, string json) =>
        _database.Publish(Channel, new JsonObject { ["to"] = new JsonArray([.. profiles.Select(profile => JsonValue.Create(profile))]), ["message"] = json }.ToJsonString());

    private void Received(string published)
    {
        if (JsonNode.Parse(published) is not JsonObject { } envelope)
        {
            return;
        }

        HashSet<string> profiles = [.. envelope["to"]!.AsArray().Select(profile => profile!.GetValue<string>())];
        var bytes = Encoding.UTF8.GetBytes(envelope["message"]!.GetValue<string>());
        foreach (var (_, (profile, socket, gate)) in _sockets)
        {
            if (profiles.Contains(profile))
            {
                _ = Deliver(socket, gate, bytes);
            }
        }
    }

    private static async Task Deliver(WebSocket socket, SemaphoreSlim gate, byte[] bytes)
    {
        await gate.WaitAsync();
        try
        {
            await socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        }
        catch (Exception error) when (error is WebSocketException or ObjectDisposedException or InvalidOperationException)
        {
            socket.Abort();
        }
        finally
        {
            gate.Release();
        }
    }
}
