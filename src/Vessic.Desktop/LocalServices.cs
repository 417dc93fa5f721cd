using Trellon.Messages;
using Vessic.Services;

namespace Vessic.Desktop;

/// <summary>Runs the online services inside the game, unless the settings name others.</summary>
internal static class LocalServices
{
    private const string UrlSetting = "Services.Url";
    private const string StaffKeySetting = "Support.StaffKey";

    /// <summary>The game's start-up sends its first requests three at once.</summary>
    private const int FirstRequestsAtOnce = 3;

    private const string DamagedNotice = "The game's local online data was damaged, so it was set aside and started afresh. Your "
        + "game and its progress are kept; the versus holes uploaded from here and the accounts made here are gone.";

    /// <summary>
    /// Starts the services beside the main thread, so that the first scene loads meanwhile. Their address is known only once they
    /// listen: until then, whoever reads it from the settings waits. <see cref="Join"/> ends the start.
    /// </summary>
    public static Task<ServicesServer?> Begin(string dataFolder)
    {
        if (Settings.Get(UrlSetting) != "")
        {
            return Task.FromResult<ServicesServer?>(null);
        }

        var options = new ServerOptions(Path.Combine(dataFolder, "Services"), Folders.Content, Settings.Get)
        {
            UtcNow = () => Clock.UtcNow,
            ReportFailure = error => EngineLog.Exception(error, "A local service"),
        };
        // A thread of their own: the pool is busy with the game's reading at this time, and their start would queue behind it.
        var starting = Task.Factory.StartNew<ServicesServer?>(
            () => Listening(options), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Settings.SetLater(UrlSetting, starting.ContinueWith(AddressOf, TaskScheduler.Default));
        return starting;
    }

    /// <summary>Waits for the start, on the main thread, and tells what it met.</summary>
    /// <returns>Null when the services are elsewhere, or could not start; the game is playable without them.</returns>
    public static ServicesServer? Join(Task<ServicesServer?> starting)
    {
        try
        {
            var server = starting.GetAwaiter().GetResult();
            if (server?.DamagedDatabase is { } damaged)
            {
                EngineLog.Warning($"The local services' database was damaged and is kept as {damaged}; they start afresh.");
                PlayerNotices.Add(DamagedNotice);
            }

            // Services that run inside this game serve nobody else: the game is their staff, as the server itself.
            if (server is not null && Settings.Get(StaffKeySetting) == "")
            {
                Settings.Set(StaffKeySetting, server.AdminKey);
            }

            return server;
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, "Starting the local services");
            return null;
        }
    }

    /// <summary>Starts the services, and connects to them for the game's first requests.</summary>
    private static ServicesServer Listening(ServerOptions options)
    {
        var server = new ServicesServer(options);
        WebRequest.OpenAhead(server.Url, FirstRequestsAtOnce);
        return server;
    }

    /// <summary>A start that failed leaves the address empty, as for a game with no services.</summary>
    private static string AddressOf(Task<ServicesServer?> start) => start.IsCompletedSuccessfully ? start.Result?.Url ?? "" : "";
}
