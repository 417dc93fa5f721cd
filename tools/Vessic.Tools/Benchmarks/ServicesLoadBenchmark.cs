using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Vessic.Services;

namespace Vessic.Tools;

/// <summary>
/// The services under a community's load, each server in a process of its own on loopback: 50 players for a minute on the
/// SQLite file, the same while four others send wrong passwords, and then PostgreSQL with one process and with four, and a chat
/// line posted on one process until a player connected to another hears it.
/// </summary>
public sealed class ServicesLoadBenchmark : Benchmark
{
    private const int Players = 50;
    private const int Guessers = 4;
    private const int Processes = 4;
    private const int AcrossSamples = 100;

    private static readonly TimeSpan Warming = TimeSpan.FromSeconds(5);

    /// <summary>A minute of each load; VODI_BENCH_LOAD_SECONDS shortens it for a quick look.</summary>
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(int.TryParse(Environment.GetEnvironmentVariable("VODI_BENCH_LOAD_SECONDS"), out var seconds) ? seconds : 60);

    /// <summary>VODI_BENCH_SERVICES_ONLY=postgres measures only the PostgreSQL figures, for comparing one change to it quickly.</summary>
    private static bool OnlyPostgres => Environment.GetEnvironmentVariable("VODI_BENCH_SERVICES_ONLY") == "postgres";

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        ThreadPool.SetMinThreads(Players * 2, Players * 2);
        foreach (var figure in OnlyPostgres ? [] : OnSqlite())
        {
            yield return figure;
        }

        using var postgres = ScratchPostgres.Start(out var missing);
        if (postgres is null)
        {
            Console.Error.WriteLine($"No PostgreSQL figures: {missing}.");
            yield break;
        }

