/*
 * Turns JSON into tokens and gets that JSON from the service. A request goes from
 * SendTokenRequest, which builds and sends the form, to ReadToken, which gives either a token or
 * an error text. GetTokens fills the shared Tokens table for a batch, while RedownloadToken only
 * compares the service's answer with a token already held. Tokens for files on disk are made
 * without a request, by TokenForLocalBundle and TokenForURL.
 */
using System.Collections;
using System.Globalization;

namespace Trellon.Util;

/// <summary>Making tokens, and asking the content-token service for them.</summary>
public sealed partial class RemoteBundleManager
{
    /// <summary>
    /// Applies to each request, not to the whole batch: three missing tokens, asked for in turn,
    /// may take up to three times as long.
    /// </summary>
    private const int BatchRequestTimeout = 15;

    public static string ContentRequestURL => Pelmar.Pelmar.HostName + "/content";

    public static RemoteContentToken? GenerateToken(JSONObject? json, out string? error, string? sourceText = null)
    {
        // The first match decides, so an answer with both an error and a contentURL counts as an
        // error. If OptString gives null for the error, its JSON text is used.
        error = json switch
        {
            null => "Invalid JSON: " + sourceText,
            _ when json.ContainsKey("error") => json.OptString("error") ?? json["error"]!.ToString(),
            _ when json.ContainsKey("contentURL") => null,
            _ => "No URL returned",
        };
        return error is null ? new RemoteContentToken(json!) : null;
    }

    public static RemoteContentToken? GenerateToken(string text, out string? error) => GenerateToken(JSONObject.Parse(text), out error, text);

    public static RemoteContentToken? TokenForLocalBundle(string folder, string bundleName, out string? error)
    {
        var path = Path.Combine(folder, bundleName);
        // Stands only if the file is missing; otherwise TokenForURL overwrites it.
        error = $"File {path} does not exist";
        return File.Exists(path) ? TokenForURL("file://" + path, new FileInfo(path).Length, bundleName, out error) : null;
    }

    public static RemoteContentToken? TokenForURL(string url, long size, string bundleName, out string? error)
    {
        var hash = AssetBundleLoader.GetAssetBundleHash(bundleName);
        // Prepared for an invalid hash, to tell a missing manifest from a bundle without a usable
        // hash. With a valid one, GenerateToken replaces the text with null, as the JSON built
        // here has a contentURL and no error.
        error = AssetBundleLoader.GetAssetBundleManifests() is null ? "Asset Bundle Manifest not loaded" : "Invalid hash " + hash;
        return hash.IsValid ? GenerateToken(new JSONObject { { "contentURL", url }, { "contentVersion", 1 }, { "contentSize", size } }, out error) : null;
    }

    /// <summary>The service's request, not yet sent.</summary>
    public static WebRequest BeginTokenDownload(string? bucketName, string? contentName, string? apiSource)
    {
        // Null names are sent as empty text, and numbers in the invariant culture, so that the
        // form does not vary with the player's language settings.
        var request = WebRequest.PostForm(ContentRequestURL, new OrderedDictionary<string, string>
        {
            ["bucketName"] = bucketName ?? "",
            ["contentName"] = contentName ?? "",
            ["screenWidth"] = Screen.Width.ToString(CultureInfo.InvariantCulture),
            ["screenHeight"] = Screen.Height.ToString(CultureInfo.InvariantCulture),
            ["useHttps"] = "true",
            ["platform"] = AssetBundleBuildInfo.Group.ToLowerInvariant(),
        });

        request.Headers["halvex-app-variation"] = Pelmar.Pelmar.Instance?.GetAppInstanceManager().AppVariation.ToString() ?? "";
        request.Headers["halvex-app-version"] = App.Version;
        request.Headers["halvex-platform"] = AssetBundleBuildInfo.Group;
        request.Headers["halvex-request-data"] = $"{bucketName}/{contentName}";
        if (apiSource is not null)
        {
            request.Headers["halvex-api-source"] = apiSource;
        }

        return request;
    }

    /// <summary>Calls back with the first error and no list, or with one token for each identifier.</summary>
    public void GetTokens(IEnumerable<RemoteContentIdentifier> identifiers, Action<string?, List<RemoteContentToken>?>? onComplete) =>
        ThreadingUtil.Instance.RunLater(GetTokensCoroutine([.. identifiers], onComplete));

    public void RecheckTokenForContent(RemoteContentIdentifier identifier, string apiSource)
    {
        if (GetTokenForContent(identifier) is { } token)
        {
            // The bucket may be null here, since RedownloadToken puts DefaultBucket in its place.
            ThreadingUtil.Instance.RunLater(RedownloadToken(token, identifier.BucketName, identifier.ContentName, float.PositiveInfinity, apiSource));
        }
    }

    /// <summary>Forgets the token if the service now gives another. Failures are not reported.</summary>
    public IEnumerator RedownloadToken(RemoteContentToken? token, string? bucketName, string? contentName, float timeout, string apiSource)
    {
        bucketName ??= DefaultBucket;
        if (token is null || string.IsNullOrEmpty(bucketName) || string.IsNullOrEmpty(contentName))
        {
            yield break;
        }

        var request = SendTokenRequest(bucketName, contentName, "RedownloadToken:" + apiSource, timeout);
        yield return request;
        if (ReadToken(request, out _) is { } fresh && !fresh.Equals(token))
        {
            Refresh(token);
        }
    }

    private static WebRequest SendTokenRequest(string? bucketName, string? contentName, string apiSource, float timeout)
    {
        var request = BeginTokenDownload(bucketName, contentName, apiSource);
        // Fractions are cut off: 15.9 becomes 15 and 0.5 becomes 0. From 2147483 on the result is
        // 0 as well, infinity included, which has no int value to cast to.
        request.Timeout = timeout < int.MaxValue / 1000 ? (int)timeout : 0;
        return request.Send();
    }

    private static RemoteContentToken? ReadToken(WebRequest request, out string? error)
    {
        // After a transport error the text is not parsed. Callers count on an error being set
        // whenever null is returned.
        error = request.ErrorText;
        var token = error is null ? GenerateToken(request.Text, out error) : null;
        if (token is not null && !token.URL.StartsWith("http", StringComparison.OrdinalIgnoreCase))
        {
            // A server must not point the game at the player's own files.
            error = "No URL returned";
            return null;
        }

        return token;
    }

    /// <summary>
    /// Asks for one token after another, so the list keeps the order of the identifiers, by which
    /// LevelDownloadDelegate pairs tokens with its downloads. Tokens that have not expired are
    /// reused without a request.
    /// </summary>
    private IEnumerator GetTokensCoroutine(List<RemoteContentIdentifier> identifiers, Action<string?, List<RemoteContentToken>?>? onComplete)
    {
        List<RemoteContentToken> result = [];
        foreach (var identifier in identifiers)
        {
            if (GetTokenForContent(identifier) is not { IsExpired: false } token)
            {
                var request = SendTokenRequest(BucketOf(identifier), identifier.ContentName, "GetTokensCoroutine", BatchRequestTimeout);
                yield return request;
                if (ReadToken(request, out var error) is not { } fresh)
                {
                    // The first failure ends the batch. Tokens received before it stay in the
                    // Tokens table, but this run does not write them to the file.
                    onComplete?.Invoke(error, null);
                    yield break;
                }

                Tokens[KeyOf(identifier)] = token = fresh;
            }

            result.Add(token);
        }

        WriteTokensToFile();
        onComplete?.Invoke(null, result);
    }
}
