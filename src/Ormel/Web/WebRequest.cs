using System.Net;
using System.Text;

namespace Ormel;

/// <summary>One HTTP exchange. It never throws and always completes, on the main thread.</summary>
public sealed class WebRequest(string url, string method = "GET") : Operation
{
    private static readonly Lazy<HttpClient> Remote = new(() => NewClient(useProxy: true));
    private static readonly Lazy<HttpClient> Loopback = new(() => NewClient(useProxy: false));

    private readonly CancellationTokenSource _abort = new();
    private string? _localFile;
    private long _downloaded;

    public string Url { get; } = url;

    public string Method { get; } = method;

    /// <summary>Starts with the application's user agent, which a caller may replace or remove.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase) { ["User-Agent"] = DefaultUserAgent };

    /// <summary>The product without its spaces, its version and the operating system, as every request names itself.</summary>
    public static string DefaultUserAgent => $"{App.ProductName.Replace(" ", "", StringComparison.Ordinal)}/{App.Version} ({SystemInfo.OperatingSystem})";

    public byte[]? Body { get; set; }

    /// <summary>Real seconds for the whole exchange; 0 or less is no limit.</summary>
    public float Timeout { get; set; } = 60;

    public long MaxResponseBytes { get; set; } = 256L << 20;

    public WebResult Result { get; private set; }

    /// <summary>0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Null after a success.</summary>
    public string? ErrorText { get; private set; }

    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public long DownloadedBytes => Interlocked.Read(ref _downloaded);

    /// <summary>The length the server announced, once it has.</summary>
    public long? ExpectedBytes { get; private set; }

    public override float Progress => IsDone ? 1 : ExpectedBytes is > 0 and var total ? (float)DownloadedBytes / total : 0;

    /// <summary>Reads a local file as if it were downloaded. An ordinary request refuses "file" addresses.</summary>
    public static WebRequest ForFile(string path) => new("file://" + path) { _localFile = path };

    public static WebRequest Post(string url, byte[] body, string contentType) =>
        new(url, "POST") { Body = body, Headers = { ["Content-Type"] = contentType } };

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var form = string.Join('&', fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}"));
        return Post(url, Encoding.ASCII.GetBytes(form), "application/x-www-form-urlencoded");
    }

    /// <summary>
    /// Opens connections to a server on this machine for the requests to come, sending nothing on them, so that the first of
    /// those requests find the connection made at both ends. A request that finds none, or one gone stale, connects as usual.
    /// </summary>
    /// <param name="count">How many of the first requests may go at once.</param>
    public static void OpenAhead(string url, int count)
    {
        var server = new Uri(url, UriKind.Absolute);
        if (server.IsLoopback)
        {
            ConnectionsAhead.Open(server, count);
        }
    }

    public WebRequest Send()
    {
        var ticket = PendingWork.Begin();
        Task.Run(async () =>
        {
            var (result, error) = await Exchange();
            MainThread.Post(() => Finish(result, error));
            ticket.Dispose();
        });
        return this;
    }

    /// <summary>For a background thread: makes the exchange and completes on that thread.</summary>
    public void SendAndBlock()
    {
        var (result, error) = Exchange().GetAwaiter().GetResult();
        Finish(result, error);
    }

    public void Abort() => _abort.Cancel();

    private static HttpClient NewClient(bool useProxy)
    {
        var handler = new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, AutomaticDecompression = DecompressionMethods.GZip };
        if (!useProxy)
        {
            handler.ConnectCallback = ConnectionsAhead.Connect;
        }

        return new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    private void Finish(WebResult result, string? error)
    {
        Result = result;
        ErrorText = error;
        Complete(error is null ? null : new HttpRequestException(error));
    }

    private async Task<(WebResult, string?)> Exchange()
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        try
        {
            limit.CancelAfter(Timeout > 0 ? TimeSpan.FromSeconds(Timeout) : System.Threading.Timeout.InfiniteTimeSpan);
            if (_localFile is not null)
            {
                Bytes = await File.ReadAllBytesAsync(_localFile, limit.Token);
                return (WebResult.Success, null);
            }

            using var request = BuildMessage();
            var client = request.RequestUri!.IsLoopback ? Loopback.Value : Remote.Value;
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            await Receive(response, limit.Token);
            return StatusCode < 400 ? (WebResult.Success, null) : (WebResult.ProtocolError, $"HTTP {StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            return (WebResult.ConnectionError, _abort.IsCancellationRequested ? "Request aborted" : "Request timeout");
        }
        catch (Exception error)
        {
            return (WebResult.ConnectionError, error.Message);
        }
    }

    private HttpRequestMessage BuildMessage()
    {
        var request = new HttpRequestMessage(new HttpMethod(Method), new Uri(Url, UriKind.Absolute));
        request.Content = Body is null ? null : new ByteArrayContent(Body);
        foreach (var (name, value) in Headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return request;
    }

    /// <summary>
    /// Reads the whole reply. The page that comes with a refusal is kept in <see cref="Bytes"/> for whoever reports it,
    /// but it is not what was asked for, so it never counts as downloaded.
    /// </summary>
    private async Task Receive(HttpResponseMessage response, CancellationToken cancel)
    {
        var answered = response.StatusCode < HttpStatusCode.BadRequest;
        ExpectedBytes = answered ? response.Content.Headers.ContentLength : null;
        using var body = await response.Content.ReadAsStreamAsync(cancel);
        using var received = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (await body.ReadAsync(buffer, cancel) is > 0 and var count)
        {
            if (received.Length + count > MaxResponseBytes)
            {
                throw new IOException("The reply is too large.");
            }

            received.Write(buffer, 0, count);
            if (answered)
            {
                Interlocked.Add(ref _downloaded, count);
            }
        }

        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
        {
            ResponseHeaders[name] = string.Join(",", values);
        }

        Bytes = received.ToArray();
        StatusCode = (int)response.StatusCode;
    }
}
