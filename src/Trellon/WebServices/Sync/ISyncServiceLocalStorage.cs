namespace Trellon.Util.Net;

/// <summary>Where a sync service keeps its records on the device, by name.</summary>
public interface ISyncServiceLocalStorage
{
    bool Exists(string name);

    /// <summary>Throws when the record is missing or cannot be read.</summary>
    string Read(string name);

    void Write(string name, string contents);

    void Delete(string name);

    /// <summary>Moves a damaged record out of the way, uncovering its previous version if one is kept. False without a record.</summary>
    bool SetAside(string name);
}
