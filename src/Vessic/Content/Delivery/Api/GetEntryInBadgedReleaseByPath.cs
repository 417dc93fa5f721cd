using static Rcdapi.RcdapiCall;

namespace Rcdapi.Client;

/// <summary>One file of the release that a badge points at.</summary>
public sealed class GetEntryInBadgedReleaseByPath(string projectId, string bucketId, string badgeName, string path)
    : RcdapiCall<GetEntryInBadgedReleaseByPath.EntryData>(projectId, bucketId)
{
    protected override string RequestUri => $"{BucketUri}{UriMarkers.ReleaseByBadge}/{badgeName}/{UriMarkers.EntryByPath}/?{UriMarkers.Path}={path}";

    public sealed class EntryData : EntryRecord;
}
