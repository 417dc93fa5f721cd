/*
 * Drives the backend over HTTP with many simulated players and reports throughput, latency and
 * failures. Prepare has to come before Run: it signs the players in one after another through the
 * first server and records their sessions and groups in _players, which Run then only reads. Run
 * starts one asynchronous loop per player, each sending its next request once the last is
 * answered, and Once turns a step of the mix into a request. Guess loops may run beside them to
 * add sign-in work. Dispose closes the clients, so it belongs after the last Run.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http;
using System.Text;
using System.Text.Json.Nodes;

namespace Vessic.Tools;

/// <summary>
/// Players of ten clubhouses, each looping without pause over a community's everyday requests: chat posts and reads, their
/// clubhouse, a clubhouse search, the season board and their duel inbox. Player N calls server N modulo the servers' count.
/// </summary>
internal sealed class MixedLoad : IDisposable
{
    /// <summary>
    /// Players are grouped by index: 0 founds a clubhouse that 1 to 4 join, 5 founds the next, and
    /// so on.
    /// </summary>
    private const int PerClubhouse = 5;

    /// <summary>
    /// The shares of the load are set by repetition. Of the 20 entries, group appears four times,
    /// post once and the other five kinds three times each, so a post is 5% of the requests and a
    /// group read 20%.
    /// </summary>
    private static readonly string[] Mix = ["group", "chat", "inbox", "search", "board", "read", "group", "inbox", "chat", "board", "search", "read", "group", "inbox", "post", "chat", "board", "search", "read", "group"];

    private readonly HttpClient[] _servers;
    /// <summary>
    /// A player's position here is its index everywhere else, including in the choice of server and
    /// the search for its founder.
    /// </summary>
    private readonly List<(string Profile, string Session, string Group)> _players = [];

    private readonly string _name;

    /// <param name="name">Sets this load's players and clubhouses apart from another's on the same database.</param>
    public MixedLoad(string name, IEnumerable<string> urls)
    {
        _name = name;
        // One client for each server keeps its connections open between requests. Past 1,000 at
        // once to a server, further requests wait in the client, and that wait counts in their
        // measured time.
        _servers = [.. urls.Select(url => new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1000 }) { BaseAddress = new Uri(url) })];
    }

    private static string AppId => Ormel.Settings.Get("Baas.AppId");

    /// <summary>Makes the name that guessers try, the players, their clubhouses, their places on the season board and a duel in each inbox.</summary>
    public void Prepare(int players)
    {
        // This password differs from all that Guess sends, so each guess is a wrong one for a name
        // that exists.
        var target = new JsonObject { ["name"] = "Load Target", ["password"] = "the one right password" }.ToJsonString();
        _servers[0].Send(new HttpRequestMessage(HttpMethod.Post, "/social/signin") { Content = new StringContent(target, Encoding.UTF8, "application/json") }).Dispose();
        for (var index = 0; index < players; index++)
        {
            var http = _servers[0];
            // No session exists yet, so the header goes out empty; the reply supplies the one used
            // from here on.
            var data = Call(http, "authenticate", new JsonObject { ["anonymousId"] = $"{_name}-{index}", ["profileId"] = "", ["gameId"] = AppId }, "").Data;
            var (profile, session) = (data["profileId"]!.GetValue<string>(), data["sessionId"]!.GetValue<string>());
            // A founder creates the group and the others take its id from the list. For index 7, 7
            // % 5 is 2, so the founder is player 5, who was added two turns earlier.
            var group = index % PerClubhouse == 0
                ? Call(http, "group/createGroup", Founding($"{_name} {index / PerClubhouse}"), session).Data["groupId"]!.GetValue<string>()
                : _players[index - (index % PerClubhouse)].Group;
            if (index % PerClubhouse != 0)
            {
                Call(http, "group/joinGroup", new JsonObject { ["groupId"] = group }, session);
                var captain = _players[index - (index % PerClubhouse)];
                // The challenge goes to the founder, so a full clubhouse leaves four in the
                // founder's inbox.
                Call(http, "messaging/sendMessage", new JsonObject { ["toProfileIds"] = new JsonArray(captain.Profile), ["contentJson"] = Challenge(index) }, session);
            }

            // Scores fall between 1000 and 1499. As 37 and 500 share no factor, the first 500
            // players all get different ones: index 14 gives 518 % 500, which is 18, so 1018.
            Call(http, "leaderboard/postScoreToLeaderboard", new JsonObject { ["leaderboardId"] = "player_rank", ["score"] = 1000 + (index * 37 % 500), ["data"] = new JsonObject() }, session);
            // Added last and in index order, because the lookups of a founder above rely on
            // position.
            _players.Add((profile, session, group));
        }
    }

    /// <summary>Every player at once for the given time; the guessers meanwhile send wrong passwords, and are not counted.</summary>
    public LoadOutcome Run(TimeSpan length, int guessers = 0)
    {
        // The deadline is in Stopwatch ticks, so that the loops can compare it with a raw
        // timestamp.
        var until = Stopwatch.GetTimestamp() + (long)(length.TotalSeconds * Stopwatch.Frequency);
        // The players' loops resume on several pool threads at once, so both collections must be
        // concurrent ones.
        var times = new ConcurrentBag<double>();
        var failures = new ConcurrentDictionary<string, long>();
        async Task Player(int index)
        {
            // Starting at index * 7 spreads the players over the mix, so they don't all send the
            // same kind together. As 7 and 20 share no factor, any 20 neighbours start at 20
            // different entries; player 3 starts at 21 % 20, the second. The deadline is checked
            // only between requests, so one already sent is still finished and counted.
            for (var step = index * 7; Stopwatch.GetTimestamp() < until; step++)
            {
                var start = Stopwatch.GetTimestamp();
                var failure = await Once(index, Mix[step % Mix.Length], step).ConfigureAwait(false);
                // Failed requests are timed and counted too, so the percentiles and the request
                // total include them.
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (failure is not null)
                {
                    failures.AddOrUpdate(failure, 1, (_, count) => count + 1);
                }
            }
        }

        var started = Stopwatch.GetTimestamp();
        // Lazy: no guesser starts until WhenAll below enumerates the sequence, after the players.
        var guessing = Enumerable.Range(0, guessers).Select(index => Guess(index, until));
        Task.Run(() => Task.WhenAll(Enumerable.Range(0, _players.Count).Select(Player).Concat(guessing))).GetAwaiter().GetResult();
        // Measured to the end of the last request rather than taken from the length asked for, so
        // that requests finishing after the deadline don't inflate the rate.
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        return new LoadOutcome(times.Count, seconds, Benchmark.Percentile(times, 0.5), Benchmark.Percentile(times, 0.99), failures);
    }

    public (string Profile, string Session, string Group) PlayerOf(int index) => _players[index];

    /// <summary>
    /// Picks the server as Once does, so a caller reaches the one this player's requests go to. Uri
    /// adds a closing slash to a bare host, which is cut off here.
    /// </summary>
    public string UrlOf(int index) => _servers[index % _servers.Length].BaseAddress!.ToString().TrimEnd('/');

    /// <summary>
    /// Posts and chat reads both build their channel here, so the lines posted by a clubhouse land
    /// in the channel its members read.
    /// </summary>
    public string ChannelOf(string group) => $"{AppId}:gr:{group}";

    public void Dispose() => Array.ForEach(_servers, http => http.Dispose());

    /// <returns>Null when answered 200; otherwise the route and what went wrong, its status and the reply's reason.</returns>
    private async Task<string?> Once(int index, string kind, int step)
    {
        var (_, session, group) = _players[index];
        var http = _servers[index % _servers.Length];
        // The last arm is the inbox and takes any kind not named above it, so a new kind in Mix
        // needs an arm of its own or it is sent as an inbox read.
        var (operation, body) = kind switch
        {
            "post" => ("chat/postChatMessage", new JsonObject { ["channelId"] = ChannelOf(group), ["content"] = new JsonObject { ["text"] = $"Line {step}" }, ["recordInHistory"] = true }),
            "chat" => ("chat/channelConnect", new JsonObject { ["channelId"] = ChannelOf(group), ["maxReturn"] = 50 }),
            "group" => ("group/readGroup", new JsonObject { ["groupId"] = group }),
            "read" => ("group/getMyGroups", new JsonObject()),
            "search" => ("group/listGroupsPage", new JsonObject { ["context"] = Search() }),
            "board" => ("leaderboard/getGlobalLeaderboardPage", new JsonObject { ["leaderboardId"] = "player_rank", ["startIndex"] = 0, ["endIndex"] = 49 }),
            _ => ("messaging/getMessagesPage", new JsonObject { ["context"] = """{"pagination":{"rowsPerPage":30},"searchCriteria":{"msgbox":"inbox"},"sortCriteria":{"mbCr":-1}}""" }),
        };
        try
        {
            using var response = await http.SendAsync(Request(operation, body, session)).ConfigureAwait(false);
            // The body is read before returning, so the measured time covers the whole reply.
            var reply = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            // The text is the key under which Run counts failures, so replies with the same route,
            // status and reason add up in one entry.
            return response.StatusCode == HttpStatusCode.OK ? null : $"{operation} {(int)response.StatusCode} {Reason(reply)}";
        }
        catch (HttpRequestException error)
        {
            // The kind of error is used instead of its message, which keeps like failures under
            // one key.
            return $"{operation} no reply ({error.HttpRequestError})";
        }
    }

    private static string Reason(string reply)
    {
        try
        {
            // Falls back to the whole reply when it has no error field, as the catch does when it
            // isn't JSON.
            return JsonNode.Parse(reply)?["error"]?.GetValue<string>() ?? reply;
        }
        catch (System.Text.Json.JsonException)
        {
            return reply;
        }
    }

    /// <summary>Wrong passwords for one name of the social network's stand-in, as fast as they are answered.</summary>
    private async Task Guess(int index, long until)
    {
        var http = _servers[index % _servers.Length];
        var body = new JsonObject { ["name"] = "Load Target", ["password"] = $"not the password {index}" }.ToJsonString();
        // Each guesser has one request in flight at a time and repeats the same password, so the
        // pressure grows with the number of guessers.
        while (Stopwatch.GetTimestamp() < until)
        {
            using var response = await http.PostAsync("/social/signin", new StringContent(body, Encoding.UTF8, "application/json")).ConfigureAwait(false);
            await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
    }

    /// <summary>
    /// Blocks until the reply is read, which keeps Prepare's steps in order. A reply without a data
    /// object gives an empty one, so a caller that needs a field from it fails at that field.
    /// </summary>
    private static (JsonObject Data, int Status) Call(HttpClient http, string operation, JsonObject body, string session)
    {
        using var response = http.Send(Request(operation, body, session));
        using var reader = new StreamReader(response.Content.ReadAsStream());
        var reply = JsonNode.Parse(reader.ReadToEnd())!.AsObject();
        return (reply["data"] as JsonObject ?? [], (int)response.StatusCode);
    }

    private static HttpRequestMessage Request(string operation, JsonObject body, string session)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, "/backend/" + operation) { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
        request.Headers.Add("X-Backend-Session", session);
        return request;
    }

    /// <summary>
    /// Asks for open groups tagged Casual, which is how Founding makes them, so the search has this
    /// load's clubhouses to find. It is built anew for each request because a JSON node can have
    /// only one parent.
    /// </summary>
    private static JsonObject Search() => new()
    {
        ["pagination"] = new JsonObject { ["rowsPerPage"] = 20, ["pageNumber"] = 1 },
        ["searchCriteria"] = new JsonObject { ["isOpenGroup"] = true, ["data.tags"] = "Casual" },
        ["sortCriteria"] = new JsonObject { ["createdAt"] = -1 },
    };

    private static JsonObject Founding(string name) => new()
    {
        ["groupName"] = name,
        ["groupType"] = "Clubhouse20",
        ["isOpenGroup"] = true,
        ["jsonData"] = new JsonObject { ["rules"] = "", ["tags"] = new JsonArray("Casual", "", "") },
    };

    private static JsonObject Challenge(int index) => new()
    {
        ["duelVersion"] = 2,
        ["type"] = "challenge",
        ["duelId"] = $"load-duel-{index.ToString(CultureInfo.InvariantCulture)}",
        ["text"] = "Can you beat my score of 4 at Ambervale Hole 1?",
        ["challengerScore"] = 4,
    };
}
