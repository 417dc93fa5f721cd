/*
 * Holds one entry of a member table, made from a group reply by CreateClubhouseMember and filled
 * in later from newer entries, leaderboard scores and player summaries. Rank and join time are not
 * stored but worked out from the attributes at each call, so replacing the attributes changes them
 * too.
 */
using System.Text.Json.Nodes;
using BrainCloudInterface;

namespace Network.Data;

/// <summary>One member of a clubhouse, or one player asking to join it, as the backend lists them.</summary>
public class ClubhouseMemberData
{
    public readonly string groupId;
    public readonly string id;
    public Role role = Role.MEMBER;
    public Dictionary<string, object?> attributes = [];
    public string? profileName;
    public string? pictureUrl;
    public string? email;
    public SummaryFriendData? summaryFriendData;

    public ClubhouseMemberData(string groupId, string id)
    {
        this.groupId = groupId;
        this.id = id;
    }

    /// <summary>
    /// Says that a score or a summary reply was merged in, not that summaryFriendData holds
    /// anything.
    /// </summary>
    public bool HasPlayerSummary { get; set; }

    /// <summary>
    /// A numeric "rank" attribute goes before the role: role MEMBER with rank 1 is an MVP, and
    /// without the attribute a plain Member.
    /// </summary>
    public ClubhouseMemberRank MemberRank =>
        attributes.TryGetValue("rank", out var rank) && rank is long or int or double ? (ClubhouseMemberRank)Convert.ToInt32(rank, System.Globalization.CultureInfo.InvariantCulture) : role.GetDefaultRank();

    /// <summary>
    /// 0 when the attribute is missing, which the event rewards then take as having joined long
    /// ago.
    /// </summary>
    public long JoinedTime => attributes.TryGetValue("joinedTime", out var time) && time is long or int or double ? Convert.ToInt64(time, System.Globalization.CultureInfo.InvariantCulture) : 0;

    /// <summary>A member from its entry of a member table; a player whose entry has no name keeps the name known before.</summary>
    public static ClubhouseMemberData CreateClubhouseMember(string groupId, string profileId, JsonObject member, string? knownName)
    {
        // TryParse also accepts numbers as text, so a role such as "1" is turned away by its first
        // digit. An empty role already fails to parse, so role[0] is not reached. An unknown role
        // throws, which ends the reading of the whole table. A "playerName" that is present but
        // null clears the name; only a missing key falls back on the known one.
        var role = member["role"]?.GetValue<string>() ?? "";
        return new ClubhouseMemberData(groupId, profileId)
        {
            role = Enum.TryParse<Role>(role, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed) && !char.IsDigit(role[0])
                ? parsed
                : throw new FormatException("Unknown group role " + role),
            attributes = Attributes(member["attributes"] as JsonObject),
            profileName = member.ContainsKey("playerName") ? member["playerName"]?.GetValue<string>() : knownName,
        };
    }

    /// <summary>
    /// No attributes give an empty table. A JSON null stays null, and nested objects and arrays are
    /// kept as their JSON text.
    /// </summary>
    public static Dictionary<string, object?> Attributes(JsonObject? attributes) =>
        (attributes ?? []).ToDictionary(entry => entry.Key, entry => entry.Value?.GetValueKind() switch
        {
            System.Text.Json.JsonValueKind.Number => entry.Value.GetValue<double>() is var number && number == Math.Floor(number) ? (long)number : number,
            System.Text.Json.JsonValueKind.String => entry.Value.GetValue<string>(),
            System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False => entry.Value.GetValue<bool>(),
            _ => (object?)entry.Value?.ToJsonString(),
        });

    public void MergeWith(ClubhouseMemberData newer)
    {
        // An entry without an id says nothing reliable about the role, so ours stays.
        if (!string.IsNullOrEmpty(newer.id))
        {
            role = newer.role;
        }

        // Replaced as a whole, not key by key: a newer table without "rank" drops the old rank.
        attributes = newer.attributes.Count > 0 ? newer.attributes : attributes;
        profileName = newer.profileName ?? profileName;
        pictureUrl = newer.pictureUrl ?? pictureUrl;
        email = newer.email ?? email;
        // A summary that has content is kept even against a newer one; the flag moves together
        // with the summary it describes.
        if (summaryFriendData is null || summaryFriendData.IsEmpty())
        {
            (summaryFriendData, HasPlayerSummary) = (newer.summaryFriendData, newer.HasPlayerSummary);
        }
    }

    public void MergeWith(ClubhouseLeaderboardScore score)
    {
        // Only the picture is protected against an empty value; name and summary are taken from
        // the score as they come.
        pictureUrl = string.IsNullOrEmpty(score.pictureUrl) ? pictureUrl : score.pictureUrl;
        profileName = score.playerName;
        summaryFriendData = score.summaryFriendData;
        HasPlayerSummary = true;
    }

    /// <summary>Takes a player's summary reply: the player's name, picture and published summary.</summary>
    public void MergeWithPlayerSummary(JsonObject summary)
    {
        profileName = summary["playerName"]?.GetValue<string>() ?? profileName;
        pictureUrl = summary["pictureUrl"]?.GetValue<string>() ?? pictureUrl;
        email = summary["email"]?.GetValue<string>() ?? email;
        if (summary["summaryFriendData"] is JsonObject published)
        {
            summaryFriendData = PlainJson.Read<SummaryFriendData>(published.ToJsonString());
        }

        HasPlayerSummary = true;
    }

    public override string ToString() => PlainJson.Write(this);
}
