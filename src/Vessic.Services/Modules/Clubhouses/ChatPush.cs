using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;

namespace Vessic.Services;

/// <summary>
/// The players' live connections. A message reaches the open sockets of the profiles it names, in the order it was sent, in
/// every process that serves from the same database; a socket that fails is dropped, and so is every socket of a process that
/// may have missed messages. A socket lasts no longer than the session it was opened with: once that session ends, in any
/// process, or its time is up, the socket is dropped and gets nothing more.
/// </summary>
internal sealed class ChatPush
{
    private const string Channel = "live";

    private readonly ConcurrentDictionary<Guid, LiveSocket> _sockets = new();
    private readonly Database _database;
    private readonly Tokens _tokens;

    public ChatPush(Database database, Tokens tokens)
    {
        (_database, _tokens) = (database, tokens);
        _database.Subscribe(Channel, Received);
        _tokens.SessionEnded += SessionEnded;
        _database.WhenLiveMessagesMissed(DropAll);
    }

    /// <summary>
    /// Lists the player for pushes, then opens the socket and holds it open until the player closes it, it fails, or the request
    /// or the server ends. The listing comes before the handshake, so that a push sent once the player has connected reaches
    /// them: one sent while the socket opens waits for it. The socket is held no longer than <paramref name="lasts"/>, the time
    /// left to its session, nor once the session has ended.
    /// </summary>
    public async Task Serve(string profile, string session, TimeSpan lasts, Func<Task<WebSocket>> accept, CancellationToken ended)
    {
        var id = Guid.NewGuid();
        var opened = new TaskCompletionSource<WebSocket>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(ended);
        either.CancelAfter(lasts);
        var live = new LiveSocket(profile, session, opened.Task, new SemaphoreSlim(1), either);
        _sockets[id] = live;

        // A session that ended while the socket was being listed was not seen by the end's sweep.
        if (_database.InTransaction(() => _tokens.HasEnded(session)))
        {
            End(live);
        }

        try
        {
            using var socket = await accept();
            opened.SetResult(socket);
            await Hold(socket, either.Token);
        }
        finally
        {
            _sockets.TryRemove(id, out _);
            opened.TrySetCanceled(CancellationToken.None);
        }
    }

    /// <summary>Inside a transaction the message goes once it has committed, after those of the transactions committed before it.</summary>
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
        foreach (var live in _sockets.Values)
        {
            if (profiles.Contains(live.Profile) && !live.Ended.IsCancellationRequested)
            {
                _ = Deliver(live.Socket, live.Gate, bytes);
            }
        }
    }

    /// <summary>Drops the sockets opened with a session that has ended; whatever was on its way to them is not sent.</summary>
    private void SessionEnded(string session)
    {
        foreach (var live in _sockets.Values.Where(live => live.Session == session))
        {
            End(live);
        }
    }

    private static void End(LiveSocket live)
    {
        try
        {
            live.Ended.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The socket has already gone.
        }

        Abort(live);
    }

    private static void Abort(LiveSocket live) =>
        _ = live.Socket.ContinueWith(opened => opened.Result.Abort(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    /// <summary>
    /// Drops every socket, open or opening, after messages to them may have been lost: their players connect again and read
    /// what they missed.
    /// </summary>
    private void DropAll()
    {
        foreach (var live in _sockets.Values)
        {
            Abort(live);
        }
    }

    private static async Task Hold(WebSocket socket, CancellationToken ended)
    {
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
            // The player went away or the server is stopping; the socket is dropped.
        }
    }

    /// <summary>
    /// Sends once the socket is open; a socket that never opens, or has closed, gets nothing. The socket's turn is taken at once,
    /// in the order in which the messages came, and the send goes on from the pool, so that a writer handing on its messages
    /// after its commit does not hold up the next one.
    /// </summary>
    private static async Task Deliver(Task<WebSocket> opening, SemaphoreSlim gate, byte[] bytes)
    {
        await gate.WaitAsync();
        try
        {
            await Task.Yield();
            var socket = await opening;
            await SendOrDrop(socket, bytes);
        }
        catch (OperationCanceledException)
        {
            // The socket never opened.
        }
        finally
        {
            gate.Release();
        }
    }

    private static async Task SendOrDrop(WebSocket socket, byte[] bytes)
    {
        try
        {
            await socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        }
        catch (Exception error) when (error is WebSocketException or ObjectDisposedException or InvalidOperationException)
        {
            socket.Abort();
        }
    }
}
