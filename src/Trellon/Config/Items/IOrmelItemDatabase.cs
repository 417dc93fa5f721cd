namespace Trellon.Config.Ormel;

/// <summary>A database seen without its item types, as remote configuration needs it.</summary>
public interface IOrmelItemDatabase
{
    Type GenericItemType { get; }

    void Insert(Item? obj, string? after);

    bool Contains(string? id);

    Item? Get(string? id);

    string? GetIDFromSanitizedID(string sanitizedID);
}
