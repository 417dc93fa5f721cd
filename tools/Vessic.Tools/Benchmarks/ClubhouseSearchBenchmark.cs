/*
 * Times a clubhouse search over HTTP against a services host filled directly through its group
 * store. Searcher and DeepSearcher do the signing in and build the request beforehand, and hand
 * back a function that only posts it and counts the rows, so that a caller can time the search
 * alone. TagSearch builds the search context that both start from. Fill must run before a search,
 * since it makes the clubhouses to be found.
 */
using System.Net.Http;
using System.Text;
using System.Text.Json.Nodes;
using Vessic.Services;

namespace Vessic.Tools;

/// <summary>One page of the browser's tag search, asked of the local services over 5,000 clubhouses.</summary>
public sealed class ClubhouseSearchBenchmark : Benchmark
{
    private const int Groups = 5000;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        var folder = Path.Combine(Folders.Data, "clubhouse-search");
        Directory.CreateDirectory(folder);
        using var server = new ServicesServer(new ServerOptions(folder, Folders.Content, Ormel.Settings.Get) { UtcNow = () => Clock.UtcNow });
        Fill(server, Groups);
        using var http = new HttpClient { BaseAddress = new Uri(server.Url) };
        var search = Searcher(http, "Friendly");
        // Set by each timed call and reported as a figure of its own, which shows whether the
        // search found a page of rows or nothing.
        var found = 0;
        yield return ("clubhouseSearchMs", MedianMs(() => found = search()));
        yield return ("clubhouseSearchRows", found);
    }

    /// <summary>
    /// One page of the browser's search of older clubhouses, by a tag or (empty) by none, asked by a signed-in player; it gives
    /// the number of clubhouses on the page.
    /// </summary>
    internal static Func<int> Searcher(HttpClient http, string tag)
    {
        var session = Authenticate(http);
        var search = new JsonObject { ["context"] = TagSearch(tag) }.ToJsonString();
        return () => Post(http, "group/listGroupsPage", search, session)["data"]!["results"]!["items"]!.AsArray().Count;
    }

    /// <summary>
    /// A page of the open clubhouses, newest change first, read on from the page before once <paramref name="pages"/> pages
    /// have been read so; it gives the number of clubhouses on the page.
    /// </summary>
    internal static Func<int> DeepSearcher(HttpClient http, int pages)
    {
        var session = Authenticate(http);
        var search = TagSearch("");
        // Replaces the criteria as a whole, so the age limit and the free-place rule go, while the
        // page size and the order by last change stay.
        search["searchCriteria"] = new JsonObject { ["isOpenGroup"] = true, ["data.auto"] = false };
        var next = new JsonObject { ["context"] = search }.ToJsonString();
        var operation = "group/listGroupsPage";
        // With pages = 3 this reads pages 1 and 2, and the returned function asks for page 3. With
        // pages = 1 nothing is read ahead and the function asks for the first page.
        for (var page = 1; page < pages; page++)
        {
            // The server's context carries the position from one page to the next. It is cloned
            // because a JSON node can have only one parent.
            var context = Post(http, operation, next, session)["data"]!["context"]!.DeepClone();
            (next, operation) = (new JsonObject { ["context"] = context, ["pageOffset"] = 1 }.ToJsonString(), "group/listGroupsPageByOffset");
        }

        // The request no longer changes here, so repeated calls ask for the same page and the
        // samples are comparable.
        return () => Post(http, operation, next, session)["data"]!["results"]!["items"]!.AsArray().Count;
    }

    /// <summary>Clubhouses of many tags, ages and sizes, one in five closed, each last changed at a time of its own.</summary>
    internal static void Fill(ServicesServer server, int groups)
    {
        var store = new GroupStore(server.Context, new GroupCapacity([500, 1500, 3500, 7500]));
        string[] tags = ["Casual", "Competitive", "Friendly", "Chatty", "Quiet", "Beginners"];
        var day = 86_400_000L;
        // One transaction for all the rows saves a commit for each statement.
        server.Context.Database.InTransaction(() =>
        {
            for (var index = 0; index < groups; index++)
            {
                // The second tag moves on once the first has gone round all six, so 36 clubhouses
                // in a row cover every pair: index 8 gets "Friendly" and "Competitive".
                var settings = new JsonObject { ["tags"] = new JsonArray(tags[index % tags.Length], tags[(index / 6) % tags.Length], "") };
                var id = store.Insert("Clubhouse20", "Club " + index, "owner-" + index, open: index % 5 != 0, auto: false, store.Now - (index % 60 * day), index % 900, settings);
                store.AddMember(id, "owner-" + index, 3, store.Now);
                // Set last, so that it stands whatever time the insert and the new member left.
                // Index 0 is the newest, and each next one is 37 seconds older, which gives the
                // sort by last change distinct values.
                server.Context.Database.Execute($"UPDATE backend_groups SET updated = {store.Now - (index * 37_000L)} WHERE id = {id}");
            }

            return 0;
        });
    }

    private static JsonObject TagSearch(string tag)
    {
        // Only clubhouses created more than 14 days ago match, in milliseconds since the Unix
        // epoch.
        var cutoff = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds - (14 * 86_400_000L);
        var notFull = new JsonArray();
        // A place must be free: a Clubhouse30 matches with fewer than 30 members, and likewise for
        // 40 and 50.
        foreach (var capacity in new[] { 30, 40, 50 })
        {
            notFull.Add(new JsonObject { ["$and"] = new JsonArray(new JsonObject { ["groupType"] = "Clubhouse" + capacity }, new JsonObject { ["memberCount"] = new JsonObject { ["$lt"] = capacity } }) });
        }

        // Fewer than 20 members match whatever the type. This is the only alternative that the
        // Clubhouse20 groups made by Fill can meet.
        notFull.Add(new JsonObject { ["memberCount"] = new JsonObject { ["$lt"] = 20 } });
        var search = new JsonObject
        {
            ["pagination"] = new JsonObject { ["rowsPerPage"] = 10, ["pageNumber"] = 1 },
            ["searchCriteria"] = new JsonObject
            {
                ["isOpenGroup"] = true,
                ["data.auto"] = false,
                ["createdAt"] = new JsonObject { ["$lt"] = cutoff },
                ["$or"] = notFull,
            },
            ["sortCriteria"] = new JsonObject { ["updatedAt"] = -1 },
        };
        // An empty tag leaves the condition out, since sending it would ask for clubhouses with an
        // empty tag.
        if (tag.Length > 0)
        {
            search["searchCriteria"]!["data.tags"] = tag;
        }

        return search;
    }

    private static string Authenticate(HttpClient http)
    {
        var body = new JsonObject { ["anonymousId"] = "bench-search", ["profileId"] = "", ["gameId"] = Ormel.Settings.Get("Baas.AppId") }.ToJsonString();
        return Post(http, "authenticate", body, "")["data"]!["sessionId"]!.GetValue<string>();
    }

    /// <summary>
    /// Gives the whole answer, not just its "data", so callers unwrap it themselves. The call
    /// blocks until the body is read and parsed, and that time is part of the figure.
    /// </summary>
    private static JsonObject Post(HttpClient http, string operation, string body, string session)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/backend/" + operation) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        request.Headers.Add("X-Backend-Session", session);
        using var response = http.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return JsonNode.Parse(reader.ReadToEnd())!.AsObject();
    }
}
