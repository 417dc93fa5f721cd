/*
 * Holds a sync service's records in a dictionary, so they last only as long as the instance;
 * reading a missing name throws.
 */
namespace Trellon.Util.Net;

/// <summary>Keeps records in memory only.</summary>
public class EphemeralSyncServiceLocalStorage : ISyncServiceLocalStorage
{
    private readonly Dictionary<string, string> records = [];

    public bool Exists(string name) => records.ContainsKey(name);

    public string Read(string name) => records[name];

    public void Write(string name, string contents) => records[name] = contents;

    public void Delete(string name) => records.Remove(name);

    /// <summary>
    /// No previous version is kept, so setting a record aside simply removes it.
    /// </summary>
    public bool SetAside(string name) => records.Remove(name);
}
