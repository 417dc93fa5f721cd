namespace Menu.Store;

// TODO(store): fetching bundles; there are none
/// <summary>Fetches and keeps the bundles on offer.</summary>
public class BundleService : IBundleService
{
    private const string Prefix = "bundle";

    /// <summary>The name that all offerings of one bundle share: "Bundle Big Hit_2030" becomes "BigHit".</summary>
    public static string CleanIdentifier(string identifier)
    {
        EngineLog.Assert(!string.IsNullOrWhiteSpace(identifier), "using a null or white space identifier is not allowed");
        var name = identifier.Trim().Split('_')[0];
        return (name.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase) ? name[Prefix.Length..] : name).Replace(" ", "");
    }

    public BundlePointer? FindPointer(string id) => null;

    public IStoreItem? GetBundleStoreItem(BundlePointer pointer) => null;
}
