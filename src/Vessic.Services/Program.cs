/*
 * Starts the server from the command line and turns the outcome into an exit code. Main has Parse
 * build the options, raises the thread pool's minimum, then opens the server and either prints one
 * key or serves until shutdown. The code is 0 for a normal end or for help, 1 when opening or
 * serving throws, and 2 for arguments that Parse does not accept.
 */
namespace Vessic.Services;

internal static class Program
{
    private const string Usage = """
        The online services of Vodi Quallop, for several copies of the game to share.

        Usage: dotnet run --project src/Vessic.Services -c Release -- [--data <folder>] [--listen <address>] [--admin-key] [--viewer-key]

          --data <folder>     where the database is kept (default: VodiQuallopServices in your application-data folder)
          --listen <address>  such as http://0.0.0.0:5170 to serve other machines (default: http://127.0.0.1:5170)
          --admin-key         print the key that signs administrators' requests, made at the first start, and stop
          --viewer-key        print the key that reads the games' analytics records, made at the first start, and stop

        With VODI_SERVICES_DATABASE set to a PostgreSQL connection string (Host=…;Database=…;Username=…;Password=…), the
        services keep their data there instead of in the folder, and several processes may serve from one database.
        """;

    private static async Task<int> Main(string[] arguments)
    {
        if (Parse(arguments) is not { } options)
        {
            Console.WriteLine(Usage);
            // Parse has no case for --help, so it lands here as null too; it counts as success
            // only as the sole argument.
            return arguments is ["--help"] ? 0 : 2;
        }

        // Handlers are synchronous, and on a shared database each waits for its statements over the network: give the transactions
        // that may run at once their threads from the start rather than as the pool learns that it needs them, with as many again
        // for the web server's own work.
        ThreadPool.GetMinThreads(out var workers, out var completions);
        // Max keeps the runtime's own minimum where that is already higher.
        ThreadPool.SetMinThreads(Math.Max(workers, 2 * Database.MostAtOnce), completions);
        try
        {
            using var server = new ServicesServer(options);
            if (server.DamagedDatabase is { } damaged)
            {
                Console.Error.WriteLine($"The database was damaged. It is kept as {damaged}, and the services start afresh.");
            }

            // The keys are read from the server, so it has to be constructed before either can be
            // printed; returning disposes it.
            if (options.PrintsAdminKey)
            {
                Console.WriteLine(server.AdminKey);
                return 0;
            }

            if (options.PrintsViewerKey)
            {
                Console.WriteLine(server.AnalyticsViewerKey);
                return 0;
            }

            Console.WriteLine($"Serving at {server.Url} on {Environment.ProcessorCount} processors. Start each game with VODI_SERVICES_URL={ForGames(server.Url)}");
            await server.WaitForShutdown();
            return 0;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"Cannot serve: {error.Message}");
            return 1;
        }
    }

    /// <summary>An address that listens on every interface names none that a game can reach, so this machine's name stands in.</summary>
    private static string ForGames(string listening)
    {
        var (scheme, rest) = (listening.Split("://")[0], listening.Split("://")[^1]);
        var port = rest[(rest.LastIndexOf(':') + 1)..].TrimEnd('/');
        var host = rest[..rest.LastIndexOf(':')];
        return host is "0.0.0.0" or "[::]" or "+" or "*" ? $"{scheme}://{System.Net.Dns.GetHostName()}:{port}" : listening;
    }

    private static ServerOptions? Parse(string[] arguments)
    {
        // DoNotVerify returns the path even when the folder does not exist yet; otherwise the
        // result would be empty and the data folder relative to the working directory.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var content = SettingsFile.LocateContent();
        var settings = SettingsFile.Reader(content);
        ServerOptions? options = new(Path.Combine(home, "VodiQuallopServices"), content, settings)
        {
            ListenUrl = "http://127.0.0.1:5170",
            OwnsProcess = true,
            UtcNow = ServerOptions.SystemClock(ServerOptions.ClockOffset(settings)),
        };
        // An odd count leaves a last chunk of one, which is how a key switch matches. It must
        // therefore come last: "--data x --admin-key" parses, but "--admin-key --data x" pairs the
        // two switches and is refused.
        foreach (var pair in arguments.Chunk(2))
        {
            // Once null, options stays null, since each case needs a value, so one bad pair
            // refuses the whole line. A repeated option takes its last value. Printing a key
            // listens on port 0, where the system picks a free port, so it does not collide with a
            // server already running.
            options = (options, pair) switch
            {
                ({ }, ["--data", var folder]) => options with { DataFolder = folder },
                ({ }, ["--listen", var url]) => options with { ListenUrl = url },
                ({ }, ["--admin-key"]) => options with { PrintsAdminKey = true, ListenUrl = "http://127.0.0.1:0" },
                ({ }, ["--viewer-key"]) => options with { PrintsViewerKey = true, ListenUrl = "http://127.0.0.1:0" },
                _ => null,
            };
        }

        return options;
    }
}
