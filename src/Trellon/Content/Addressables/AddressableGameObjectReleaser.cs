namespace Trellon.Util;

/// <summary>Holds the handle of the template that its object was made from. Releasing it disposes of the object.</summary>
public sealed class AddressableGameObjectReleaser : AddressableReleaser
{
    protected override void Release(AssetHandle handle)
    {
        base.Release(handle);
        SceneObject.Destroy();
    }
}
