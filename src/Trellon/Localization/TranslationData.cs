/*
 * Keeps texts in a list of entries and answers look-ups through a dictionary that is built from
 * the list on demand. The Get overloads share one search, which tries the key and then its
 * "~Default" form, and differ in what they do with a miss. MapEntries rewrites the texts in place
 * and drops the dictionary.
 */
namespace Trellon.Localization;

/// <summary>One table of texts in one language.</summary>
public sealed class TranslationData : DataAsset
{
    public List<TranslationEntry> Entries = [];

    private Dictionary<string, string>? strings;

    /// <summary>
    /// A differing count shows that entries were added or removed. A text changed in place leaves
    /// the count equal, which is why MapEntries has to clear the index itself.
    /// </summary>
    private Dictionary<string, string> Strings => strings?.Count == Entries.Count ? strings : strings = BuildIndex();

    public bool ContainsKey(string key) => Strings.ContainsKey(key);

    public string? Get(string? key)
    {
        if (key is null)
        {
            return null;
        }

        var text = Strings.GetValueOrDefault(key) ?? Strings.GetValueOrDefault(key + "~Default");
        if (text is null && key != "")
        {
            EngineLog.Warning("Translation not found: " + key);
        }

        return text;
    }

    public string Get(string? key, string defaultValue) => Get(key) ?? defaultValue;

    public string? Get(string? key, object?[] format) => Get(key) is { } text ? string.Format(text, format) : null;

    public string Get(string? key, string defaultValue, object?[] format) => string.Format(Get(key, defaultValue), format);

    public void MapEntries(Func<string, string> map)
    {
        Entries.ForEach(entry => entry.Value = map(entry.Value));
        strings = null;
    }

    private Dictionary<string, string> BuildIndex()
    {
        Dictionary<string, string> index = [];
        foreach (var (position, entry) in Entries.Index())
        {
            if (!index.TryAdd(entry.Key, entry.Value))
            {
                EngineLog.Assertion("Multiple entries for key " + entry.Key);
                // The first text keeps the key. The repeat gets a unique key, such as
                // "__REPEATED_ENTRY_3ok" for "ok" at position 3, so that both counts stay equal
                // and the index is not rebuilt at each look-up.
                index[$"__REPEATED_ENTRY_{position}{entry.Key}"] = entry.Value;
            }
        }

        return index;
    }

    public sealed class TranslationEntry
    {
        public string Key = "";
        public string Value = "";
    }
}
