/*
 * Asks which release a badge currently names: it builds the address below the bucket, and the base
 * class sends the GET and reads the JSON reply into ReleaseData.
 */
using static Rcdapi.RcdapiCall;

namespace Rcdapi.Client;

/// <summary>The release that a badge points at.</summary>
public sealed class GetBadgedRelease(string projectId, string bucketId, string badgeName)
    : RcdapiCall<GetBadgedRelease.ReleaseData>(projectId, bucketId)
{
    protected override string RequestUri => $"{BucketUri}{UriMarkers.ReleaseByBadge}/{badgeName}/";

    public sealed class ReleaseData
    {
        public string? content_hash;
        public long content_size;
        public string? created;
        public object? metadata;
        public string? releaseid;
        public long releasenum;
    }
}
