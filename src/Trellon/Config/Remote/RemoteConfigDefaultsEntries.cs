namespace Trellon.GameData;

/// <summary>An editable list of default values, each of which can be switched off.</summary>
public class RemoteConfigDefaultsEntries : DataAsset
{
    public List<ToggleableKeyValuePair> EditorOnlyEntries = [];

    public List<RemoteConfigDefaults.KeyValuePair> GetEntries() =>
        [.. EditorOnlyEntries.Where(entry => !entry.Disabled).Select(entry => entry.ToKeyValuePair())];

    public class ToggleableKeyValuePair
    {
        public bool Disabled;
        public string Key = "";
        public string Value = "";

        public RemoteConfigDefaults.KeyValuePair ToKeyValuePair() => new() { Key = Key, Value = Value };
    }
}
