using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vessic.Journeys;

/// <summary>Online services gone wrong, on a loopback port of their own. Each request reads whole before it meets the fault.</summary>
public sealed class BrokenServices : IDisposable
{
    private static readonly TimeSpan HoldFor = TimeSpan.FromSeconds(3);

    /// <summary>Starts with bytes that look like a reply segment with a negative length, then breaks off in the middle of JSON.</summary>
    private static readonly byte[] Rubbish = [0x02, 0xFF, 0xFF, 0xFF, 0xF0, .. "{\"status\":\"data_saved\",\"versionId\":<html>"u8];

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Fault _fault;

    public BrokenServices(Fault fault)
    {
        _fault = fault;
        _listener.Start();
        _ = Serve();
    }

    public enum Fault
    {
        /// <summary>Every request is answered at once with a success status and rubbish.</summary>
        AnswersRubbish,

        /// <summary>Every request is held for a while, and then the connection is dropped without an answer.</summary>
        DiesMidRequest,

        /// <summary>Every request is held until the game gives up on it.</summary>
        NeverAnswers,
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    private static async Task ReadHead(NetworkStream stream, CancellationToken cancel)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1];
        while (!seen.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(buffer, cancel) == 1)
        {
            seen.Append((char)buffer[0]);
        }
    }

    private async Task Serve()
    {
        try
        {
            while (true)
            {
                _ = Answer(await _listener.AcceptTcpClientAsync(_stop.Token));
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadHead(stream, _stop.Token);
                if (_fault == Fault.AnswersRubbish)
                {
                    var head = $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {Rubbish.Length}\r\nConnection: close\r\n\r\n";
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(Rubbish).ToArray(), _stop.Token);
                }
                else
                {
                    await Task.Delay(_fault == Fault.NeverAnswers ? Timeout.InfiniteTimeSpan : HoldFor, _stop.Token);
                }
            }
            catch (Exception error) when (error is OperationCanceledException or IOException or SocketException)
            {
                // The game gave up first, or the journey is over.
            }
        }
    }
}
