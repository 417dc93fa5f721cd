/*
 * Sends thousands of malformed requests to a running server and collects those that answer with a
 * status of 500 or more. RoutesByFolder reads routes, body members and query names from the module
 * sources by regular expression, and Prepare gives each route its own Fixture of players and sound
 * values. Variants then spoils one value at a time, and Send signs each request as the game and,
 * if that is refused, again as staff. Routes run in parallel, so the counters and the list of
 * failures are shared between threads. A second test pins the wording of one refusal.
 */
using System.Globalization;
using System.Net.Http;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vessic.Services.Tests;

/// <summary>
/// Every route, sent every member that its module reads with a value of each wrong kind, answers as the caller's mistake and
/// never fails. The routes and the members are read from the services' own source, so a new one is tried as soon as it is
/// written; the other members carry sound values, so that the handler reaches the member being tried.
/// </summary>
public sealed partial class WrongKindTests : BackendFixture
{
    /// <summary>
    /// With 1.5 and 1e30 a number is tried that is no integer and one beyond the range of a long;
    /// the final null sends the member as JSON null. The nodes are shared by all requests, so With
    /// must clone them before putting them into a body.
    /// </summary>
    private static readonly JsonNode?[] WrongKinds = ["abc", "", 1.5, 1e30, true, new JsonObject(), new JsonArray(), null];

    /// <summary>
    /// Query values are always text, so these are wrong by content: the long one exceeds even an
    /// unsigned 64-bit integer.
    /// </summary>
    private static readonly string[] WrongTexts = ["abc", "", "-1", "99999999999999999999", "1.5"];

