namespace Trellon.Util;

/// <summary>Holds one asset handle, and releases it when it is replaced or the component is destroyed.</summary>
public abstract class AddressableReleaser : Component
{
    public const AssetHandle? InvalidHandle = null;

    private AssetHandle? _handle;

    [Transient]
    public AssetHandle? Handle
    {
        get => _handle;
        set
        {
            var previous = _handle;
            _handle = value;
            if (previous is { IsValid: true })
            {
                Release(previous);
            }
        }
    }

    public void InvalidateHandle() => Handle = InvalidHandle;

    protected virtual void Release(AssetHandle handle) => handle.Release();

    protected override void OnDestroy() => InvalidateHandle();
}
