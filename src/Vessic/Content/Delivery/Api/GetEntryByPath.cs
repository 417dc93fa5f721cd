using static Rcdapi.RcdapiCall;

namespace Rcdapi.Management;

/// <summary>The newest version of a file in a bucket.</summary>
public sealed class GetEntryByPath(string projectId, string bucketId, string path)
    : RcdapiCall<GetEntryByPath.EntryData>(projectId, bucketId)
{
    protected override string RequestUri => $"{BucketUri}{UriMarkers.EntryByPath}/?{UriMarkers.Path}={path}";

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
        public string? last_modified_by;
        public string? last_modified_by_name;
        public string? link;
        public object? metadata;
        public string? path;
    }
}
