using System.Net;
using System.Net.Sockets;

namespace Vessic.Journeys;

/// <summary>
/// Stands between a game and its services and passes everything on, until it is turned off: then it hangs up at once. A game's
/// steps run in the game's own process, so they turn it off and on with <see cref="OffFlag"/>, a file that says it is off.
/// What the game sends is passed on only while the flag is not there as each piece of it arrives, so nothing that the game
/// sends once its step has turned the switch off gets through, however late this process's threads run on a busy machine.
/// </summary>
public sealed class ServicesSwitch : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Uri _target;

    public ServicesSwitch(string target)
    {
        _target = new Uri(target);
        _listener.Start();
        _ = Serve();
    }

    public string OffFlag { get; } = Path.Combine(Path.GetTempPath(), $"vodi-services-off-{Guid.NewGuid():N}");

    public bool IsOn => !File.Exists(OffFlag);

    public static void TurnOff(string offFlag) => File.WriteAllText(offFlag, "");

    public static void TurnOn(string offFlag) => File.Delete(offFlag);

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public void Dispose()
    {
        File.Delete(OffFlag);
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    private async Task Serve()
    {
        try
        {
            while (true)
            {
                _ = Pass(await _listener.AcceptTcpClientAsync(_stop.Token));
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }

    /// <summary>Passes what the game sends on to the services, until the game hangs up or sends something once it is off.</summary>
    private async Task WhileOn(Stream game, Stream services)
    {
        var buffer = new byte[16_384];
        while (true)
        {
            var read = await game.ReadAsync(buffer, _stop.Token);
            if (read == 0 || !IsOn)
            {
                return;
            }

            await services.WriteAsync(buffer.AsMemory(0, read), _stop.Token);
        }
    }

    /// <summary>Turning off also cuts the connections that are open, on the real clock: a live link that waits for a push among them.</summary>
    private async Task UntilOff()
    {
        while (IsOn)
        {
            await Task.Delay(50, _stop.Token);
        }
    }

    private async Task Pass(TcpClient client)
    {
        using (client)
        {
            if (!IsOn)
            {
                return;
            }

            try
            {
                using var server = new TcpClient();
                await server.ConnectAsync(_target.Host, _target.Port, _stop.Token);
                var (up, down) = (client.GetStream(), server.GetStream());
                await Task.WhenAny(WhileOn(up, down), down.CopyToAsync(up, _stop.Token), UntilOff());
            }
            catch (Exception error) when (error is OperationCanceledException or IOException or SocketException)
            {
                // One side hung up, or the journey is over.
            }
        }
    }
}
