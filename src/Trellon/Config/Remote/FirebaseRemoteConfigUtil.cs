using Trellon.Util;

namespace Trellon.GameData;

/// <summary>Builds the nested override dictionary out of flat remote keys and text values.</summary>
public static class FirebaseRemoteConfigUtil
{
    public static void AddToDictionary(Dictionary<string, object?> overrides, string key, string text)
    {
        try
        {
            Put(overrides, key, Parse(text));
        }
        catch (Exception error)
        {
            EngineLog.Error($"Failed to process config {key}: {error}");
        }
    }

    /// <summary>Stores a value under a key whose segments are separated by "." or "__".</summary>
    public static void Put(Dictionary<string, object?> overrides, string key, object? value)
    {
        var path = key.Replace("__", ".").Split('.');
        overrides.CreateChildDictionary(path[..^1])[path[^1]] = value;
    }

    private static object Parse(string text) => text switch
    {
        ['{', '"' or '}', ..] => (object?)JSONObject.Parse(text)?.ToDictionary() ?? text,
        ['[', _, ..] => (object?)JSONArray.Parse(text)?.ToList() ?? text,
        _ => text,
    };
}
