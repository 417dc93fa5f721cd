using System.Collections;
using System.Globalization;
using System.Text;

namespace Trellon.Util;

/// <summary>
/// The routine-based client for signed requests. Nothing happens until a routine is run; then exactly one of its callbacks
/// follows on the main thread. Bodies are never logged.
/// </summary>
public sealed partial class HalvexHttpClient
{
    public const string Tag = "HalvexHTTPClient";

    private const int DuplicateWithinMs = 199;

    private static int requestsSentCounter;
    private long lastVerificationTimestamp;

    public static HalvexHttpClient Instance { get; } = new();

    public IEnumerator SendGetRequest(GetRequest request, Action<HalvexResponse>? onSuccess, Action<HalvexClientException>? onFailure)
    {
        yield return Send(new WebRequest(request.GetRequestURL()), request, TimeUtil.CurrentTime, onSuccess, onFailure);
    }

    public IEnumerator SendPostRequest(PostRequest request, Action<HalvexResponse>? onSuccess, Action<HalvexClientException>? onFailure)
    {
        var (body, now) = (request.Body, TimeUtil.CurrentTime);
        NoteDuplicateSubmission(request.Url, body.Length, now);
        yield return Send(new WebRequest(request.Url, "POST") { Body = Encoding.UTF8.GetBytes(body) }, request, now, onSuccess, onFailure);
    }

    private static IEnumerator Send(
        WebRequest web, SignedRequest request, long now, Action<HalvexResponse>? onSuccess, Action<HalvexClientException>? onFailure)
    {
        var timestamp = now.ToString(CultureInfo.InvariantCulture);
        web.Headers["Content-Type"] = request.ContentType;
        web.Headers["Accept"] = request.Accept;
        web.Headers[RequestSigning.VariationHeader] = request.AppVariationID;
        web.Headers[RequestSigning.VersionHeader] = request.AppVersion;
        web.Headers[RequestSigning.TimestampHeader] = timestamp;
        web.Headers[RequestSigning.HashHeader] = request.GenerateVerificationHash(timestamp);
        foreach (var (name, value) in request.Headers)
        {
            web.Headers[name] = value;
        }

        Log.TagD(Tag, "{0}:{1}", requestsSentCounter++, web.Url);
        yield return web.Send();

        if (web.Succeeded)
        {
            onSuccess?.Invoke(new HalvexResponse(web));
            yield break;
        }

        var heading = $"Error during {web.Method} call to Halvex API";
        var failure = new HalvexClientException($"{heading} {web.Url}", new IOException($"{web.ErrorText};{web.Text}"), web);
        HttpFailureLog.Write(web.StatusCode, $"{heading}\n\tdestination: {web.Url}\n\terror: {web.ErrorText}\n\tresponse: {web.Text}", failure);
        onFailure?.Invoke(failure);
    }

    private void NoteDuplicateSubmission(string url, int length, long now)
    {
        if (url != Settings.Get("RecordedGames.Url") + "v4/submitGame")
        {
            return;
        }

        if (now - lastVerificationTimestamp <= DuplicateWithinMs)
        {
            Log.CrashlyticsLog($"VESSIC-10497. Duplicate request sent. Length={length}. Timestamp={now}");
        }

        lastVerificationTimestamp = now;
    }

    public sealed record HalvexResponse(WebRequest WebRequest)
    {
        public string GetText() => WebRequest.Text;

        public JSONObject? GetJSONObject() => JSONObject.Parse(GetText().Trim());

        public JSONArray? GetJSONArray() => JSONArray.Parse(GetText().Trim());
    }
}
