using System.Net;

namespace Trellon.Util;

/// <summary>A backend that describes the whole request as one JSON text for a plugin, and reads its JSON reply.</summary>
public abstract class PluginWebRequest(string url) : TrellonWebRequest(url)
{
    public override TrellonWebResponse GetResponse() => Read(SendRequest(Describe(), CancellationToken.None));

    public override async Task<TrellonWebResponse> GetResponseAsync(CancellationToken cancellation)
    {
        var description = Describe();
        return Read(await PendingWork.Run(() => SendRequest(description, cancellation)));
    }

    /// <summary>Runs on a pool thread. Null is no reply.</summary>
    protected abstract string? SendRequest(string requestJson, CancellationToken cancellation);

    private static PluginWebResponse Read(string? reply) =>
        new((reply is null ? null : JSONObject.Parse(reply)) ?? throw new WebException("Unable to parse JSON response from plugin: " + reply));

    private string Describe()
    {
        ThrowIfDisposed();
        var body = RequestData;
        (string Key, JSONValue? Value)[] members =
        [
            ("uri", RequestUri.AbsoluteUri),
            ("method", IfSet(Method)),
            ("contentType", IfSet(ContentType)),
            ("userAgent", IfSet(UserAgent)),
            ("host", IfSet(Host)),
            ("accept", IfSet(Accept)),
            ("timeoutMillis", TimeoutMillis > 0 ? new JSONValue(TimeoutMillis) : null),
            ("headers", DescribeHeaders()),
            ("body", body is null ? null : new JSONValue(Convert.ToBase64String(body))),
            ("contentLength", DescribeLength(body)),
        ];
        var description = new JSONObject();
        foreach (var (key, value) in members.Where(member => member.Value is not null))
        {
            description.Add(key, value);
        }

        return description.ToString();

        static JSONValue? IfSet(string? text) => text is null ? null : new JSONValue(text);
    }

    /// <summary>One entry for each value, so that a header given twice is sent twice.</summary>
    private JSONValue DescribeHeaders() =>
        Headers.AllKeys.OfType<string>()
            .SelectMany(name => (Headers.GetValues(name) ?? [""]).Select(value => new JSONObject { { "key", name }, { "value", value } }))
            .ToArray();

    private JSONValue? DescribeLength(byte[]? body) => ContentLength switch
    {
        NoLength => null,
        LengthOfRequestData => body is null ? new JSONValue(JSONValueType.Null) : new JSONValue(body.Length),
        _ => new JSONValue(ContentLength),
    };
}
