namespace Menu.Store;

// TODO(store): its store item and model identifier
/// <summary>One offering of a bundle.</summary>
public class BundlePointer(RCDDatabaseItem databaseItem)
{
    public RCDDatabaseItem DatabaseItem => databaseItem;

    public string ID => databaseItem.ID;
}
