using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Platform.Backend;

/// <summary>
/// One live connection to the backend, over which it pushes messages as they happen. Each message names its service ("chat",
/// "messaging") and goes to the handler registered for that service, on the main thread. The connection runs on the thread pool
/// and reports every outcome on the main thread.
/// </summary>
internal sealed class RealTimeLink
{
    private const int BufferSize = 8192;

    private readonly ClientWebSocket _socket = new();
    private readonly CancellationTokenSource _closing = new();
    private volatile bool _closed;

    public event Action<string, string>? Received;

    /// <summary>Raised once when a connection that was up ends without being closed from this side.</summary>
    public event Action? Lost;

    /// <summary>Connects; answers on the main thread with nothing on success, or with the refusal's HTTP status (0 when unreached).</summary>
    public void Open(Uri address, string sessionHeader, string session, Action<int?> done)
    {
        _socket.Options.SetRequestHeader(sessionHeader, session);
        _socket.Options.KeepAliveInterval = TimeSpan.FromSeconds(30);
        _ = Task.Run(() => Connect(address, done));
    }

    public void Close()
    {
        _closed = true;
        _ = Task.Run(CloseQuietly);
    }

    private async Task Connect(Uri address, Action<int?> done)
    {
        try
        {
            _socket.Options.CollectHttpResponseDetails = true;
            await _socket.ConnectAsync(address, _closing.Token).ConfigureAwait(false);
        }
        catch (Exception refused) when (refused is WebSocketException or OperationCanceledException or HttpRequestException)
        {
            var status = (int)_socket.HttpStatusCode;
            MainThread.Post(() => done(status));
            return;
        }

        MainThread.Post(() => done(null));
        await Listen().ConfigureAwait(false);
    }

    private async Task Listen()
    {
        var buffer = new byte[BufferSize];
        using var message = new MemoryStream();
        try
        {
            while (_socket.State == WebSocketState.Open)
            {
                var part = await _socket.ReceiveAsync(buffer, _closing.Token).ConfigureAwait(false);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    break;
                }

                message.Write(buffer, 0, part.Count);
                if (part.EndOfMessage)
                {
                    Deliver(Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length));
                    message.SetLength(0);
                }
            }
        }
        catch (Exception gone) when (gone is WebSocketException or OperationCanceledException)
        {
            // The connection ended; whether it was lost or closed from here is decided below.
        }

        if (!_closed)
        {
            MainThread.Post(() => Lost?.Invoke());
        }
    }

    private void Deliver(string text)
    {
        var service = ServiceOf(text);
        if (service is not null)
        {
            MainThread.Post(() => Received?.Invoke(service, text));
        }
    }

    private static string? ServiceOf(string text)
    {
        try
        {
            return JsonNode.Parse(text)?["service"]?.GetValue<string>();
        }
        catch (Exception unreadable) when (unreadable is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private async Task CloseQuietly()
    {
        try
        {
            if (_socket.State == WebSocketState.Open)
            {
                using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", patience.Token).ConfigureAwait(false);
            }
        }
        catch (Exception gone) when (gone is WebSocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
            // Nobody is listening any more.
        }
        finally
        {
            await _closing.CancelAsync().ConfigureAwait(false);
            _socket.Dispose();
        }
    }
}
