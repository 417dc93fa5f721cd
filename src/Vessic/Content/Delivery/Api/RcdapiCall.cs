using Trellon.Pelmar;

namespace Rcdapi;

/// <summary>What all calls of the content-delivery service share.</summary>
public static class RcdapiCall
{
    public const string RequestDebugPrefix = "CCD_";

    public static string GetDebugRequestParameters() => $"{RequestDebugPrefix}UserID={RequestParameters.Instance.UserID}";

    internal static string BucketUri(string projectId, string bucketId) =>
        $"{Settings.Get("Content.DeliveryUrl")}/{projectId}/client_api/v1/{UriMarkers.Buckets}/{bucketId}/";

    /// <summary>No answer, or one that cannot be read, is the service's trouble and only a warning; a refusal is an error.</summary>
    internal static void LogFailure(WebRequest request, string message) =>
        EngineLog.Write(new LogEntry(request.Result is WebResult.ConnectionError or WebResult.Success ? LogLevel.Warning : LogLevel.Error, message));

    public static class UriMarkers
    {
        public const string Buckets = "buckets";
        public const string Entries = "entries";
        public const string EntryByPath = "entry_by_path";
        public const string Content = "content";
        public const string Versions = "versions";
        public const string Releases = "releases";
        public const string Badges = "badges";
        public const string Path = "path";
        public const string ReleaseByBadge = "release_by_badge";
    }
}
