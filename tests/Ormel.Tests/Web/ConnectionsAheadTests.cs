/*
 * Checks that a web request uses a connection opened in advance, and opens another if the server
 * has closed that one. A local listener plays the server and counts the connections it accepts,
 * while Serve answers through RawReply.
 */
using System.Net;
using System.Net.Sockets;

namespace Ormel.Tests.Web;

public sealed class ConnectionsAheadTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which Url reads back once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private int _accepted;

    public ConnectionsAheadTests() => _server.Start();

    private string Url => $"http://127.0.0.1:{((IPEndPoint)_server.LocalEndpoint).Port}/";

    public void Dispose() => _server.Stop();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public async Task A_request_goes_on_the_connection_opened_ahead_unless_the_server_dropped_it(bool dropsIt, int connections)
    {
        WebRequest.OpenAhead(Url, 1);
        // Accepted before any request is sent, which shows that the connection really was opened
        // ahead.
        var ahead = await _server.AcceptTcpClientAsync();
        _accepted++;
        if (dropsIt)
        {
            ahead.Close();
            // Gives the close time to reach the client before the request picks a connection.
            await Task.Delay(100);
        }

        // Serving starts first because SendAndBlock holds this thread until the reply is in.
        var serving = Serve(dropsIt ? null : ahead);
        var request = new WebRequest(Url + "reachability.txt") { Timeout = 5 };
        request.SendAndBlock();
        await serving.WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal((WebResult.Success, "ok"), (request.Result, request.Text));
        Assert.Equal(connections, _accepted);
    }

    [Fact]
    public void Nothing_is_opened_ahead_to_a_server_elsewhere()
    {
        WebRequest.OpenAhead("http://192.0.2.1:9/", 1);

        Assert.False(_server.Pending());
    }

    /// <summary>Answers one request, on the given connection or on the next one made.</summary>
    private async Task Serve(TcpClient? client)
    {
        if (client is null)
        {
            client = await _server.AcceptTcpClientAsync();
            _accepted++;
        }

        using (client)
        {
            await RawReply.Send(client, "200 OK", "ok");
        }
    }
}
