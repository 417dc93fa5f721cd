namespace Vessic.Services;

/// <summary>
/// The tags of each group, a row each, so that a search by tag reads the groups that carry it rather than every group. The
/// groups' own row keeps its tags as well, between bars, as it always has.
/// </summary>
internal sealed class GroupTags
{
    private readonly Database _database;

    public GroupTags(Database database)
    {
        _database = database;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS backend_group_tags (tag TEXT NOT NULL, grp TEXT NOT NULL, PRIMARY KEY (tag, grp));
            CREATE INDEX IF NOT EXISTS backend_group_tags_group ON backend_group_tags (grp)
            """);
        FillFromGroups();
    }

    /// <summary>The condition on a group's id that it carries the tag in the hole, or (with "&lt;&gt;") that it does not.</summary>
    public static string Test(string sign, string hole) => sign switch
    {
        "=" => $"id IN (SELECT grp FROM backend_group_tags WHERE tag = {hole})",
        "<>" => $"id NOT IN (SELECT grp FROM backend_group_tags WHERE tag = {hole})",
        _ => throw Refusal.BadRequest("The search is not supported: Tags are only matched whole."),
    };

    /// <summary>The tags in a group's settings, as the group's row keeps them.</summary>
    public static string Text(JsonObject settings) => "|" + string.Concat(Of(settings).Select(tag => tag + "|"));

    public void Write(string group, JsonObject settings) => Write(group, Of(settings));

    public void Delete(string group) => _database.Execute($"DELETE FROM backend_group_tags WHERE grp = {group}");

    private static IEnumerable<string> Of(JsonObject settings) => (settings["tags"] as JsonArray ?? []).Select(tag => tag?.GetValue<string>() ?? "");

    private void Write(string group, IEnumerable<string> tags)
    {
        Delete(group);
        foreach (var tag in tags.Distinct(StringComparer.Ordinal))
        {
            _database.Execute($"INSERT INTO backend_group_tags VALUES ({tag}, {group})");
        }
    }

    /// <summary>Groups kept before their tags had rows of their own get them, once, when the table is first made.</summary>
    private void FillFromGroups()
    {
        if (_database.Scalar<string>($"SELECT grp FROM backend_group_tags LIMIT 1") is not null)
        {
            return;
        }

        var groups = _database.Query($"SELECT id, tags FROM backend_groups WHERE tags <> {"|"}", row => (Id: row.GetString(0), Tags: row.GetString(1)));
        _database.InTransaction(() =>
        {
            foreach (var (id, tags) in groups)
            {
                Write(id, tags[1..^1].Split('|'));
            }

            return 0;
        });
    }
}
