using System.Collections.Concurrent;
using System.Collections.Immutable;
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

    /// <summary>
    /// The same sockets by their player, so that a message looks up only those it names, whatever the number of players
    /// connected to this process. Changed only under <see cref="_listing"/>; each player's list is replaced whole.
    /// </summary>
    private readonly ConcurrentDictionary<string, ImmutableArray<LiveSocket>> _byProfile = new(StringComparer.Ordinal);

    private readonly Lock _listing = new();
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
        List(id, live);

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
            Unlist(id, live);
            opened.TrySetCanceled(CancellationToken.None);
        }
    }

    /// <summary>
    /// Sends the messages, in their order, to the profiles' sockets in every process, as one live message. Inside a
    /// transaction they go once it has committed, after those of the transactions committed before it.
    /// </summary>
    /// <remarks>
    /// The first message is the envelope's "message" and the rest its "more", so that a process that knows only "message" still
    /// delivers the first.
    /// </remarks>
    public void Send(IReadOnlyCollection<string> profiles, params IReadOnlyList<string> messages)
    {
        if (messages.Count == 0)
        {
            return;
        }

        var envelope = new JsonObject { ["to"] = new JsonArray([.. profiles.Select(profile => JsonValue.Create(profile))]), ["message"] = messages[0] };
        if (messages.Count > 1)
        {
            envelope["more"] = new JsonArray([.. messages.Skip(1).Select(message => JsonValue.Create(message))]);
        }

        _database.Publish(Channel, envelope.ToJsonString());
    }

    private void Received(string published)
    {
        if (JsonNode.Parse(published) is not JsonObject { } envelope)
        {
            return;
        }

        var texts = new[] { envelope["message"] }.Concat(envelope["more"] as JsonArray ?? []);
        var messages = texts.Select(text => Encoding.UTF8.GetBytes(text!.GetValue<string>())).ToList();
        foreach (var profile in envelope["to"]!.AsArray().Select(profile => profile!.GetValue<string>()).Distinct(StringComparer.Ordinal))
        {
            Deliver(_byProfile.GetValueOrDefault(profile, []), messages);
        }
    }

    private static void Deliver(ImmutableArray<LiveSocket> sockets, List<byte[]> messages)
    {
        foreach (var live in sockets.Where(live => !live.Ended.IsCancellationRequested))
        {
            messages.ForEach(bytes => _ = Deliver(live.Socket, live.Gate, bytes));
        }
    }

    private void List(Guid id, LiveSocket live)
    {
        lock (_listing)
        {
            _sockets[id] = live;
            _byProfile[live.Profile] = _byProfile.GetValueOrDefault(live.Profile, []).Add(live);
        }
    }

    private void Unlist(Guid id, LiveSocket live)
    {
        lock (_listing)
        {
            _sockets.TryRemove(id, out _);
            var left = _byProfile.GetValueOrDefault(live.Profile, []).Remove(live);
            if (left.IsEmpty)
            {
                _byProfile.TryRemove(live.Profile, out _);
            }
            else
            {
                _byProfile[live.Profile] = left;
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
