using Vessic.Services;

namespace Vessic.Desktop;

/// <summary>Runs the online services inside the game, unless the settings name others.</summary>
internal static class LocalServices
{
    private const string UrlSetting = "Services.Url";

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
            return server;
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, "Starting the local services");
            return null;
        }
    }
}
