/*
 * Looks a path up in the bucket itself, with no badge in the address, and adds who last modified
 * the file to the common entry fields.
 */
using static Rcdapi.RcdapiCall;

namespace Rcdapi.Management;

/// <summary>The newest version of a file in a bucket.</summary>
public sealed class GetEntryByPath(string projectId, string bucketId, string path)
    : RcdapiCall<GetEntryByPath.EntryData>(projectId, bucketId)
{
    protected override string RequestUri => $"{BucketUri}{UriMarkers.EntryByPath}/?{UriMarkers.Path}={path}";

    public sealed class EntryData : EntryRecord
    {
        public string? last_modified_by;
        public string? last_modified_by_name;
    }
}
