/*
 * Sends blocking HTTP requests to an in-process server and hands back the parsed JSON reply. Get
 * and Post authorise with a token taken directly from the server object, so no sign-in request
 * comes first, while Signed proves knowledge of a shared key. All three end in Send, which turns a
 * failure status into an exception. The server stays the caller's to dispose.
 */
using System.Globalization;
using System.Net.Http;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Vessic.Services;

namespace Vessic.Tools;

/// <summary>Requests to the local services as the game makes them: with a player's bearer token, or signed with a service's key.</summary>
internal sealed class ServicesClient(ServicesServer server) : IDisposable
{
    private readonly HttpClient _http = new() { BaseAddress = new Uri(server.Url) };

    /// <summary>
    /// Issued anew for each Get and Post, so a long run never outlives the hour.
    /// </summary>
    public string TokenOf(string user) => server.Context.Tokens.Issue(user, TimeSpan.FromHours(1));

    public JsonNode Get(string path, string user)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        request.Headers.Add("Authorization", "Bearer " + TokenOf(user));
        return Send(request);
    }

    public JsonNode Post(string path, string body, string user)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        request.Headers.Add("Authorization", "Bearer " + TokenOf(user));
        return Send(request);
    }

    /// <summary>A request signed over its body and time, as the game signs those of the recorded-game server.</summary>
    public JsonNode Signed(string path, string body, string key)
    {
        // Whole milliseconds since 1970, kept as one string because the hash and the header must
        // carry identical digits.
        var timestamp = ((long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds).ToString(CultureInfo.InvariantCulture);
        // With body {} at millisecond 5, the signed text is {}&timestamp=5.
        var hash = Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes($"{body}&timestamp={timestamp}")));
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        request.Headers.Add("hvx-verification-timestamp", timestamp);
        request.Headers.Add("hvx-verification-hash", hash);
        return Send(request);
    }

    public void Dispose() => _http.Dispose();

    private JsonNode Send(HttpRequestMessage request)
    {
        using var response = _http.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        // Read before the status is checked, so that a refusal's text reaches the exception.
        var text = reader.ReadToEnd();
        return response.IsSuccessStatusCode ? JsonNode.Parse(text)! : throw new DriverException($"{request.RequestUri} answered {(int)response.StatusCode}: {text}");
    }
}
