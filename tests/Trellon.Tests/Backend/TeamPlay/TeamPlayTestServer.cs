/*
 * Plays the team-play server for tests. A test queues replies per operation name with Answer, and
 * PrepareResponse hands them out as requests come in, noting the operation and whether its digest
 * holds. Gzipped packs reply content, while Fields unpacks a request body for a test to read.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Trellon.Pelmar.TeamPlay;
using Trellon.Pelmar.Util;
using Trellon.Util;

namespace Trellon.Tests.Backend.TeamPlay;

/// <summary>Answers team-play operations by name with prepared replies, and checks each request's digest as the server does.</summary>
public sealed class TeamPlayTestServer : TestServer
{
    private readonly Dictionary<string, Queue<TestResponse>> replies = [];

    public List<string> Operations { get; } = [];

    public List<bool> DigestsValid { get; } = [];

    public static TestResponse Gzipped(byte[] content)
    {
        using var buffer = new MemoryStream();
        // The inner scope ends before ToArray because the gzip stream writes its last bytes only
        // when disposed.
        using (var gzip = new GZipStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(content);
        }

        return new TestResponse { Bytes = buffer.ToArray() };
    }

    /// <summary>The request's fields after the compressed part was unpacked.</summary>
    public static ExtendedDataInputStream Fields(byte[] body)
    {
        // Compressed data starts at byte 24, after 4 leading bytes and the 20-byte digest.
        using var gzip = new GZipStream(new MemoryStream(body, 24, body.Length - 24), CompressionMode.Decompress);
        var content = new MemoryStream();
        gzip.CopyTo(content);
        content.Position = 0;
        return new ExtendedDataInputStream(content);
    }

    public void Answer(string operation, TestResponse response)
    {
        // TryAdd leaves an existing queue alone, so repeated answers to one operation are served
        // in order.
        replies.TryAdd(operation, new Queue<TestResponse>());
        replies[operation].Enqueue(response);
    }

    public void Answer(string operation, Reply reply) => Answer(operation, Gzipped(reply.Bytes()));

    public override TestResponse PrepareResponse(string url, byte[] postData, Dictionary<string, string> headers)
    {
        Requests.Add(new TestRequest(url, postData, headers));
        var operation = url[(url.LastIndexOf('/') + 1)..];
        Operations.Add(operation);
        // The digest covers the compressed bytes followed by the salt, not the 4 leading bytes.
        var signed = postData.AsSpan(24).ToArray().Concat(TeamPlaySession.SecretSalt).ToArray();
#pragma warning disable CA5350 // the digest that the client sends
        DigestsValid.Add(SHA1.HashData(signed).AsSpan().SequenceEqual(postData.AsSpan(4, 20)));
#pragma warning restore CA5350
        return replies.GetValueOrDefault(operation) is { Count: > 0 } queue ? queue.Dequeue() : new TestResponse { Error = "Connection refused" };
    }
}
