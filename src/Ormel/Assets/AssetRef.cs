namespace Ormel;

/// <summary>The address of an asset that is loaded only when needed. In data files it is a plain string.</summary>
public abstract record AssetRef(string Address)
{
    public bool IsValid => !string.IsNullOrWhiteSpace(Address);

    public abstract Type AssetType { get; }

    public sealed override string ToString() => Address;
}
