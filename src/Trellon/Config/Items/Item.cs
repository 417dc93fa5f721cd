namespace Trellon.Config.Ormel;

/// <summary>A data asset that is looked up by ID. The ID is the asset's name when first read.</summary>
public class Item : DataAsset, IItem
{
    private static readonly ItemResourceLoader Resources = new();

    private string? _cachedName;

    /// <summary>Setting null goes back to the asset's current name.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string ID
    {
        get => _cachedName ??= Name;
        set => _cachedName = value ?? Name;
    }

    public static ItemResourceLoader GetItemResourceLoader() => Resources;

    /// <summary>Called once on an item made at run time, after it went into its database behind <paramref name="after"/>.</summary>
    public virtual void RuntimeInitialize(string? after)
    {
    }
}
