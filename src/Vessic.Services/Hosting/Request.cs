using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>A request with its body read, unpacked and within the size limit. What is missing or wrong refuses it.</summary>
internal sealed class Request(HttpRequest http, byte[] body, ServerContext context)
{
    private const int MaxBodyBytes = 4 << 20;
    public const long SignatureLifetimeMilliseconds = 10 * 60 * 1000;
    public const string SignatureHeader = "hvx-verification-hash";

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public byte[] Body => body;

    public string Text => Encoding.UTF8.GetString(body);

    public JsonObject Json => field ??= JsonNode.Parse(body, documentOptions: Strict) as JsonObject ?? throw Refusal.BadRequest("The body must be a JSON object.");

    /// <summary>The network address that the request came from.</summary>
    public string Address => http.HttpContext.Connection.RemoteIpAddress?.ToString() ?? "";

    /// <summary>The address at which the caller reaches this server.</summary>
    public string Origin => $"{http.Scheme}://{http.Host}";

    /// <summary>The user whose bearer token came with the request.</summary>
    public string UserId =>
        (BearerToken.Length > 0 ? context.Tokens.UserOf(BearerToken) : null) ?? throw Refusal.Unauthorized("The token is missing, wrong or expired.");

    /// <summary>The bearer token that came with the request, or empty.</summary>
    public string BearerToken => Header("Authorization").Split(' ') is ["Bearer", var token] ? token : "";

    public static async Task<Request> Read(HttpRequest http, ServerContext context)
    {
        var bytes = await ReadLimited(http.Body);
        return new Request(http, http.Headers.ContentEncoding == "gzip" ? Unpack(bytes) : bytes, context);
    }

    /// <summary>
    /// Parses a JSON body now, outside any transaction, so that a large one holds up nobody; a body that does not parse is left
    /// for the handler to refuse as it would have.
    /// </summary>
    public void ReadJsonAhead()
    {
        if (body.Length == 0 || http.ContentType?.Contains("json", StringComparison.OrdinalIgnoreCase) != true)
        {
            return;
        }

        try
        {
            _ = Json;
        }
        catch (Exception error) when (error is JsonException or Refusal)
        {
            // The handler reads it again, and refuses it in its own words.
        }
    }

    public static byte[] Unpack(byte[] gzip) => ReadLimited(new GZipStream(new MemoryStream(gzip), CompressionMode.Decompress)).GetAwaiter().GetResult();

    public static bool AreSameSecret(string one, string other) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(one), Encoding.UTF8.GetBytes(other));

    public string Header(string name) => http.Headers[name].ToString();

    public string Query(string name) => http.Query[name].ToString();

    public string Route(string name) => http.RouteValues[name] as string ?? "";

    /// <summary>A member of the JSON body.</summary>
    public T Member<T>(string name) =>
        Json[name] is JsonValue member && member.TryGetValue<T>(out var value) ? value : throw Refusal.BadRequest($"'{name}' is missing or of the wrong kind.");

    /// <summary>A member of the JSON body that may be left out, or given as null, for the fallback.</summary>
    public T Optional<T>(string name, T fallback) => Optional(Json, name, fallback);

    /// <summary>A member of an object of the request that may be left out, or given as null, for the fallback.</summary>
    public static T Optional<T>(JsonNode? holder, string name, T fallback) => Inner(holder, name) switch
    {
        null => fallback,
        JsonValue member when member.TryGetValue<T>(out var value) => value,
        _ => throw WrongKind(name),
    };

    /// <summary>A member of an object of the request: null when the holder or the member is missing.</summary>
    public static JsonNode? Inner(JsonNode? holder, string name) => holder switch
    {
        null => null,
        JsonObject members => members[name],
        _ => throw Refusal.BadRequest($"What should hold '{name}' is not an object."),
    };

    public static Refusal WrongKind(string name) => Refusal.BadRequest($"'{name}' is of the wrong kind.");

    /// <summary>
    /// Refuses a request whose parameters or body were not signed with the key in a setting, or whose signing time is far
    /// from the server's clock: a signature that somebody kept cannot be sent again later.
    /// </summary>
    public void RequireSignature(string keySetting) => RequireSignature(Encoding.UTF8.GetBytes(context.Options.Setting(keySetting)));

    /// <inheritdoc cref="RequireSignature(string)"/>
    public void RequireSignature(byte[] key)
    {
        var timestamp = Header("hvx-verification-timestamp");
        var payload = HttpMethods.IsPost(http.Method) ? Text : http.QueryString.Value?.TrimStart('?') ?? "";
        var message = $"{payload}{(payload == "" ? "" : "&")}timestamp={timestamp}";
        var expected = HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(message));
        if (!AreSameSecret(Convert.ToBase64String(expected), Header(SignatureHeader)))
        {
            throw Refusal.Unauthorized("The signature is wrong.");
        }

        RequireRecent(timestamp);
    }

    /// <summary>
    /// Refuses a request that was not signed over its method, path, sorted parameters and body with the key, or whose signing
    /// time is far from the server's clock.
    /// </summary>
    public void RequirePathSignature(byte[] key)
    {
        var timestamp = Header("hvx-verification-timestamp");
        var query = string.Join('&', (http.QueryString.Value?.TrimStart('?') ?? "").Split('&').Order(StringComparer.Ordinal));
        string[] parts = [http.Method, http.PathBase + http.Path, query, HttpMethods.IsPost(http.Method) ? Text : "", timestamp];
        var message = string.Join("::", parts.Where(part => !string.IsNullOrWhiteSpace(part)));
        var expected = HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(message));
        if (!AreSameSecret(Convert.ToBase64String(expected), Header(SignatureHeader)))
        {
            throw Refusal.Unauthorized("The signature is wrong.");
        }

        RequireRecent(timestamp);
    }

    private void RequireRecent(string timestamp)
    {
        if (!long.TryParse(timestamp, NumberStyles.None, CultureInfo.InvariantCulture, out var signedAt)
            || Math.Abs(context.NowMilliseconds - signedAt) > SignatureLifetimeMilliseconds)
        {
            throw Refusal.Unauthorized("The signature is out of date; check the device's clock.");
        }
    }

    private static async Task<byte[]> ReadLimited(Stream source)
    {
        using var bytes = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (await source.ReadAsync(buffer) is > 0 and var count)
        {
            bytes.Write(buffer, 0, count);
            if (bytes.Length > MaxBodyBytes)
            {
                throw new Refusal(StatusCodes.Status413PayloadTooLarge, "The body is too large.");
            }
        }

        return bytes.ToArray();
    }
}
