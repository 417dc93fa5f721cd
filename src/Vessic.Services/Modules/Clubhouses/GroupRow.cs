namespace Vessic.Services;

/// <summary>One group as the store keeps it. <see cref="Settings"/> holds the settings that members may change.</summary>
internal sealed record GroupRow(
    string Id, string Type, string Name, string Owner, bool Open, bool Auto, int MemberCount, int RequestCount,
    long Created, long Updated, long Version, string Key, int Points, JsonObject Settings)
{
    /// <summary>The settings as the group's "data", with the fields that only the server writes.</summary>
    public JsonObject Data()
    {
        var data = Settings.DeepClone().AsObject();
        data["groupKey"] = Key;
        data["clubhousePoints"] = Points;
        data["auto"] = Auto;
        return data;
    }

    public JsonObject Summary() => new()
    {
        ["groupId"] = Id,
        ["groupType"] = Type,
        ["name"] = Name,
        ["ownerId"] = Owner,
        ["isOpenGroup"] = Open,
        ["memberCount"] = MemberCount,
        ["invitedPendingMemberCount"] = 0,
        ["requestingPendingMemberCount"] = RequestCount,
    };

    /// <summary>The whole record that reading a group answers with, members left to the caller.</summary>
    public JsonObject Record()
    {
        var record = Summary();
        record["createdAt"] = Created;
        record["updatedAt"] = Updated;
        record["version"] = Version;
        record["acl"] = new JsonObject { ["member"] = 1, ["other"] = 1 };
        record["data"] = Data();
        record["groupKey"] = Key;
        return record;
    }
}
