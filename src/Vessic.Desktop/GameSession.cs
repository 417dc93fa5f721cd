using System.Globalization;
using Vessic.Scenes;

namespace Vessic.Desktop;

/// <summary>One run of the game on one data folder, on whichever host.</summary>
public sealed class GameSession : IDisposable
{
    private readonly IDisposable _folderLock;
    private readonly LaunchOptions _options;
    private LogFile? _log;
    private IDisposable? _services;

    /// <summary>Claims the data folder and reads the settings, changing nothing.</summary>
    /// <exception cref="LaunchException">The folder or the settings cannot be used.</exception>
    public GameSession(LaunchOptions options)
    {
        _options = options;
        _folderLock = DataFolderLock.Acquire(options.DataFolder);
        try
        {
            Settings.Load(Path.Combine(options.DataFolder, Settings.FileName), "VODI");
        }
        catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
        {
            _folderLock.Dispose();
            throw new LaunchException($"Bad settings: {error.Message}");
        }
    }

    /// <summary>Loads the first scene. The host must exist by now.</summary>
    public void Start()
    {
        // The game's texts are English, and its files must read the same in every country.
        _ = SystemInfo.Culture;
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

        // A build of one environment refuses the saves of another, so each keeps its own.
        Folders.UseData(Path.Combine(_options.DataFolder, Path.GetFileName(TestEnvironment.FetchEnvironmentString())));
        _log = new LogFile(_options.DataFolder);
        _services = LocalServices.Start(_options.DataFolder);
        App.LaunchUrl = _options.Link;
        GameContent.Install();
        SceneLoader.Load(GameContent.FirstScene);
    }

    public void Dispose()
    {
        _services?.Dispose();
        _log?.Dispose();
        _folderLock.Dispose();
    }
}
