using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform.Http;

/// <summary>A JSON request to one of the vendors' services, and what came back.</summary>
public sealed record JsonExchange(int Status, JsonObject? Reply, string? Error)
{
    private const float TimeoutSeconds = 20;

    /// <summary>An answer with a status below 400 and a JSON object for a body.</summary>
    public bool Succeeded => Error is null && Status is >= 200 and < 400 && Reply is not null;

    /// <summary>No answer came at all, or it could not be read.</summary>
    public bool Unreachable => Status == 0 || (Reply is null && Error is not null);

    /// <summary>The service's own reason, or what went wrong on the way.</summary>
    public string Reason => Reply?["error"] is JsonValue value && value.TryGetValue(out string? text) ? text : Error ?? $"HTTP {Status}";

    /// <summary>Never throws: every failure is in the answer.</summary>
    public static async Task<JsonExchange> PostAsync(string url, JsonObject body, IReadOnlyDictionary<string, string>? headers = null)
    {
        if (!Uri.IsWellFormedUriString(url, UriKind.Absolute))
        {
            return new JsonExchange(0, null, "The service has no address.");
        }

        var request = WebRequest.Post(url, Encoding.UTF8.GetBytes(body.ToJsonString()), "application/json");
        request.Timeout = TimeoutSeconds;
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
        {
            request.Headers[name] = value;
        }

        await request.Send();
        return Read(request);
    }

    public static async Task<JsonExchange> GetAsync(string url, IReadOnlyDictionary<string, string>? headers = null)
    {
        var request = new WebRequest(url) { Timeout = TimeoutSeconds };
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
        {
            request.Headers[name] = value;
        }

        await request.Send();
        return Read(request);
    }

    private static JsonExchange Read(WebRequest request)
    {
        if (request.Result == WebResult.ConnectionError)
        {
            return new JsonExchange(0, null, request.ErrorText ?? "No answer.");
        }

        try
        {
            var reply = JsonNode.Parse(request.Bytes) as JsonObject;
            return new JsonExchange(request.StatusCode, reply, reply is null ? "The answer is not a JSON object." : request.ErrorText);
        }
        catch (JsonException)
        {
            return new JsonExchange(request.StatusCode, null, "The answer could not be read.");
        }
    }
}
