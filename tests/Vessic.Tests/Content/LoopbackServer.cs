/*
 * Listens on a free local port and answers requests one at a time from a loop on the pool. Tests
 * fill Replies, let the code under test make its calls, and then read the recorded addresses and
 * bodies. Both are recorded before the reply is sent, so a client that has its answer is already
 * counted.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vessic.Tests.Content;

/// <summary>A web server that answers each request with the first reply whose key its address contains, or else with 404.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly ConcurrentQueue<byte[]> _bodies = new();

    public LoopbackServer()
    {
        // Port 0 lets the system pick a free port. The probe is closed again before the listener
        // takes the number over.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Url = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}";
        }

        _listener.Prefixes.Add(Url + "/");
        _listener.Start();
        Task.Run(Serve);
    }

    public string Url { get; }

    /// <summary>
    /// Order matters, as the first matching key wins. Setting an existing key again changes its
    /// reply but keeps its place.
    /// </summary>
    public OrderedDictionary<string, byte[]> Replies { get; } = [];

    public static byte[] Bundle(string file, string text)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when disposed, so it must be closed before the bytes
        // are taken.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry(file).Open())
        {
            entry.Write(Encoding.UTF8.GetBytes(text));
        }

        return bytes.ToArray();
    }

    public void Reply(string key, string text) => Replies[key] = Encoding.UTF8.GetBytes(text);

    public int Count(string key) => _requests.Count(each => each.Contains(key));

    /// <summary>The bodies of the requests so far, in order.</summary>
    public IReadOnlyCollection<string> Bodies => [.. _bodies.Select(Encoding.UTF8.GetString)];

    /// <summary>The bodies as they came, for requests that are not text.</summary>
    public IReadOnlyCollection<byte[]> RawBodies => _bodies;

    /// <summary>
    /// Closing also makes the pending wait in Serve fail, which ends the loop.
    /// </summary>
    public void Dispose() => _listener.Close();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            var exchange = await _listener.GetContextAsync();
            var address = exchange.Request.RawUrl!;
            using (var body = new MemoryStream())
            {
                await exchange.Request.InputStream.CopyToAsync(body);
                _bodies.Enqueue(body.ToArray());
            }

            _requests.Enqueue(address);
            // Without a match the default pair has a null value, which becomes the 404.
            var reply = Replies.FirstOrDefault(each => address.Contains(each.Key)).Value;
            exchange.Response.StatusCode = reply is null ? 404 : 200;
            exchange.Response.Close(reply ?? [], willBlock: true);
        }
    }
}
