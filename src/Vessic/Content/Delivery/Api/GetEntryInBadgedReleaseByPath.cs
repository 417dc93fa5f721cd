using static Rcdapi.RcdapiCall;

namespace Rcdapi.Client;

/// <summary>One file of the release that a badge points at.</summary>
public sealed class GetEntryInBadgedReleaseByPath(string projectId, string bucketId, string badgeName, string path)
    : RcdapiCall<GetEntryInBadgedReleaseByPath.EntryData>(projectId, bucketId)
{
    protected override string RequestUri => $"{BucketUri}{UriMarkers.ReleaseByBadge}/{badgeName}/{UriMarkers.EntryByPath}/?{UriMarkers.Path}={path}";

    public sealed class EntryData
    {
        public string? content_hash;
        public string? content_link;
        public long content_size;
        public string? content_type;
        public string? current_versionid;
        public string? entryid;
        public List<string>? labels;
        public string? last_modified;
        public string? link;
        public object? metadata;
        public string? path;
    }
}
