/*
 * Checks what a web request reports for good and refused answers. Each case starts a one-shot
 * local server, sends a blocking request to it and compares the result, text and byte counts.
 */
using System.Net;
using System.Net.Sockets;

namespace Ormel.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public WebRequestTests() => _server.Start();

    public void Dispose() => _server.Stop();

    // The page that comes with a refusal is kept for whoever reports it, but nothing of it counts as downloaded.
    [Theory]
    [InlineData("200 OK", WebResult.Success, 9L)]
    [InlineData("404 Not Found", WebResult.ProtocolError, 0L)]
    [InlineData("500 Internal Server Error", WebResult.ProtocolError, 0L)]
    public async Task Only_an_answer_that_succeeded_counts_as_downloaded(string status, WebResult result, long downloaded)
    {
        // Started but not awaited yet, since SendAndBlock holds the thread and the reply has to
        // come from this task meanwhile.
        var serving = Serve(status, "some page");
        var request = new WebRequest($"http://127.0.0.1:{((IPEndPoint)_server.LocalEndpoint).Port}/bundle") { Timeout = 5 };
        request.SendAndBlock();
        await serving.WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal((result, "some page", downloaded), (request.Result, request.Text, request.DownloadedBytes));
        // The page is 9 bytes long. For a refusal the expected size is null rather than 0,
        // although the reply did state a length.
        Assert.Equal(downloaded == 0 ? null : downloaded, request.ExpectedBytes);
    }

    private async Task Serve(string status, string page)
    {
        using var client = await _server.AcceptTcpClientAsync();
        await RawReply.Send(client, status, page);
    }
}