    /// <summary>
    /// A request that gets no answer in 30 seconds throws and so fails the test instead of hanging
    /// it.
    /// </summary>
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30) };

    private readonly string _adminKey;

    /// <summary>
    /// Raised from several threads at once, hence only through Interlocked.
    /// </summary>
    private int _openedAsStaff;

    public WrongKindTests() => _adminKey = Server.AdminKey;

    [Fact]
    public void No_member_of_the_wrong_kind_fails_any_route()
    {
        // Each route gets players and a clubhouse of its own, so that what one route's calls change leaves the next alone.
        var routes = RoutesByFolder().SelectMany(each => each.Routes.Select(route => (route.Method, route.Pattern, each.Names, each.Queries))).ToList();
        // ToList finishes all preparations, one after another, before the parallel part starts.
        // The index makes the user names distinct, such as anon-ann0 and anon-ann1.
        var prepared = routes.Select((route, index) => (Route: route, Fixture: Prepare(index.ToString(CultureInfo.InvariantCulture)))).ToList();
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        var tried = 0;
        Parallel.ForEach(prepared, new ParallelOptions { MaxDegreeOfParallelism = 4 }, each =>
        {
            var (method, pattern, names, queries) = each.Route;
            // A GET carries no body, so it is given no member names and only its query values
            // vary.
            foreach (var (path, body) in Variants(each.Fixture, pattern, method == "GET" ? [] : names, queries))
            {
                Interlocked.Increment(ref tried);
                if (Send(each.Fixture, method, path, body) is >= 500 and var status)
                {
                    failures.Add($"{status} {method} {path} {body.ToJsonString()}");
                }
            }
        });

        // These floors keep the test from passing emptily: if the patterns stopped matching the
        // sources, or the staff signature stopped working, no failure would be found because
        // little would have been tried.
        Assert.True(tried > 5000, $"only {tried} requests were tried");
        Assert.True(_openedAsStaff > 100, $"only {_openedAsStaff} requests reached staff's routes");
        // Equal lines are merged, and the first 40 in a fixed order keep the report readable.
        Assert.Empty(failures.Distinct().Order(StringComparer.Ordinal).Take(40));
    }

    [Fact]
    public void A_member_of_the_wrong_kind_is_named_in_the_refusal()
    {
        var fixture = Prepare("");
        // The channel is a sound one, so that maxReturn is the only member left to refuse.
        var body = new JsonObject { ["channelId"] = fixture.Sound["channelId"][0]!.DeepClone(), ["maxReturn"] = "abc" };
        using var reply = Client.Send(Signed(fixture, Post("/backend/chat/channelConnect", body), body.ToJsonString()));
        Assert.Equal(400, (int)reply.StatusCode);
        using var reader = new StreamReader(reply.Content.ReadAsStream());
        Assert.Equal("'maxReturn' is of the wrong kind.", JsonNode.Parse(reader.ReadToEnd())!["error"]!.GetValue<string>());
    }

    private static string SourceFolder()
    {
        // Climbs from the test binaries to the first folder that contains src/Vessic.Services, so
        // the tests must run from a build output beneath the source tree.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "src", "Vessic.Services")))
        {
            folder = folder.Parent!;
        }

        return Path.Combine(folder.FullName, "src", "Vessic.Services", "Modules");
    }

    /// <summary>The routes of each module folder, as they are mapped, with the names that the folder's code reads.</summary>
    private static IEnumerable<(List<(string Method, string Pattern)> Routes, List<string> Names, List<string> Queries)> RoutesByFolder() =>
        Directory.GetDirectories(SourceFolder()).Select(folder => (Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => RoutePattern().Matches(File.ReadAllText(file)))
            .Select(match => (match.Groups[1].Value.ToUpperInvariant(), match.Groups[2].Value))
            .ToList(), Names(folder, MemberPattern()), Names(folder, QueryPattern())));

    /// <summary>Every name that the folder's code reads from a JSON object, or from a query.</summary>
    private static List<string> Names(string folder, Regex pattern) =>
        [.. Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => pattern.Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value)
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)];

    /// <summary>
    /// Matches only a route mapped with a literal pattern through a variable called routes; one
    /// mapped in another way goes untried. The groups give the method and the pattern.
    /// </summary>
    [GeneratedRegex(@"routes\.(Get|Post)\(""([^""]+)""")]
    private static partial Regex RoutePattern();

    /// <summary>
    /// Finds names read through an indexer or through Member. The lookahead skips an indexer that
    /// is assigned to, so body["a"] = 1 is ignored, while body["a"] == 1 counts as a read.
    /// </summary>
    [GeneratedRegex("""(?:\["|Member<[^>]+>\(")([A-Za-z][A-Za-z0-9_.]*)"(?:\](?!\s*=[^=])|\))""")]
    private static partial Regex MemberPattern();

    [GeneratedRegex("""Query\("([A-Za-z][A-Za-z0-9_.]*)"\)""")]
    private static partial Regex QueryPattern();

    /// <summary>Two new players, one the Captain of a clubhouse that the other asks to join.</summary>
    private Fixture Prepare(string round)
    {
        // The first session creates the clubhouse and so signs all later requests; the second
        // player supplies an id other than the caller's own.
        var (profile, session) = Player("anon-ann" + round);
        var (other, otherSession) = Player("anon-bob" + round);
        var fixture = new Fixture(session, new TestAccount(Server, "ann" + round).Token);
        // The first value given for a name is its default; further values are alternatives that
        // SoundBodies may go through.
        var sound = fixture.Add;
        var created = Data(Call("group/createGroup", new JsonObject
        {
            ["groupName"] = "Cedar Drivers",
            ["groupType"] = "Clubhouse20",
            ["isOpenGroup"] = false,
            ["jsonData"] = new JsonObject { ["rules"] = "", ["tags"] = new JsonArray("Casual", "", "") },
        }, session));
        var group = created["groupId"]!.GetValue<string>();
        // The clubhouse is not open, so this leaves a request to join waiting rather than a new
        // member.
        Call("group/joinGroup", new JsonObject { ["groupId"] = group }, otherSession);
        sound("groupId", group);
        // The other player comes first, the caller second, so that routes are tried on both.
        sound("profileId", other, profile);
        sound("toPlayerId", other);
        sound("version", created["version"]!.GetValue<long>());
        sound("channelId", AppId + ":gr:" + group);
        // Each script reads different members, so the bodies go through all four names.
        sound("scriptName", "IncrementGroupEventPoints", "UpdateClubhousePoints", "WithdrawGroupJoinRequest", "EmptyClubhouse");
        sound("leaderboardId", "player_rank");
        sound("eventId", "player_rank");
        sound("provider", "password", "facebook");
        sound("gameId", AppId);
        sound("app", AppId);
        sound("jsonData", created["data"]!.DeepClone());
        sound("scriptData", new JsonObject { ["groupId"] = group, ["eventId"] = "x", ["points"] = 5, ["version"] = 1, ["clubhousePoints"] = 1 });
        sound("context", new JsonObject { ["pagination"] = new JsonObject { ["rowsPerPage"] = 5, ["pageNumber"] = 1 }, ["searchCriteria"] = new JsonObject() });
        sound("scoreMetadata", new JsonObject { ["score"] = 9, ["millisecondsTaken"] = 60_000, ["playerID"] = "ann", ["playerName"] = "Ann", ["avatarId"] = "mara" });
        sound("score", 9);
        sound("email", "ann@example.com");
        // A password too short to hash, so that the sign-ins are refused before the slow work; the guess limit stops the rest.
        sound("password", "x");
        sound("name", "Ann Putts");
        sound("tournamentID", "daily-strokes-0");
        return fixture;
    }

    /// <summary>For each sound body of the route, the body itself and then each member, at the top or one level down, turned into each wrong kind.</summary>
    private IEnumerable<(string Path, JsonObject Body)> Variants(Fixture fixture, string pattern, List<string> names, List<string> queries)
    {
        // Fills each placeholder with a fixed value: a pattern ending in /{id} becomes one ending
        // in /100001.
        var path = RouteValue().Replace(pattern, match => Uri.EscapeDataString(RouteValueOf(match.Groups[1].Value)));
        foreach (var body in SoundBodies(fixture, names))
        {
            // Starts from a sound text for each query name, or "x" where the fixture knows none,
            // so that just one parameter is wrong at a time.
            var sound = queries.ToDictionary(name => name, name => Text(fixture.Sound.GetValueOrDefault(name)?[0] ?? "x"));
            foreach (var name in queries)
            {
                foreach (var text in WrongTexts)
                {
                    yield return (path + Query(new Dictionary<string, string>(sound) { [name] = text }), body);
                }
            }

            foreach (var name in names)
            {
                // Three plain members and no query give 3 × 8 wrong bodies and the sound one, 25
                // requests for each sound body.
                foreach (var kind in WrongKinds)
                {
                    yield return (path + Query(sound), With(body, [name], kind));
                    // When the sound value is an object, its own members are spoiled too, one
                    // level down and no deeper.
                    if (body[name] is JsonObject inner)
                    {
                        foreach (var innerName in inner.Select(member => member.Key).ToList())
                        {
                            yield return (path + Query(sound), With(body, [name, innerName], kind));
                        }
                    }
                }
            }

            // The sound request comes after the wrong ones made from the same body, because it may
            // succeed and change the state they rely on.
            yield return (path + Query(sound), body);
        }
    }

    private static string Query(Dictionary<string, string> values) =>
        values.Count == 0 ? "" : "?" + string.Join('&', values.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"));

    /// <summary>
    /// A string is sent without its JSON quotes; other values go as their JSON text, so 9 becomes
    /// "9", and null becomes empty.
    /// </summary>
    private static string Text(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : node?.ToJsonString() ?? "";

    private static IEnumerable<JsonObject> SoundBodies(Fixture fixture, List<string> names)
    {
        // Only the first name with several values is varied, and the others keep their default.
        // Names are sorted, so a folder that reads both profileId and provider varies profileId
        // and gives two bodies.
        var choices = names.FirstOrDefault(name => fixture.Sound.TryGetValue(name, out var values) && values.Length > 1);
        var count = choices is null ? 1 : fixture.Sound[choices].Length;
        for (var choice = 0; choice < count; choice++)
        {
            var body = new JsonObject();
            foreach (var name in names)
            {
                var values = fixture.Sound.GetValueOrDefault(name) ?? ["x"];
                // Cloned because a JsonNode can have only one parent, and the fixture's value is
                // used again for the next body.
                body[name] = values[name == choices ? choice : 0]?.DeepClone();
            }

            yield return body;
        }
    }

    /// <summary>
    /// Changes a copy, so the sound body stays intact for the next variant. The path holds one
    /// name, or two when the first one's value is an object; a null kind leaves the member present
    /// with the value null.
    /// </summary>
    private static JsonObject With(JsonObject body, string[] path, JsonNode? kind)
    {
        var copy = body.DeepClone().AsObject();
        var holder = path.Length == 1 ? copy : copy[path[0]]!.AsObject();
        holder[path[^1]] = kind?.DeepClone();
        return copy;
    }

    /// <summary>
    /// Catch-all placeholders lose their leading asterisk first, so {*path} and {path} get the same
    /// value.
    /// </summary>
    private string RouteValueOf(string name) => name.TrimStart('*') switch
    {
        "app" => AppId,
        "id" => "100001",
        "tag" => "replay",
        "key" => "abcdef",
        "path" => "x.json",
        _ => "x",
    };

    [GeneratedRegex(@"\{([^}]+)\}")]
    private static partial Regex RouteValue();

    /// <summary>A request that the game's signature does not open is sent again signed as staff sign theirs, so that staff's routes read their members too.</summary>
    private int Send(Fixture fixture, string method, string path, JsonObject body)
    {
        var status = SendOnce(fixture, method, path, body, asStaff: false);
        // Any other status is final, including one of 500 or more, which must reach the caller as
        // a failure.
        if (status is not (401 or 403))
        {
            return status;
        }

        status = SendOnce(fixture, method, path, body, asStaff: true);
        // Counts only requests that the staff signature let through, which is what the floor in
        // the test relies on.
        if (status is not (401 or 403))
        {
            Interlocked.Increment(ref _openedAsStaff);
        }

        return status;
    }

    private int SendOnce(Fixture fixture, string method, string path, JsonObject body, bool asStaff)
    {
        // Built anew for each attempt, because HttpClient refuses to send the same request message
        // twice.
        using var request = method == "GET" ? new HttpRequestMessage(HttpMethod.Get, Server.Url + path) : Post(path, body);
        // The signature covers this text, so it must be the same serialization that Post puts in
        // the content.
        var text = method == "GET" ? "" : body.ToJsonString();
        using var reply = Client.Send(asStaff ? StaffSigned(fixture, request, text) : Signed(fixture, request, text));
        return (int)reply.StatusCode;
    }

    private HttpRequestMessage Post(string path, JsonObject body) =>
        new(HttpMethod.Post, Server.Url + path) { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };

    /// <summary>Staff sign a request's method, path, sorted parameters and body with the server's administration key.</summary>
    private HttpRequestMessage StaffSigned(Fixture fixture, HttpRequestMessage request, string body)
    {
        request.Headers.Add("X-Backend-Session", fixture.Session);
        var uri = request.RequestUri!;
        // Sorted while still percent-encoded, whereas the path below is signed decoded.
        var query = string.Join('&', uri.Query.TrimStart('?').Split('&').Order(StringComparer.Ordinal));
        var timestamp = ((long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds).ToString(CultureInfo.InvariantCulture);
        string[] parts = [request.Method.Method, Uri.UnescapeDataString(uri.AbsolutePath), query, body, timestamp];
        // Blank parts are dropped with their separator: a GET without query or body signs only
        // method, path and timestamp, joined by "::".
        var message = string.Join("::", parts.Where(part => !string.IsNullOrWhiteSpace(part)));
        request.Headers.Add("hvx-verification-timestamp", timestamp);
        request.Headers.Add("hvx-verification-hash", Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(_adminKey), Encoding.UTF8.GetBytes(message))));
        return request;
    }

    /// <summary>Every request carries the player's session and token, and the game's signature for the key of its address.</summary>
    private HttpRequestMessage Signed(Fixture fixture, HttpRequestMessage request, string body)
    {
        request.Headers.Add("X-Backend-Session", fixture.Session);
        request.Headers.Add("Authorization", "Bearer " + fixture.Token);
        var path = request.RequestUri!.AbsolutePath;
        // The prefix of the path picks the key; addresses outside these three areas use the
        // administration key.
        var key = path.StartsWith("/recordings", StringComparison.Ordinal) ? Ormel.Settings.Get("RecordedGames.Key")
            : path.StartsWith("/analytics", StringComparison.Ordinal) ? Ormel.Settings.Get("Analytics.Key")
            : path.StartsWith("/appsupport", StringComparison.Ordinal) ? Ormel.Settings.Get("Support.Key")
            : _adminKey;
        // A POST signs its body and leaves its query out; a GET signs its query as sent, without
        // the question mark.
        var payload = request.Method == HttpMethod.Post ? body : request.RequestUri.Query.TrimStart('?');
        var timestamp = ((long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds).ToString(CultureInfo.InvariantCulture);
        // With payload a=1 and timestamp 5 this gives a=1&timestamp=5; with an empty payload the
        // ampersand goes too, leaving timestamp=5.
        var message = $"{payload}{(payload == "" ? "" : "&")}timestamp={timestamp}";
        request.Headers.Add("hvx-verification-timestamp", timestamp);
        request.Headers.Add("hvx-verification-hash", Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(message))));
        return request;
    }

    /// <summary>A route's own players: the Captain's session and token, and a sound value for the names that need one.</summary>
    private sealed record Fixture(string Session, string Token)
    {
        /// <summary>
        /// Each array needs at least one entry, since readers take the first as the default.
        /// </summary>
        public Dictionary<string, JsonNode?[]> Sound { get; } = [];

        /// <summary>
        /// A second call for the same name replaces its values and does not add to them.
        /// </summary>
        public void Add(string name, params JsonNode?[] values) => Sound[name] = values;
    }
}
