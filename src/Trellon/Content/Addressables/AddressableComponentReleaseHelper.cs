/*
 * Each handle sits in a releaser component added to the object, which releases it when destroyed.
 */
namespace Trellon.Util;

/// <summary>Ties asset handles to the life of a component's object.</summary>
public static class AddressableComponentReleaseHelper
{
    public static void RegisterAsAddressable(Component component, AssetHandle handle, bool allowMultiple = false)
    {
        // Collected before the new releaser is added, so that the new one is not dismissed with
        // them.
        var older = allowMultiple ? [] : component.GetAll<AddressableComponentReleaser>();
        component.SceneObject.Add<AddressableComponentReleaser>().Handle = handle;
        older.ForEach(Dismiss);
    }

    public static void ReleaseAddressableHandle(Component? component) => component.OrNull()?.GetAll<AddressableComponentReleaser>().ForEach(Dismiss);

    private static void Dismiss(AddressableComponentReleaser releaser)
    {
        releaser.InvalidateHandle();
        releaser.Destroy();
    }
}
