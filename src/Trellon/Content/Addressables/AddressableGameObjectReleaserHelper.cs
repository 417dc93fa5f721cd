using Trellon.Util;

namespace Trellon.Util;

/// <summary>Ties a template's handle to the life of an instance.</summary>
public static class AddressableGameObjectReleaserHelper
{
    public static void RegisterAsAddressable(SceneObject instance, AssetHandle handle) => instance.Add<AddressableGameObjectReleaser>().Handle = handle;

    public static void ReleaseAddressableHandle(SceneObject instance) => instance.Get<AddressableGameObjectReleaser>()?.InvalidateHandle();
}
