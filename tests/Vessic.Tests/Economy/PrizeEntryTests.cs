/*
 * Posts a prize entry to a small HTTP server inside the test and checks the result, the signature
 * header and the body. Serve answers on a background task while the test's own thread steps the
 * engine, which the upload routine needs to make progress.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Events;
using Trellon.Events;
using Trellon.Util;

namespace Vessic.Tests.Economy;

public sealed class PrizeEntryTests : EconomyTest
{
    [Theory]
    [InlineData("200 OK", true)]
    [InlineData("500 Server Error", false)]
    public void An_entry_is_posted_signed_and_with_its_accents(string status, bool expected)
    {
        // Port 0 lets the system pick a free one, which is known only after Start.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Settings.Set("PrizeEntry.Url", $"http://{listener.LocalEndpoint}/testing/record");
        var received = Task.Run(() => Serve(listener, status));
        var submitter = new SceneObject().Add<AppPlayerDataSubmitter>();
        bool? sent = null;

        submitter.StartRoutine(
            submitter.Upload(new PlayerDataSubmission("VESSIC").WithPlayerID("7").WithName("Zoé"), result => sent = result));
        Host.RunUntil(() => sent.HasValue);

        var request = Host.Await(received).Split("\r\n\r\n");
        Assert.Equal(expected, sent);
        Assert.Contains($"PlayerDataAuth: {Convert.ToBase64String(submitter.HashString("7"))}", request[0]);
        // Serve decodes the bytes as ASCII, so the accent survives only if the body sends it as a
        // JSON escape.
        Assert.Equal("Zoé", Parse(request[1]).GetChildDictionary("player")["name"]);
    }

    private static string Serve(TcpListener listener, string status)
    {
        using var client = listener.AcceptSocket();
        var buffer = new byte[4096];
        var request = "";
        // A request may arrive in pieces; the closing braces of the nested body mark its end, and
        // zero bytes mean that the sender has closed.
        while (!request.EndsWith("}}", StringComparison.Ordinal) && client.Receive(buffer) is > 0 and var count)
        {
            request += Encoding.ASCII.GetString(buffer, 0, count);
        }

        client.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        return request;
    }
}
