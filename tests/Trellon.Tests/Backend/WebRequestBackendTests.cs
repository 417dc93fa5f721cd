/*
 * Tests how AndroidWebRequest turns a request into a JSON description for the HTTP bridge and
 * reads the JSON reply. ScriptedBridge takes the bridge's place: it stores each description,
 * returns the text in Reply, and can hold a send until it is cancelled. Some tests use
 * AndroidWebRequest directly, and others go through HalvexHttpClient, which gets its requests from
 * Factory. Describe is the short way from a client request to its parsed description.
 */
using System.IO.Compression;
using System.Net;
using Platform.Http;
using Trellon.Tests.Core;
using Trellon.Util;
using Trellon.Util.Http;

namespace Trellon.Tests.Backend;

public sealed class WebRequestBackendTests : HostedTest
{
    private readonly ScriptedBridge bridge = new();

    [Fact]
    public void A_request_is_described_whole_for_the_bridge()
    {
        var get = new HalvexGetRequest { BaseUrl = "http://host/app" };
        get.AddParameter("x", 2);
        get.AddParameter("a", 1);
        var empty = new HalvexPostRequest { BaseUrl = "http://host/app", Body = "" };
        var packed = new HalvexPostRequest { BaseUrl = "http://host/app", Body = "hello", AutomaticallyGzipContent = true };

        var (described, emptyBody, packedBody) = (Describe(get), Describe(empty), Describe(packed));

        // Parameters come out sorted by name, "a" before "x", although "x" was added first.
        Assert.Equal("http://host/app?a=1&x=2", described.GetString("uri"));
        // A request without a body has neither key, whereas an empty body is described as "" with
        // length 0.
        Assert.False(described.ContainsKey("body") || described.ContainsKey("contentLength"));
        Assert.Equal(("", 0L), (emptyBody.GetString("body"), emptyBody.GetLongNumber("contentLength")));
        var bytes = Convert.FromBase64String(packedBody.GetString("body")!);
        // The length counts the gzip bytes, not the five characters of "hello" nor the longer
        // base64 text that carries them.
        Assert.Equal(bytes.Length, packedBody.GetLongNumber("contentLength"));
        Assert.Equal("hello", new StreamReader(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress)).ReadToEnd());
        Assert.Contains("""{"key":"Content-Encoding","value":"gzip"}""", packedBody.GetArray("headers")!.ToString());
    }

    [Fact]
    public void A_header_with_two_values_is_described_twice()
    {
        var request = new AndroidWebRequest("http://host/", bridge);
        request.Headers.Add("X-Tag", "one");
        request.Headers.Add("X-Tag", "two");
        Host.Await(request.GetResponseAsync(CancellationToken.None));

        // Each value needs its own entry; joining them into one would lose the boundary between
        // "one" and "two".
        Assert.Equal("""[{"key":"X-Tag","value":"one"},{"key":"X-Tag","value":"two"}]""", JSONObject.Parse(bridge.Descriptions[0])!.GetArray("headers")!.ToString());
    }

    /// <summary>
    /// A missing status reads as 400 and a missing body as empty. The base64 text "b2s=" decodes to
    /// "ok". A header lacking its value gets "value", one lacking its key gets "key", and an entry
    /// that is no object, such as 5, is skipped.
    /// </summary>
    [Theory]
    [InlineData("""{"statusCode":204}""", HttpStatusCode.NoContent, "", "")]
    [InlineData("""{"body":"b2s=","headers":[{"key":"a"},5]}""", HttpStatusCode.BadRequest, "ok", "a=value")]
    [InlineData("""{"statusCode":200,"headers":[{"value":"v"}],"error":"reset"}""", HttpStatusCode.OK, "", "key=v")]
    public void A_reply_is_read_with_its_defaults(string reply, HttpStatusCode status, string body, string headers)
    {
        bridge.Reply = reply;
        using var response = Host.Await(new AndroidWebRequest("http://host/", bridge).GetResponseAsync(CancellationToken.None));

        Assert.Equal(status, response.StatusCode);
        Assert.Equal(body, new StreamReader(response.GetResponseStream()!).ReadToEnd());
        Assert.Equal(headers, string.Join("&", response.Headers.AllKeys.Select(name => $"{name}={response.Headers[name]}")));
        Assert.Equal(reply.Contains("reset") ? "reset" : "", response.Error);
    }

    /// <summary>
    /// An array is valid JSON but no object, and null is no reply at all. Both must reach the
    /// caller as the client's own exception, with status 0 because no status could be read.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData(null)]
    public void A_reply_that_is_no_object_fails_the_request(string? reply)
    {
        bridge.Reply = reply;
        var client = new Util.Http.HalvexHttpClient(new DefaultTimeSource(), new Factory(bridge));

        var failure = Assert.Throws<HalvexHttpClientException>(() => Host.Await(client.SendAsync(new HalvexGetRequest { BaseUrl = "http://host/" }, null)));
        Assert.Equal(("Error during GetResponseAsync", 0L), (failure.Message, failure.HttpStatusCode));
    }

    [Fact]
    public void Cancelling_a_request_in_flight_cancels_its_connection_once_and_fails_it()
    {
        bridge.HoldUntilCancelled = true;
        using var cancel = new CancellationTokenSource();
        var client = new Util.Http.HalvexHttpClient(new DefaultTimeSource(), new Factory(bridge));
        var sending = client.SendAsync(new HalvexGetRequest { BaseUrl = "http://host/" }, null, cancel.Token);
        // Cancelling before the bridge has begun to send would test another path, so the test
        // waits for the send to start. SendAsync must therefore not run the blocking send on the
        // calling thread, which would hold the test up before it could cancel.
        Assert.True(bridge.Sending.Wait(TimeSpan.FromSeconds(10)));

        cancel.Cancel();

        // The released bridge still returns its default 200 reply, so the failure comes from the
        // cancellation and not from the reply.
        Assert.Equal("Error during GetResponseAsync", Assert.Throws<HalvexHttpClientException>(() => Host.Await(sending)).Message);
        Assert.Equal(1, bridge.Cancels);
    }

    private JSONObject Describe(HalvexHttpRequest request)
    {
        var client = new Util.Http.HalvexHttpClient(new DefaultTimeSource(), new Factory(bridge));
        Host.Await(client.SendAsync(request, new EmptyAuthMethod("1.0", "app_google_free")));
        // The bridge is shared by the calls of one test, so the last description belongs to the
        // request just sent.
        return JSONObject.Parse(bridge.Descriptions[^1])!;
    }

    private sealed class Factory(IHttpBridge bridge) : ITrellonWebRequestFactory
    {
        public TrellonWebRequest Create(string url) => new AndroidWebRequest(url, bridge);
    }

    private sealed class ScriptedBridge : IHttpBridge
    {
        /// <summary>
        /// Joins the two sides of a held send: CancelSentRequest sets it, and SendPreparedRequest
        /// waits on it for at most ten seconds, so a lost cancellation cannot hang the run.
        /// </summary>
        private readonly ManualResetEventSlim cancelled = new();

        public List<string> Descriptions { get; } = [];

        /// <summary>
        /// May be set to null to imitate a bridge that returns nothing, which is why
        /// SendPreparedRequest overrides the null check.
        /// </summary>
        public string? Reply { get; set; } = """{"statusCode":200}""";

        public bool HoldUntilCancelled { get; set; }

        public ManualResetEventSlim Sending { get; } = new();

        public int Cancels { get; private set; }

        public HttpConnection PrepareRequest(string requestDescription)
        {
            Descriptions.Add(requestDescription);
            // The address is fixed because the tests look at the description, and this bridge
            // sends nothing over the connection.
            return new HttpConnection(new Ormel.WebRequest("http://host/"));
        }

        public string SendPreparedRequest(HttpConnection connection)
        {
            Sending.Set();
            if (HoldUntilCancelled)
            {
                cancelled.Wait(TimeSpan.FromSeconds(10));
            }

            return Reply!;
        }

        public void CancelSentRequest(HttpConnection connection)
        {
            // Counted before the event is set, so the count is already right when the held send
            // continues.
            Cancels++;
            cancelled.Set();
        }
    }
}
