namespace Ormel;

/// <inheritdoc/>
public sealed class AssetHandle<T>(string address) : AssetHandle(address) where T : class
{
    public T? Result => Asset as T;

    /// <summary>Finishes the load now instead of on a later frame.</summary>
    public T? WaitForResult()
    {
        Resolve();
        return Result;
    }

    internal void Resolve() => Resolve(typeof(T));
}
