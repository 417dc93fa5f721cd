/*
 * Carries out HTTP exchanges described in JSON. Preparing parses the description into a request
 * held by the connection, and sending blocks on that request and packs its outcome into a JSON
 * reply. Cancelling aborts the same request, so it has to come from another thread while a send is
 * blocked. Bodies travel as Base64 in both directions.
 */
using System.Text.Json.Nodes;

namespace Platform.Http;

/// <inheritdoc/>
public sealed class DesktopHttpBridge : IHttpBridge
{
    private static readonly (string Member, string Header)[] NamedHeaders =
        [("contentType", "Content-Type"), ("userAgent", "User-Agent"), ("host", "Host"), ("accept", "Accept")];

    public HttpConnection PrepareRequest(string requestDescription) => new(Prepare(JsonNode.Parse(requestDescription)!));

    public string SendPreparedRequest(HttpConnection connection)
    {
        var request = connection.Request;
        request.SendAndBlock();
        return new JsonObject
        {
            ["statusCode"] = request.StatusCode,
            ["body"] = Convert.ToBase64String(request.Bytes),
            ["headers"] = new JsonArray([.. request.ResponseHeaders.Select(each => new JsonObject { ["key"] = each.Key, ["value"] = each.Value })]),
            ["error"] = request.Result == WebResult.ConnectionError ? request.ErrorText : "",
        }.ToJsonString();
    }

    public void CancelSentRequest(HttpConnection connection) => connection.Request.Abort();

    private static WebRequest Prepare(JsonNode description)
    {
        var request = new WebRequest((string)description["uri"]!, (string?)description["method"] ?? "GET");
        request.Body = (string?)description["body"] is { } body ? Convert.FromBase64String(body) : null;
        // Milliseconds become seconds, so 2500 gives 2.5; without the member the division yields
        // null and the request keeps its own timeout.
        request.Timeout = (int?)description["timeoutMillis"] / 1000f ?? request.Timeout;
        foreach (var (member, header) in NamedHeaders.Where(each => description[each.Member] is not null))
        {
            request.Headers[header] = (string)description[member]!;
        }

        // The "headers" array is required, even if empty. A repeated name is joined to the earlier
        // value, including one set from a named member: "a" then "b" gives "a, b".
        foreach (var header in description["headers"]!.AsArray())
        {
            var (name, value) = ((string)header!["key"]!, (string)header["value"]!);
            request.Headers[name] = request.Headers.TryGetValue(name, out var earlier) ? $"{earlier}, {value}" : value;
        }

        return request;
    }
}
