namespace Trellon.Util;

/// <summary>The headers and the message layouts with which the maker's services verify a request.</summary>
public static class RequestSigning
{
    public const string VariationHeader = "hvx-app-variation-id";
    public const string VersionHeader = "hvx-app-version-number";
    public const string TimestampHeader = "hvx-verification-timestamp";
    public const string HashHeader = "hvx-verification-hash";
    public const string ServerTimestampHeader = "hvx-server-timestamp";

    /// <param name="payload">A GET's sorted parameters, or a POST's body.</param>
    /// <param name="timestamp">As in the header.</param>
    public static string MessageV1(string payload, string timestamp) => $"{payload}{(payload == "" ? "" : "&")}timestamp={timestamp}";

    public static string MessageV2(string method, string url, string body, string timestamp)
    {
        var pieces = url.Split('?');
        EngineLog.Assert(pieces.Length <= 2, $"well, that was unexpected: {pieces.Length} - {url}");
        var query = pieces.Length > 1 ? QueryParameters.Join(pieces[1].Split('&')) : "";
        var pathStart = pieces[0].IndexOf('/', Math.Min(pieces[0].Length, pieces[0].IndexOf("://", StringComparison.Ordinal) + 3));
        string[] parts = [method, pathStart < 0 ? "" : pieces[0][pathStart..], query, body, timestamp];
        return string.Join("::", parts.Where(part => !string.IsNullOrWhiteSpace(part)));
    }
}
