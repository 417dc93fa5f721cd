/*
 * Ties an address to the type it loads as; a blank one loads as null, while LoadAsync still
 * returns a handle to release.
 */
namespace Ormel;

/// <inheritdoc/>
public sealed record AssetRef<T>(string Address) : AssetRef(Address) where T : class
{
    public static AssetRef<T> None { get; } = new("");

    public override Type AssetType => typeof(T);

    public static implicit operator AssetRef<T>(string address) => new(address);

    public AssetHandle<T> LoadAsync() => Assets.LoadAsync<T>(Address);

    public T? Load() => IsValid ? Assets.Load<T>(Address) : null;
}
