using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Ormel;

/// <summary>
/// Addresses, keys and switches. The shipped file documents every setting and gives its default; the player's own file
/// overrides that, and the environment overrides both. A value may quote another as <c>${Section.Name}</c>.
/// </summary>
public static partial class Settings
{
    public const string FileName = "settings.json";

    private static readonly ConcurrentDictionary<string, string> Overrides = new();
    private static readonly ConcurrentDictionary<string, Task<string>> Pending = new();
    private static readonly Lazy<Dictionary<string, string>> Defaults =
        new(() => ReadFile(Path.Combine(Folders.Content, FileName)), LazyThreadSafetyMode.PublicationOnly);

    /// <exception cref="KeyNotFoundException">The shipped file has no such setting.</exception>
    public static string Get(string key) => Quotation().Replace(Stored(key), match => Get(match.Groups[1].Value));

    public static bool GetFlag(string key) => Get(key).ToLowerInvariant() is "true" or "1";

    public static void Set(string key, string value)
    {
        lock (Pending)
        {
            Pending.TryRemove(key, out _);
            Overrides[key] = value;
        }
    }

    /// <summary>
    /// Gives a setting a value that is still being worked out, such as the address of a server that is starting. Whoever
    /// reads it, or a setting that quotes it, before then waits for it. The task must not fail.
    /// </summary>
    public static void SetLater(string key, Task<string> value) => Pending[key] = value;

    public static void ClearOverrides()
    {
        lock (Pending)
        {
            Pending.Clear();
            Overrides.Clear();
        }
    }

    /// <summary>Applies the player's file, if it exists, then variables named like PREFIX_SECTION_NAME.</summary>
    /// <exception cref="ContentException">The file is malformed or names an unknown setting.</exception>
    public static void Load(string playerFile, string environmentPrefix)
    {
        foreach (var (key, value) in File.Exists(playerFile) ? ReadFile(playerFile) : [])
        {
            Set(key, Defaults.Value.ContainsKey(key) ? value : throw new ContentException($"{playerFile}: there is no setting '{key}'."));
        }

        foreach (var key in Defaults.Value.Keys)
        {
            if (Environment.GetEnvironmentVariable($"{environmentPrefix}_{key.Replace('.', '_').ToUpperInvariant()}") is { } value)
            {
                Set(key, value);
            }
        }
    }

    private static string Stored(string key)
    {
        if (!Pending.IsEmpty && Pending.TryGetValue(key, out var later))
        {
            // Reading the value it had before would hand out a stale one, such as an empty address.
            var value = later.GetAwaiter().GetResult();
            lock (Pending)
            {
                if (Pending.TryRemove(new KeyValuePair<string, Task<string>>(key, later)))
                {
                    Overrides[key] = value;
                }
            }
        }

        return Overrides.TryGetValue(key, out var stored) ? stored : Defaults.Value[key];
    }

    private static Dictionary<string, string> ReadFile(string path)
    {
        var root = AuthoredJson.Parse(File.ReadAllText(path), path);
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException($"{path}: expected a JSON object of settings.");
        }

        Dictionary<string, string> values = [];
        foreach (var setting in root.EnumerateObject())
        {
            values[setting.Name] = setting.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Array
                ? throw new ContentException($"{path}: '{setting.Name}' must be a text, a number or a truth value.")
                : setting.Value.ToString();
        }

        return values;
    }

    [GeneratedRegex(@"\$\{([\w.]+)\}")]
    private static partial Regex Quotation();
}
