namespace Ormel;

/// <summary>Describes a set of bundles.</summary>
public sealed class BundleManifest
{
    public Dictionary<string, Entry> Bundles = [];

    public IEnumerable<string> VariantBundles => Bundles.Where(pair => pair.Value.IsVariant).Select(pair => pair.Key);

    /// <summary>Null when the bundle holds no manifest of that name.</summary>
    public static BundleManifest? From(AssetBundle bundle, string name) =>
        bundle.Load<TextAsset>(name) is { } text ? AuthoredJson.Read<BundleManifest>(text.Text, name) : null;

    public sealed class Entry
    {
        public BundleHash Hash;

        /// <summary>Everything the bundle needs, directly or not, in the order to load it.</summary>
        public string[] Dependencies = [];

        /// <summary>Whether the name ends in "." and a variant.</summary>
        public bool IsVariant;
    }
}
