using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Ormel;

/// <summary>
/// Connections to a server on this machine, opened before anything is asked of it, so that its first requests do not wait
/// for the connection to be made at both ends. Nothing is sent on one until a request takes it. Each goes to one request,
/// and only while it is fresh and the server still holds it open; every other request connects as usual.
/// </summary>
internal static partial class ConnectionsAhead
{
    private static readonly TimeSpan Freshness = TimeSpan.FromSeconds(10);
    private static readonly ConcurrentDictionary<string, ConcurrentQueue<Opened>> Waiting = new();

    public static void Open(Uri server, int count)
    {
        var endPoint = new DnsEndPoint(server.Host, server.Port);
        var waiting = Waiting.GetOrAdd(KeyOf(endPoint), _ => new());
        for (var i = 0; i < count; i++)
        {
            waiting.Enqueue(new Opened(Connect(endPoint, CancellationToken.None), Stopwatch.GetTimestamp()));
        }
    }

    /// <summary>Gives a request a connection opened ahead when there is a sound one, and a new one otherwise.</summary>
    public static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var endPoint = context.DnsEndPoint;
        if (Waiting.TryGetValue(KeyOf(endPoint), out var waiting))
        {
            while (waiting.TryDequeue(out var opened))
            {
                if (await opened.TakeIfSound() is { } socket)
                {
                    return new NetworkStream(socket, ownsSocket: true);
                }
            }
        }

        return new NetworkStream(await Connect(endPoint, cancel), ownsSocket: true);
    }

    /// <summary>Keyed by text, which the framework's code compiled ahead serves; a key of two values would be compiled as the game runs.</summary>
    private static string KeyOf(DnsEndPoint endPoint) => $"{endPoint.Host}:{endPoint.Port}";

    private static async Task<Socket> Connect(DnsEndPoint endPoint, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(endPoint, cancel);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
