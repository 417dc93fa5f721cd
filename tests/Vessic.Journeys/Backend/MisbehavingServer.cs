/*
 * Listens on a loopback port and gives each connection the same canned reply after a delay,
 * whatever was asked. The constructor starts the listener and leaves Serve running in the
 * background, which hands each client to an Answer task of its own. Dispose cancels the token they
 * share, which ends the waits in both.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vessic.Journeys;

/// <summary>A server that answers every request late, or with rubbish, or both.</summary>
public sealed class MisbehavingServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, which Url reads back once the constructor has
    /// started the listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    public MisbehavingServer(TimeSpan delay, string body)
    {
        listener.Start();
        _ = Task.Run(() => Serve(delay, body));
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }

    private async Task Serve(TimeSpan delay, string body)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                _ = Task.Run(() => Answer(client, delay, body));
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    private async Task Answer(TcpClient client, TimeSpan delay, string body)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                // One read stands for the whole request, and the delay counts from its end.
                _ = await stream.ReadAsync(new byte[64 * 1024], stop.Token);
                await Task.Delay(delay, stop.Token);
                // The length counts UTF-8 bytes, not characters, so the HTTP stays well formed
                // however bad the body is.
                var reply = $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";
                await stream.WriteAsync(Encoding.UTF8.GetBytes(reply), stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
            }
        }
    }
}
