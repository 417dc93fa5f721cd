using System.Globalization;
using System.Text.Json;

namespace Ormel;

/// <summary>Small keyed values in the data folder, written on <see cref="Save"/>, pause and quit. Safe from any thread.</summary>
public static class Preferences
{
    private static readonly Lock Gate = new();
    private static Dictionary<string, string>? _values;
    private static bool _isChanged;

    private static string FilePath => Path.Combine(Folders.Data, "preferences.json");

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

    /// <summary>Writes any changes. A failure is logged, and the next call tries again.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            try
            {
                if (_isChanged)
                {
                    AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(_values));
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
        try
        {
            return File.Exists(FilePath) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? [] : [];
        }
        catch (JsonException)
        {
            File.Move(FilePath, FilePath + ".unreadable", overwrite: true);
            EngineLog.Warning("The preferences could not be read and were set aside.");
            return [];
        }
    }
}
