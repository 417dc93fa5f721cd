using Platform.RemoteConfig;

namespace Trellon.GameData;

/// <summary>Gives the remote configuration service the values to use for keys that it has not fetched.</summary>
public class RemoteConfigDefaults : Component
{
    public List<KeyValuePair> Entries = [];
    public RemoteConfigDefaultsEntries? DefaultsEntriesObject;

    protected override void OnCreate() =>
        RemoteConfigService.DefaultInstance.SetDefaults(Entries.ToDictionary(entry => entry.Key, entry => entry.Value));

    public class KeyValuePair
    {
        public string Key = "";
        public string Value = "";
    }
}
