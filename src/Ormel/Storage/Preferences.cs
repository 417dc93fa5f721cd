using System.Globalization;
using System.Text.Json;

namespace Ormel;

/// <summary>
/// Small keyed values in the data folder, written on <see cref="Save"/>, pause and quit. Safe from any thread. They may hold
/// sign-in tokens, so the file is the user's alone to read. Each write keeps the one before it, which is read when the
/// newest cannot be.
/// </summary>
public static class Preferences
{
    private static readonly Lock Gate = new();
    private static Dictionary<string, string>? _values;
    private static bool _isChanged;

    private static string FilePath => Path.Combine(Folders.Data, "preferences.json");

    private static string PreviousPath => FilePath + ".previous";

    /// <summary>What had to be done about a damaged file when the preferences were read; null when nothing did.</summary>
    public static string? Recovery { get; private set; }

    /// <summary>Whether neither the file nor its previous copy could be read, so that the preferences began empty.</summary>
    public static bool StartedAfresh { get; private set; }

    public static bool Has(string key) => Find(key) is not null;

    public static string GetString(string key, string fallback = "") => Find(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => Change(values => values[key] = value);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => Change(values => values.Remove(key));

    public static void DeleteAll() => Change(values => values.Clear());

    /// <summary>Reads the file now, if it has not been read, so that <see cref="Recovery"/> is known.</summary>
    public static void Load() => Find("");

    /// <summary>Writes any changes. A failure is logged, and the next call tries again.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            try
            {
                if (_isChanged)
                {
                    AtomicFile.WriteKeepingPrevious(FilePath, PreviousPath, JsonSerializer.SerializeToUtf8Bytes(_values));
                    _isChanged = false;
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                EngineLog.Exception(error, "Saving the preferences");
            }
        }
    }

    internal static void Forget()
    {
        lock (Gate)
        {
            _values = null;
            _isChanged = false;
            (Recovery, StartedAfresh) = (null, false);
        }
    }

    private static string? Find(string key)
    {
        lock (Gate)
        {
            return (_values ??= Read()).GetValueOrDefault(key);
        }
    }

    private static void Change(Action<Dictionary<string, string>> change)
    {
        lock (Gate)
        {
            change(_values ??= Read());
            _isChanged = true;
        }
    }

    private static Dictionary<string, string> Read()
    {
        // A write cut off between its two renames leaves only the previous copy, which is then the newest.
        if (!File.Exists(FilePath))
        {
            return TryRead(PreviousPath) ?? [];
        }

        if (TryRead(FilePath) is { } values)
        {
            return values;
        }

        var damaged = AtomicFile.SetAside(FilePath);
        var previous = TryRead(PreviousPath);
        StartedAfresh = previous is null;
        Recovery = previous is null
            ? $"The preferences could not be read, nor their previous copy, and start afresh; the damaged file is kept as {damaged}."
            : $"The preferences could not be read, and their previous copy is used; the damaged file is kept as {damaged}.";
        EngineLog.Warning(Recovery);
        if (previous is null)
        {
            AtomicFile.SetAside(PreviousPath);
        }

        return previous ?? [];
    }

    /// <summary>An empty set for no file; null for one that cannot be read.</summary>
    private static Dictionary<string, string>? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? [] : [];
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            return null;
        }
    }
}
