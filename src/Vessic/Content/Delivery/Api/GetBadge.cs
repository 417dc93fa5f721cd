/*
 * Describes the call that reads one badge: the project and bucket go to the base call, the badge
 * name completes the address, and BadgeData gives the reply's shape.
 */
using static Rcdapi.RcdapiCall;

namespace Rcdapi.Management;

/// <summary>A badge of a bucket.</summary>
public sealed class GetBadge(string projectId, string bucketId, string badgeName)
    : RcdapiCall<GetBadge.BadgeData>(projectId, bucketId)
{
    protected override string RequestUri => $"{BucketUri}{UriMarkers.Badges}/{badgeName}/";

    public sealed class BadgeData
    {
        public string? created;
        public string? created_by;
        public string? created_by_name;
        public string? name;
        public string? releaseid;
        public long releasenum;
    }
}
