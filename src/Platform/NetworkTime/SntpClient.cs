/*
 * Asks a time server over UDP how far the device's clock is off. Query starts a background task in
 * which QueryAsync exchanges one packet with the server and Interpret checks and measures the
 * answer. Each outcome passes through Conclude, which keeps the count of failures in a row. A
 * failure does not change servers: the same one is asked again until SkipServer moves on.
 */
using System.Buffers.Binary;
using System.Net.Sockets;

namespace Platform.NetworkTime;

/// <summary>A simple network time client (RFC 4330). Servers are given as "host" or "host:port".</summary>
public sealed class SntpClient(IReadOnlyList<string> servers) : INetworkTimeClient
{
    private const int DefaultPort = 123;
    private const int PacketLength = 48;
    private const int OriginateOffset = 24;
    private const int ReceiveOffset = 32;
    private const int TransmitOffset = 40;
    private const byte Version4ClientMode = 0x23;
    private const int ServerMode = 4;
    private const int UnsynchronisedLeap = 3;
    private const double UnitsPerSecond = 1L << 32;

    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private int serverIndex;
    private int failures;
    private bool querying;

    public static SntpClient FromSettings() =>
        new(Settings.Get("NetworkTime.Servers").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    /// <summary>
    /// While a query is running, a further call does nothing and its callback is never called.
    /// </summary>
    public void Query(Action<NetworkTimeResult> completed)
    {
        if (servers.Count == 0)
        {
            // With no servers the failure is counted and reported at once, on the caller's thread.
            completed(Conclude(null, false));
        }
        else if (!Interlocked.Exchange(ref querying, true))
        {
            var server = servers[serverIndex % servers.Count];
            PendingWork.Track(Task.Run(async () =>
            {
                var result = await QueryAsync(server);
                // Cleared before the callback runs, so that the callback can itself start the next
                // query.
                querying = false;
                completed(result);
            }));
        }
    }

    public void SkipServer()
    {
        serverIndex++;
        failures = 0;
    }

    /// <summary>Seconds since 1900 in 32.32 fixed point. It wraps in 2036, which differences survive.</summary>
    private static ulong Now() => (ulong)(((UInt128)(Clock.UtcNow - Epoch).Ticks << 32) / TimeSpan.TicksPerSecond);

    /// <summary>
    /// Read as signed, the wrapped difference stays right across the rollover: from one second
    /// before it to one second after gives 2, and swapping the two gives -2.
    /// </summary>
    private static double SecondsBetween(ulong from, ulong to) => unchecked((long)(to - from)) / UnitsPerSecond;

    private static ulong TimeAt(byte[] packet, int offset) => BinaryPrimitives.ReadUInt64BigEndian(packet.AsSpan(offset));

    private static async Task<byte[]> ExchangeAsync(string server, ulong sentAt)
    {
        var request = new byte[PacketLength];
        request[0] = Version4ClientMode;
        BinaryPrimitives.WriteUInt64BigEndian(request.AsSpan(TransmitOffset), sentAt);

        var address = new Uri("udp://" + server);
        using var timeout = new CancellationTokenSource(Patience);
        // Uri reports port -1 when the server's text names none.
        using var socket = new UdpClient(address.DnsSafeHost, address.Port < 0 ? DefaultPort : address.Port);
        await socket.SendAsync(request, timeout.Token);
        return (await socket.ReceiveAsync(timeout.Token)).Buffer;
    }

    private async Task<NetworkTimeResult> QueryAsync(string server)
    {
        try
        {
            var sentAt = Now();
            return Interpret(await ExchangeAsync(server, sentAt), sentAt, Now());
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or UriFormatException)
        {
            return Conclude(null, false);
        }
    }

    private NetworkTimeResult Interpret(byte[] packet, ulong sentAt, ulong receivedAt)
    {
        // The server echoes the request's transmit stamp as its originate stamp, so a mismatch
        // means the packet does not answer this request.
        if (packet.Length < PacketLength || (packet[0] & 7) != ServerMode || TimeAt(packet, OriginateOffset) != sentAt)
        {
            return Conclude(null, false);
        }

        var outward = SecondsBetween(sentAt, TimeAt(packet, ReceiveOffset));
        // Averaging cancels equal travel times. With the device 10 s behind and 0.1 s each way,
        // outward is 10.1 and back is 9.9, so the offset is 10.
        var back = SecondsBetween(receivedAt, TimeAt(packet, TransmitOffset));
        var reply = new NetworkTimeReply((outward + back) / 2, packet[1]);
        // An unsynchronised server's reply is still passed on, but counts as a failure.
        return Conclude(reply, packet[0] >> 6 != UnsynchronisedLeap && reply.Stratum is >= 1 and <= 15);
    }

    private NetworkTimeResult Conclude(NetworkTimeReply? reply, bool success)
    {
        failures = success ? 0 : failures + 1;
        return new NetworkTimeResult(success, reply, failures);
    }
}
