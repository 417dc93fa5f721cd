using System.Globalization;
using Trellon.Messages;
using Trellon.Startup;
using Vessic.Scenes;
using Vessic.Services;

namespace Vessic.Desktop;

/// <summary>One run of the game on one data folder, on whichever host.</summary>
public sealed class GameSession : IDisposable
{
    private readonly IDisposable _folderLock;
    private readonly LaunchOptions _options;
    private LogFile? _log;
    private IDisposable? _services;
    private Task<ServicesServer?>? _startingServices;

    /// <summary>Claims the data folder and reads the settings, changing nothing.</summary>
    /// <exception cref="LaunchException">The folder or the settings cannot be used.</exception>
    public GameSession(LaunchOptions options)
    {
        StartupCollections.Hold();
        // The game's texts are English, and its files must read the same in every country.
        _ = SystemInfo.Culture;
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        GameContent.ReadAhead();
        _ = Ormel.Audio.SoundLibrary.ReadAhead();
        _options = options;
        _folderLock = DataFolderLock.Acquire(options.DataFolder);
        try
        {
            Settings.Load(Path.Combine(options.DataFolder, Settings.FileName), "VODI");
            Trellon.Saving.SaveRecordCodec.CheckSettings();
            Clock.Offset = Vessic.Services.ServerOptions.ClockOffset(Settings.Get);
        }
        catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException or FormatException)
        {
            _folderLock.Dispose();
            StartupCollections.Release();
            throw new LaunchException($"Bad settings: {error.Message}");
        }
    }

    /// <summary>Loads the first scene while the local services start. The host must exist by now.</summary>
    /// <exception cref="LaunchException">A file of the game's own is damaged.</exception>
    public void Start()
    {
        // Not before the host: making it resets the engine, which forgets the objects made until then, the fonts among them.
        _ = Ormel.UI.Font.ReadAhead();

        // A build of one environment refuses the saves of another, so each keeps its own.
        Folders.UseData(Path.Combine(_options.DataFolder, Path.GetFileName(TestEnvironment.FetchEnvironmentString())));
        _ = DataLibrary.ReadAhead();
        _log = new LogFile(_options.DataFolder);
        NoteDamagedPreferences();
        BeginServices();
        try
        {
            App.LaunchUrl = _options.Link;
            GameContent.Install();

            // The first scene reads the hole catalogue, whose entries need the holes' plans.
            HoleAssets.PlanAhead();
            LoadFirstScene();
        }
        finally
        {
            // They listen before the first frame, as the bootstrap and the save's first sync expect.
            _services = JoinServices();
            StartupCollections.Release();
        }
    }

    /// <summary>
    /// Starts the local services on the pool, so that they come up while the window opens and the game is read in. Call it
    /// once the settings are final, since the services read them as they start; <see cref="Start"/> calls it if nobody has.
    /// </summary>
    public void BeginServices() => _startingServices ??= LocalServices.Begin(_options.DataFolder);

    /// <summary>
    /// Ends a run that met a damaged file of the game's own: what the player has is saved as on quitting, and the file is
    /// named in one line.
    /// </summary>
    public static LaunchException Abandon(ContentException error)
    {
        EngineLog.Guard(App.ShutDown);
        return new LaunchException($"A file of the game is damaged: {error.Message} Reinstall the game to repair it; your progress is kept.");
    }

    public void Dispose()
    {
        // A session that never started still ends the services that it began.
        StartupCollections.Release();
        (_services ?? JoinServices())?.Dispose();
        _log?.Dispose();
        _folderLock.Dispose();
    }

    private ServicesServer? JoinServices()
    {
        var starting = _startingServices;
        _startingServices = null;
        return starting is null ? null : LocalServices.Join(starting);
    }

    private static void LoadFirstScene()
    {
        try
        {
            SceneLoader.Load(GameContent.FirstScene);
        }
        catch (ContentException error)
        {
            throw Abandon(error);
        }
    }

    private static void NoteDamagedPreferences()
    {
        Preferences.Load();
        if (Preferences.Recovery is not null)
        {
            PlayerNotices.Add(Preferences.StartedAfresh
                ? "The file of your settings was damaged, and so was the copy before it, so they start afresh. Your progress is "
                    + "kept; if you had signed in, sign in again to reach your account."
                : "The file of your settings was damaged, so the copy saved before it is used.");
        }
    }
}
