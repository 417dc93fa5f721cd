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

    /// <summary>
    /// How long every process serves before any is measured. A process compiles its code again, better, once it has run for a
    /// while, and until then a request costs it up to a third more; measured fresh, a process that joins the load later would
    /// be measured slower than one that had served before it.
    /// </summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(20);

    /// <summary>A minute of each load; VODI_BENCH_LOAD_SECONDS shortens it for a quick look.</summary>
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(int.TryParse(Environment.GetEnvironmentVariable("VODI_BENCH_LOAD_SECONDS"), out var seconds) ? seconds : 60);

    /// <summary>VODI_BENCH_SERVICES_ONLY=postgres measures only the PostgreSQL figures, for comparing one change to it quickly.</summary>
    private static bool OnlyPostgres => Environment.GetEnvironmentVariable("VODI_BENCH_SERVICES_ONLY") == "postgres";

    /// <summary>VODI_BENCH_CORES_PER_PROCESS gives each services process that many cores, to compare one layout with another.</summary>
    private static int CoresPerProcess => int.TryParse(Environment.GetEnvironmentVariable("VODI_BENCH_CORES_PER_PROCESS"), out var cores) ? cores : 0;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        ThreadPool.SetMinThreads(Players * 2, Players * 2);
        foreach (var figure in OnlyPostgres ? [] : OnSqlite())
        {
            yield return figure;
        }

        var layout = CoreLayout.Of(CoreLayout.Allowed(), Processes, CoresPerProcess);
        foreach (var figure in layout is null ? OnOneMachine() : OnMachinesOfTheirOwn(layout))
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
        foreach (var figure in Failures("servicesErrors", [alone, guessed], [server.Failures]))
        {
            yield return figure;
        }

        yield return ("servicesRequestsPerSecond", alone.RequestsPerSecond);
        yield return ("servicesGuessP99Ms", guessed.P99Ms);
    }

    /// <summary>
    /// Each process with cores of its own, as on a machine of its own, and the database and the load on the others: how the
    /// services scale out once one machine is outgrown. Then the same with everything sharing every core, for comparison.
    /// </summary>
    private static IEnumerable<(string Name, double Value)> OnMachinesOfTheirOwn(CoreLayout layout)
    {
        var cores = CoreLayout.Allowed().Length;
        if (OnPostgres(layout) is not { } pinned || OnPostgres(null) is not { } shared)
        {
            yield break;
        }

        yield return ("postgresCoresPerProcess", layout.PerProcess);
        yield return ("postgresDatabaseCores", layout.Database.Length);
        yield return ("postgresLoadCores", layout.Load.Length);
        yield return ("postgresProcessorsSeen", pinned.ProcessorsSeen);
        if (pinned.ProcessorsSeen != layout.PerProcess)
        {
            Say($"postgresProcessorsSeen: a process counted {pinned.ProcessorsSeen} processors, not its {layout.PerProcess} cores");
        }

        Say($"postgres layout: processes on {string.Join(" | ", layout.Processes.Select(CoreLayout.List))}, the database on {CoreLayout.List(layout.Database)}, the load on {CoreLayout.List(layout.Load)} (of {cores} cores)");
        foreach (var figure in Scaling("postgres", "postgresScale", pinned).Concat(Scaling("postgresShared", "postgresScaleShared", shared)))
        {
            yield return figure;
        }

        foreach (var figure in Failures("postgresErrors", [.. pinned.Outcomes, .. shared.Outcomes], [.. pinned.Reported, .. shared.Reported]))
        {
            yield return figure;
        }

        yield return ("chatAcrossP99Ms", shared.AcrossP99Ms);
    }

    /// <summary>Too few cores to give each process its own: every process, the database and the load share them all.</summary>
    private static IEnumerable<(string Name, double Value)> OnOneMachine()
    {
        Say($"postgres layout: {CoreLayout.Allowed().Length} cores are too few for each process to have its own, or taskset is missing, so all share them");
        if (OnPostgres(null) is not { } shared)
        {
            yield break;
        }

        yield return ("postgresCoresPerProcess", 0);
        foreach (var figure in Scaling("postgres", "postgresScale", shared).Concat(Scaling("postgresShared", "postgresScaleShared", shared)))
        {
            yield return figure;
        }

        foreach (var figure in Failures("postgresErrors", shared.Outcomes, shared.Reported))
        {
            yield return figure;
        }

        yield return ("chatAcrossP99Ms", shared.AcrossP99Ms);
    }

    /// <summary>
    /// Requests a second with one process and with four, their ratio, and each side's processor time a request (ms): the
    /// services' (and of that the kernel's), the database's and the load's own.
    /// </summary>
    private static IEnumerable<(string Name, double Value)> Scaling(string prefix, string scale, PostgresRuns runs)
    {
        foreach (var (count, outcome) in new[] { ("One", runs.One), ("Four", runs.Four) })
        {
            yield return (prefix + count + "RequestsPerSecond", outcome.RequestsPerSecond);
            yield return (prefix + count + "ServicesMsPerRequest", outcome.MsPerRequest(outcome.Spent.Services.Seconds));
            yield return (prefix + count + "ServicesKernelMsPerRequest", outcome.MsPerRequest(outcome.Spent.Services.SystemSeconds));
            yield return (prefix + count + "DatabaseMsPerRequest", outcome.MsPerRequest(outcome.Spent.Database.Seconds));
            yield return (prefix + count + "LoadMsPerRequest", outcome.MsPerRequest(outcome.Spent.Load.Seconds));
        }

        yield return (scale, runs.Four.RequestsPerSecond / runs.One.RequestsPerSecond);
    }

    /// <summary>
    /// One process and then four on a fresh PostgreSQL server, the same load on each, laid out on the cores or, without a layout,
    /// on any; null without PostgreSQL on the machine.
    /// </summary>
    private static PostgresRuns? OnPostgres(CoreLayout? layout)
    {
        using var postgres = ScratchPostgres.Start(out var missing, layout is null ? null : CoreLayout.List(layout.Database));
        if (postgres is null)
        {
            Console.Error.WriteLine($"No PostgreSQL figures: {missing}.");
            return null;
        }

        var folder = Fresh("services-postgres");
        var servers = Enumerable.Range(0, Processes).Select(index => new ServicesProcess(folder, postgres.ConnectionString, layout is null ? null : CoreLayout.List(layout.Processes[index]))).ToList();
        var everywhere = CoreLayout.Allowed();
        try
        {
            if (layout is not null)
            {
                CoreLayout.Pin(layout.Load);
            }

            var processes = new LoadProcesses([.. servers.Select(server => server.Id)], postgres.ProcessId);
            using var one = new MixedLoad("Single", [servers[0].Url]);
            using var four = new MixedLoad("Shared", servers.Select(server => server.Url));
            one.Prepare(Players);
            four.Prepare(Players);
            four.Run(Settling);
            var single = Loaded(one, processes);
            var spread = Loaded(four, processes);
            var across = layout is null ? AcrossP99Ms(four, servers[0].Url) : 0;
            return new PostgresRuns(single, spread, across, servers.Min(server => server.Processors), [.. servers.Select(server => server.Failures)]);
        }
        finally
        {
            if (layout is not null)
            {
                CoreLayout.Pin(everywhere);
            }

            servers.ForEach(server => server.Dispose());
        }
    }

    /// <summary>The load's measured part, with the processor time that each side spent on it.</summary>
    private static LoadOutcome Loaded(MixedLoad load, LoadProcesses processes)
    {
        load.Run(Warming);
        var before = processes.Sample();
        var outcome = load.Run(Length / 2);
        return outcome with { Spent = processes.Sample() - before };
    }

    /// <summary>
    /// The count of failed requests, and one figure more for each status that failed (such as servicesErrors500, or
    /// servicesErrorsNoReply where none came). Each kind of failure, and each failure the servers reported, is written out.
    /// </summary>
    private static IEnumerable<(string Name, double Value)> Failures(string figure, LoadOutcome[] outcomes, IEnumerable<IReadOnlyDictionary<string, long>> reports)
    {
        var kinds = outcomes.SelectMany(outcome => outcome.Failures).GroupBy(kind => kind.Key, kind => kind.Value).ToDictionary(kind => kind.Key, kind => kind.Sum());
        var reported = reports.SelectMany(report => report).GroupBy(kind => kind.Key, kind => kind.Value);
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
