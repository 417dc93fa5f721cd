using System.Text.Json.Nodes;
using RedaRuzaRavi;

namespace Network.Data;

/// <summary>A clubhouse's group: its name, owner, version, settings and member tables.</summary>
public partial class ClubhouseData
{
    public string? groupId;
    public string? ownerId;
    public string? name;
    public string groupType = Clubhouse.StarterClubhouseType;
    public ClubhouseACL acl = new();
    public long createdAt;
    public long updatedAt;
    public long version;
    public ClubhouseDataData data = new();

    [Transient]
    public Dictionary<string, ClubhouseMemberData> members = [];

    [Transient]
    public Dictionary<string, ClubhouseMemberData> pendingMembers = [];

    /// <summary>The zone that <see cref="ClubhouseDataData.happyHourTimeZone"/> names, or the device's.</summary>
    [Transient]
    public TimeZoneInfo happyHourTimeZone = TimeZoneInfo.Local;

    /// <summary>0 for an automatic clubhouse; otherwise the number of level thresholds that its points have reached.</summary>
    public int ClubhouseLevel => data.auto ? 0 : LevelOf(data.clubhousePoints + ClubhouseEvent.ExtraPoints);

    public int MaxSize => data.auto ? 50 : GetMaxSize(ClubhouseLevel);

    public static int LevelOf(int points)
    {
        var thresholds = VideDizora.Instance.ClubhouseLevelThresholds;
        var level = Array.FindIndex(thresholds, threshold => points < threshold);
        return level < 0 ? thresholds.Length : level;
    }

    public static int GetMaxSize(int level) => level switch
    {
        0 => 20,
        1 => 30,
        2 => 40,
        _ => 50,
    };

    public static ClubhouseData? CreateClubhouseData(JsonObject? group, string json)
    {
        if (group is null || !group.ContainsKey("groupId"))
        {
            return null;
        }

        var record = new ClubhouseData();
        record.Update(group, json);
        return record;
    }

    /// <summary>Applies a group reply: the fields it names, the settings it names, and the member tables when it lists members.</summary>
    public void Update(JsonObject group, string json)
    {
        _ = json;
        var top = new JsonObject();
        foreach (var (key, value) in group)
        {
            if (key is not (nameof(data) or nameof(acl) or nameof(members) or nameof(pendingMembers)))
            {
                top[key] = value?.DeepClone();
            }
        }

        PlainJson.Overwrite(top.ToJsonString(), this);
        if (group["acl"] is JsonObject access)
        {
            PlainJson.Overwrite(access.ToJsonString(), acl);
        }

        if (group["data"] is JsonObject settings)
        {
            PlainJson.Overwrite(settings.ToJsonString(), data);
        }

        data.MigrateLogoIndexToId();
        members = ReadMembers(groupId ?? "", group[nameof(members)] as JsonObject ?? [], members);
        pendingMembers = ReadRequests(group[nameof(pendingMembers)] as JsonObject);
        happyHourTimeZone = ZoneOf(data.happyHourTimeZone);
        if (group["groupKey"] is JsonValue keyValue && keyValue.TryGetValue(out string? groupKey))
        {
            data.groupKey = groupKey;
        }
    }

    public void UpdateMembers(JsonObject members) => this.members = ReadMembers(groupId ?? "", members, this.members);

    /// <summary>A new table from the entries; no entries leave the table as it is.</summary>
    public static Dictionary<string, ClubhouseMemberData> ReadMembers(string groupId, JsonObject? entries, Dictionary<string, ClubhouseMemberData>? table)
    {
        if (entries is null || entries.Count == 0)
        {
            return table ?? [];
        }

        var read = new Dictionary<string, ClubhouseMemberData>();
        foreach (var (profile, entry) in entries)
        {
            var knownName = table is not null && table.TryGetValue(profile, out var known) ? known.profileName : null;
            read[profile] = ClubhouseMemberData.CreateClubhouseMember(groupId, profile, entry as JsonObject ?? [], knownName);
        }

        return read;
    }

    public override string ToString() => PlainJson.Write(this);

    /// <summary>
    /// Unlike the members, whom a reply names unless it leaves them out, the requests may all be gone (withdrawn, or answered
    /// by another officer): a reply that holds an empty table of them empties ours. Without the table ours stays.
    /// </summary>
    private Dictionary<string, ClubhouseMemberData> ReadRequests(JsonObject? requests) =>
        requests is { Count: 0 } ? [] : ReadMembers(groupId ?? "", requests ?? [], pendingMembers);

    private static TimeZoneInfo ZoneOf(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return TimeZoneInfo.Local;
        }

        return TimeZoneInfo.TryFindSystemTimeZoneById(id, out var zone) ? zone : TimeZoneInfo.Local;
    }
}
