namespace Trellon.DesignConsole;

/// <summary>Owns the test switches and keeps them in numbered slot files, one of which may be loaded at every launch.</summary>
public class GameplayConfigurationConstantsManager
{
    public const string PlayerPrefsSaveSlotKey = "GameplayConfigurationConstantsSaveSlot";
    public const int NoSlot = -1;

    private const float TabletInches = 6.9f;

    private static GameplayConfigurationConstantsManager? _instance;

    private readonly HashSet<Type> knownClasses = [];

    static GameplayConfigurationConstantsManager()
    {
        Engine.Resetting += () => _instance = null;
    }

    public GameplayConfigurationConstantsManager()
    {
        Initialize<DefaultGameplayConfigurationConstants>();
        _instance = this;
    }

    public static GameplayConfigurationConstantsManager Instance => _instance ?? new GameplayConfigurationConstantsManager();

    public static bool IsTablet => Screen.Size.Length / Screen.Dpi >= TabletInches;

    public IConstants Constants { get; private set; } = new DefaultGameplayConfigurationConstants();

    public static int AutomaticSlot => Preferences.GetInt(PlayerPrefsSaveSlotKey, NoSlot);

    public static bool GetSaveFileExists(int slot) => File.Exists(PathOf(slot));

    /// <summary>In local time; the minimum date when the slot is empty.</summary>
    public static DateTime GetSaveFileModificationTime(int slot) =>
        GetSaveFileExists(slot) ? File.GetLastWriteTime(PathOf(slot)) : DateTime.MinValue;

    public static bool DeleteFile(int slot) => TryOnDisk(() => File.Delete(PathOf(slot)));

    /// <summary>Puts a <typeparamref name="T"/> in use: the automatic slot's if it holds one, otherwise the defaults.</summary>
    public T Initialize<T>()
        where T : class, IConstants, new()
    {
        // Until the game has named its own class, a slot that holds it is unreadable, and that is no news.
        var isFrameworkClass = typeof(T) == typeof(DefaultGameplayConfigurationConstants);
        knownClasses.Add(typeof(T));
        var constants = (AutomaticSlot >= 0 ? Read(AutomaticSlot, quiet: isFrameworkClass) as T : null) ?? new T();
        Constants = constants;
        return constants;
    }

    /// <summary>Puts a slot in use. One that holds another constants class gives the defaults; a bad one changes nothing.</summary>
    public IConstants? LoadFile(int slot)
    {
        if (Read(slot, quiet: false) is not { } loaded)
        {
            return null;
        }

        Constants = loaded.GetType() == Constants.GetType() ? loaded : NewDefaults();
        return Constants;
    }

    /// <summary>Writes a slot, by default the automatic one. Having no automatic slot is not a failure.</summary>
    public bool SaveFile(int slot = NoSlot)
    {
        slot = slot == NoSlot ? AutomaticSlot : slot;
        return Constants.GetType().IsDefined(typeof(SerializableAttribute), false)
            && (slot == NoSlot || TryOnDisk(() => ConstantsFile.Write(PathOf(slot), Constants)));
    }

    public void ResetToDefaults() => Constants = NewDefaults();

    private static string PathOf(int slot) => Path.Combine(Folders.Data, "GameplayConfigurationConstants" + slot);

    private static bool TryOnDisk(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(error);
            return false;
        }
    }

    private IConstants NewDefaults() => (IConstants)Activator.CreateInstance(Constants.GetType())!;

    private IConstants? Read(int slot, bool quiet)
    {
        try
        {
            return GetSaveFileExists(slot) ? ConstantsFile.Read(PathOf(slot), knownClasses) : null;
        }
        catch (Exception error)
        {
            EngineLog.Write(
                new LogEntry(quiet ? LogLevel.Info : LogLevel.Error, $"Constants slot {slot} not read: {error.Message}"));
            return null;
        }
    }
}
