using Platform.Bridge;
using Trellon.DesignConsole;

namespace Trellon.Util;

/// <summary>The app's folders, its reach to the network, and the ways out of it.</summary>
public static class ApplicationUtils
{
    private static readonly string[] OutsideSchemes = ["http", "https", "mailto"];
    private static readonly string[] OwnSchemes = ["qlvapp", "qvlink", "halvexsoftware"];

    private static GameplayConfigurationConstantsManager? constantsManager;
    private static string? temporaryCachePath;

    static ApplicationUtils()
    {
        Engine.Resetting += () => (constantsManager, temporaryCachePath) = (null, null);
    }

    public static string PersistentDataPath => Folders.Data;

    /// <summary>A folder that exists and can be written. It is looked up again when somebody has cleaned it away.</summary>
    public static string TemporaryCachePath =>
        Directory.Exists(temporaryCachePath) ? temporaryCachePath : temporaryCachePath = FindCacheFolder();

    public static NetworkReachability InternetReachability =>
        constantsManager?.Constants.OverrideReachability ?? DeviceBridge.Current.Reachability;

    public static bool StoppingEditor => false;

    public static void RegisterGameplayConfigurationConstantsManager(GameplayConfigurationConstantsManager? manager) =>
        constantsManager = manager;

    /// <summary>
    /// Opens a web or mail link, or one of the game's own. Links come from servers, so anything else is refused.
    /// An empty link is nothing to do, and counts as done.
    /// </summary>
    public static bool OpenURL(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return true;
        }

        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && OutsideSchemes.Contains(link.Scheme))
        {
            return DeviceBridge.Current.OpenUrl(link);
        }

        if (link is not null && OwnSchemes.Contains(link.Scheme))
        {
            MainThread.Post(() => App.ActivateLink(url));
            return true;
        }

        EngineLog.Warning("Refusing to open " + url);
        return false;
    }

    /// <summary>Opens this platform's link, or the web one when that leads to an application that is not here.</summary>
    public static bool OpenPlatformSpecificURL(string? androidURL, string? iosURL, string? webURL) =>
        androidURL is not null && (OpenURL(androidURL) || (!string.IsNullOrEmpty(webURL) && OpenURL(webURL)));

    public static void Background() => ThreadingUtil.Instance.RunOnUiThread(DeviceBridge.Current.MoveToBackground);

    public static void Quit() => App.Quit();

    private static string FindCacheFolder()
    {
        try
        {
            if (KeepsWhatIsWritten(Directory.CreateDirectory(Folders.Cache).FullName))
            {
                return Folders.Cache;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Exception trying the application's cache path: {error}. Trying our own instead.");
        }

        return SystemTemporaryFolder();
    }

    /// <summary>A folder is only trusted with the cache once a fresh text written into it reads back the same.</summary>
    private static bool KeepsWhatIsWritten(string folder)
    {
        var probe = Path.Combine(folder, "testCache");
        var written = Guid.NewGuid().ToString();
        File.WriteAllText(probe, written);
        var read = File.ReadAllText(probe);
        File.Delete(probe);
        return read == written;
    }

    private static string SystemTemporaryFolder()
    {
        try
        {
            return Directory.CreateTempSubdirectory(App.Identifier).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Exception getting path: {error}. Will use final backup method.");
            return Folders.Data;
        }
    }
}