        foreach (var figure in OnPostgres(postgres.ConnectionString))
        {
            yield return figure;
        }
    }

    private static IEnumerable<(string Name, double Value)> OnSqlite()
    {
        using var server = new ServicesProcess(Fresh("services-load"), "");
        using var load = new MixedLoad("Alone", [server.Url]);
        load.Prepare(Players);
        load.Run(Warming);
        var alone = load.Run(Length);
        var guessed = load.Run(Length, Guessers);
        yield return ("servicesP99Ms", alone.P99Ms);
        yield return ("servicesP50Ms", alone.P50Ms);
        foreach (var figure in Failures("servicesErrors", [alone, guessed], [server]))
        {
            yield return figure;
        }

        yield return ("servicesRequestsPerSecond", alone.RequestsPerSecond);
        yield return ("servicesGuessP99Ms", guessed.P99Ms);
    }

    private static IEnumerable<(string Name, double Value)> OnPostgres(string database)
    {
        var folder = Fresh("services-postgres");
        var servers = Enumerable.Range(0, Processes).Select(_ => new ServicesProcess(folder, database)).ToList();
        try
        {
            using var one = new MixedLoad("Single", [servers[0].Url]);
            one.Prepare(Players);
            one.Run(Warming);
            var single = one.Run(Length / 2);
            using var four = new MixedLoad("Shared", servers.Select(server => server.Url));
            four.Prepare(Players);
            four.Run(Warming);
            var shared = four.Run(Length / 2);
            yield return ("postgresOneRequestsPerSecond", single.RequestsPerSecond);
            yield return ("postgresFourRequestsPerSecond", shared.RequestsPerSecond);
            yield return ("postgresScale", shared.RequestsPerSecond / single.RequestsPerSecond);
            foreach (var figure in Failures("postgresErrors", [single, shared], servers))
            {
                yield return figure;
            }

            yield return ("chatAcrossP99Ms", AcrossP99Ms(four, servers[0].Url));
        }
        finally
        {
            servers.ForEach(server => server.Dispose());
        }
    }

    /// <summary>
    /// The count of failed requests, and one figure more for each status that failed (such as servicesErrors500, or
    /// servicesErrorsNoReply where none came). Each kind of failure, and each failure the servers reported, is written out.
    /// </summary>
    private static IEnumerable<(string Name, double Value)> Failures(string figure, LoadOutcome[] outcomes, IEnumerable<ServicesProcess> servers)
    {
        var kinds = outcomes.SelectMany(outcome => outcome.Failures).GroupBy(kind => kind.Key, kind => kind.Value).ToDictionary(kind => kind.Key, kind => kind.Sum());
        var reported = servers.SelectMany(server => server.Failures).GroupBy(kind => kind.Key, kind => kind.Value);
        foreach (var (kind, count) in kinds)
        {
            Say($"{figure}: {count} × {kind}");
        }

        foreach (var kind in reported)
        {
            Say($"{figure}, reported by the services: {kind.Sum()} × {kind.Key}");
        }

        yield return (figure, kinds.Values.Sum());
        foreach (var status in kinds.GroupBy(kind => StatusOf(kind.Key), kind => kind.Value))
        {
            yield return (figure + status.Key, status.Sum());
        }
    }

    /// <summary>The status of a failure as a figure's ending: "500", or "NoReply".</summary>
    private static string StatusOf(string kind)
    {
        var words = kind.Split(' ');
        return words.Length > 1 && int.TryParse(words[1], out var status) ? status.ToString(System.Globalization.CultureInfo.InvariantCulture) : "NoReply";
    }

    /// <summary>
    /// Player 1 posts through the second process; player 0, a member of the same clubhouse, listens on the first. Each sample is
    /// the time from sending the post to hearing it.
    /// </summary>
    private static double AcrossP99Ms(MixedLoad load, string listenerUrl)
    {
        var (_, listener, group) = load.PlayerOf(0);
        var (_, poster, _) = load.PlayerOf(1);
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("X-Backend-Session", listener);
        Task.Run(() => socket.ConnectAsync(new Uri(listenerUrl.Replace("http", "ws", StringComparison.Ordinal) + "/backend/rtt"), CancellationToken.None)).GetAwaiter().GetResult();
        Thread.Sleep(500);
        var heard = new ConcurrentDictionary<string, long>();
        using var stop = new CancellationTokenSource();
        var listening = Task.Run(() => Hear(socket, heard, stop.Token));
        using var http = new HttpClient { BaseAddress = new Uri(load.UrlOf(1)) };
        List<double> samples = [];
        for (var sample = 0; sample < AcrossSamples; sample++)
        {
            var text = $"across {sample}";
            var sent = Stopwatch.GetTimestamp();
            var body = new JsonObject { ["channelId"] = load.ChannelOf(group), ["content"] = new JsonObject { ["text"] = text }, ["recordInHistory"] = true };
            using var request = new HttpRequestMessage(HttpMethod.Post, "/backend/chat/postChatMessage") { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
            request.Headers.Add("X-Backend-Session", poster);
            http.Send(request).Dispose();
            var patience = Stopwatch.StartNew();
            while (!heard.ContainsKey(text) && patience.Elapsed < TimeSpan.FromSeconds(5))
            {
                Thread.Sleep(1);
            }

            samples.Add(heard.TryGetValue(text, out var at) ? Stopwatch.GetElapsedTime(sent, at).TotalMilliseconds : 5000);
        }

        stop.Cancel();
        return Percentile(samples, 0.99);
    }

    private static async Task Hear(ClientWebSocket socket, ConcurrentDictionary<string, long> heard, CancellationToken stop)
    {
        var buffer = new byte[16_384];
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var received = await socket.ReceiveAsync(buffer, stop).ConfigureAwait(false);
                var at = Stopwatch.GetTimestamp();
                if (JsonNode.Parse(Encoding.UTF8.GetString(buffer, 0, received.Count))?["data"]?["content"]?["text"]?.GetValue<string>() is { } text)
                {
                    heard[text] = at;
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Measured enough.
        }
    }

    private static string Fresh(string name)
    {
        var folder = Path.Combine(Folders.Data, name);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        return Directory.CreateDirectory(folder).FullName;
    }
}
