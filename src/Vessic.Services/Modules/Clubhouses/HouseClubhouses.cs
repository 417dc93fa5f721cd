namespace Vessic.Services;

/// <summary>
/// The clubhouses that ship with the game, so that a player alone with the local services finds teams to browse and join:
/// their players, ranks, ratings and points come from the published "clubhouses.json". A house group is made once and then
/// lives on like any other; house players cannot sign in. It also publishes the level thresholds that capacities follow.
/// </summary>
internal static class HouseClubhouses
{
    public const string File = "clubhouses.json";
    public const string AnonymousPrefix = "house:";

    private const long Day = 86_400_000;

    public static JsonObject? Published(ServerContext context) =>
        context.Published(File) is { } path ? JsonNode.Parse(System.IO.File.ReadAllText(path)) as JsonObject : null;

    public static int[] Thresholds(JsonObject? published) =>
        [.. (published?["levelThresholds"] as JsonArray ?? []).Select(threshold => threshold!.GetValue<int>())];

    public static void Seed(ServerContext context, JsonObject? published, GroupStore store, BackendLeaderboards leaderboards)
    {
        if (published is null)
        {
            return;
        }

        context.Database.InTransaction(() =>
        {
            foreach (var player in published["players"] as JsonArray ?? [])
            {
                AddPlayer(context, leaderboards, player!.AsObject());
            }

            foreach (var group in published["groups"] as JsonArray ?? [])
            {
                AddGroup(store, group!.AsObject());
            }

            return 0;
        });
    }

    private static void AddPlayer(ServerContext context, BackendLeaderboards leaderboards, JsonObject player)
    {
        var profile = player["id"]!.GetValue<string>();
        var published = player["summary"]!.DeepClone().AsObject();
        var seenAgo = profile.Sum(character => (long)character) * 97 % 172_800;
        published["lastLoginSecondsSince1970"] = (context.NowMilliseconds / 1000) - seenAgo;
        var (name, summary) = (player["name"]!.GetValue<string>(), published.ToJsonString());
        context.Database.Execute($"""
            INSERT INTO backend_players VALUES ({profile}, {AnonymousPrefix + profile}, {name}, 0, 0, {summary}, {"{}"})
            ON CONFLICT (profile) DO UPDATE SET name = excluded.name, summary = excluded.summary
            """);
        leaderboards.Set("player_rank", profile, player["summary"]!["rank"]!.GetValue<long>());
    }

    /// <summary>House captains never sign in, so the rank that a house group asks for is always the published one.</summary>
    private static void KeepRankRequired(GroupStore store, GroupRow made, JsonObject group)
    {
        var published = GroupSettings.Read(group["data"])["minRankRequired"]?.GetValue<int>() ?? 0;
        if ((int?)made.Settings["minRankRequired"] != published)
        {
            var settings = made.Settings.DeepClone().AsObject();
            settings["minRankRequired"] = published;
            store.WriteSettings(made.Id, settings);
        }
    }

    private static void AddGroup(GroupStore store, JsonObject group)
    {
        var id = group["id"]!.GetValue<string>();
        if (store.Find(id) is { } made)
        {
            KeepRankRequired(store, made, group);
            return;
        }

        var members = group["members"]!.AsArray();
        var owner = members.First(member => member!["rank"]!.GetValue<int>() == GroupRoles.Captain)!["player"]!.GetValue<string>();
        var created = store.Now - (group["ageDays"]!.GetValue<long>() * Day);
        var settings = GroupSettings.Read(group["data"]);
        var type = group["type"]!.GetValue<string>();
        store.Insert(type, group["name"]!.GetValue<string>(), owner, group["open"]!.GetValue<bool>(), group["auto"]!.GetValue<bool>(), created,
            group["points"]!.GetValue<int>(), settings, id, group["key"]!.GetValue<string>());
        var joined = created;
        foreach (var member in members)
        {
            joined += Day;
            store.AddMember(id, member!["player"]!.GetValue<string>(), member["rank"]!.GetValue<int>(), Math.Min(joined, store.Now));
        }
    }
}
