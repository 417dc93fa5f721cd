using System.Net;
using System.Net.Sockets;
using System.Text;
using WebRequest = Ormel.WebRequest;

namespace Vessic.Services.Tests;

/// <summary>Requests sent from another loopback address, as another machine's would arrive.</summary>
public static class SecondAddress
{
    public const string Address = "127.0.0.2";

    /// <summary>Sends a request built as the tests build theirs, and gives its status and text.</summary>
    public static (int Status, string Text) Send(WebRequest request)
    {
        using var client = new HttpClient(new SocketsHttpHandler { ConnectCallback = Connect });
        using var reply = client.Send(Message(request));
        using var body = new StreamReader(reply.Content.ReadAsStream(), Encoding.UTF8);
        return ((int)reply.StatusCode, body.ReadToEnd());
    }

    private static HttpRequestMessage Message(WebRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body is { } body)
        {
            message.Content = new ByteArrayContent(body);
            // Content-Type belongs to the content's headers in HttpClient, so it is set here and
            // left out of the loop below; a request without a body sends none.
            message.Content.Headers.TryAddWithoutValidation("Content-Type", request.Headers.GetValueOrDefault("Content-Type", "application/octet-stream"));
        }

        foreach (var (name, value) in request.Headers.Where(header => header.Key != "Content-Type"))
        {
            message.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    private static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            // Binding before connecting fixes the source address; port 0 lets the system pick a
            // free one.
            socket.Bind(new IPEndPoint(IPAddress.Parse(Address), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            // Until the stream owns the socket, a failed bind or connect has to close it here.
            socket.Dispose();
            throw;
        }
    }
}
