using Vessic.Services;

namespace Vessic.Desktop;

/// <summary>Runs the online services inside the game, unless the settings name others.</summary>
internal static class LocalServices
{
    private const string UrlSetting = "Services.Url";

    private const string DamagedNotice = "The game's local online data was damaged, so it was set aside and started afresh. Your "
        + "game and its progress are kept; the versus holes uploaded from here and the accounts made here are gone.";

    /// <summary>Null when the services are elsewhere, or cannot start; the game is playable without them.</summary>
    public static ServicesServer? Start(string dataFolder)
    {
        if (Settings.Get(UrlSetting) != "")
        {
            return null;
        }

        try
        {
            var server = new ServicesServer(new ServerOptions(Path.Combine(dataFolder, "Services"), Folders.Content, Settings.Get)
            {
                UtcNow = () => Clock.UtcNow,
                ReportFailure = error => EngineLog.Exception(error, "A local service"),
            });
            Settings.Set(UrlSetting, server.Url);
            if (server.DamagedDatabase is { } damaged)
            {
                EngineLog.Warning($"The local services' database was damaged and is kept as {damaged}; they start afresh.");
                PlayerNotices.Add(DamagedNotice);
            }

            return server;
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, "Starting the local services");
            return null;
        }
    }
}
