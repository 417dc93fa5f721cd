namespace Network.Data;

/// <summary>A clubhouse as a group list shows it: its counts and whether anyone may join at once. Equal by group id.</summary>
public class ClubhouseSummaryData : IEquatable<ClubhouseSummaryData>
{
    public string? groupId;
    public int memberCount;
    public string? name;
    public int invitedPendingMemberCount;
    public int requestingPendingMemberCount;
    public string? ownerId;
    public bool isOpenGroup;

    public static ClubhouseSummaryData CreateClubhouseSummaryData(string json) => PlainJson.Read<ClubhouseSummaryData>(json) ?? new();

    public static ClubhouseSummaryData CreateClubhouseSummaryData(System.Text.Json.Nodes.JsonObject json) => CreateClubhouseSummaryData(json.ToJsonString());

    /// <summary>Overwrites the fields that the text holds.</summary>
    public void Update(string json) => PlainJson.Overwrite(json, this);

    public bool Equals(ClubhouseSummaryData? other) => other is not null && string.Equals(groupId, other.groupId, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as ClubhouseSummaryData);

    public override int GetHashCode() => groupId is null ? 0 : StringComparer.Ordinal.GetHashCode(groupId);
}
