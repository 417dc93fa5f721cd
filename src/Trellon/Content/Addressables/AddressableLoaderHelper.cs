using Ormel.Graphics;
using Ormel.UI;

namespace Trellon.Util;

/// <summary>
/// Loads assets for scene objects. Each handle is released with its object, a newer load into an object cancels the older,
/// and a load that outlives its object touches nothing. After a failed load the callback gets null.
/// </summary>
public static class AddressableLoaderHelper
{
    private const string InvalidKey = "Asset Reference has invalid runtime key";

    /// <summary>
    /// A plain load of the sprite that the image already shows and holds, with nothing in flight, is complete as it stands: the
    /// load would only put the same sprite back and swap its handle for an equal one, so none is made.
    /// </summary>
    public static void LoadSprite(
        AssetRef<Sprite> reference, Image image, Action<Sprite?>? callback = null, Action? cancelCallback = null, bool assignSprite = true)
    {
        if (callback is null && cancelCallback is null && assignSprite && IsShowing(image, reference))
        {
            return;
        }

        LoadSprite(reference, (Component)image, AssignTo(image, assignSprite) + callback, cancelCallback);
    }

    /// <summary>
    /// Shows a sprite that the caller keeps loaded for as long as the image may show it, in place of a load: a load still under
    /// way into the image is cancelled and the handle of an earlier load released, as the next load would do. The releaser
    /// that held it stays, empty, for the next load to replace.
    /// </summary>
    public static void ShowHeldSprite(Image image, Sprite sprite)
    {
        if (image.Get<BaseLoadMarker>() is not null)
        {
            AddressableLoadMarkerSprite.CancelAsyncOperation(image.SceneObject);
        }

        image.Get<AddressableComponentReleaser>()?.InvalidateHandle();
        image.Sprite = sprite;
    }

    public static void LoadSprite(AssetRef<Sprite> reference, SpriteRenderer renderer, Action<Sprite?>? callback = null, Action? cancelCallback = null) =>
        LoadSprite(reference, (Component)renderer, (sprite => renderer.Sprite = sprite) + callback, cancelCallback);

    public static void LoadSprite(AssetRef<Sprite> reference, Component component, Action<Sprite?>? callback, Action? cancelCallback = null) =>
        LoadAssetReference(reference, component, AddressableLoadMarkerSprite.GetCleanMarker, callback, cancelCallback);

    public static void LoadMaterial(AssetRef<Material> reference, Component component, Action<Material?>? callback, Action? cancelCallback = null) =>
        LoadAssetReference(reference, component, AddressableLoadMarkerMaterial.GetCleanMarker, callback, cancelCallback);

    public static void InstantiateGameObject(AssetRef<Template> reference, Transform? parent, Action<SceneObject>? callback) =>
        SetupCallback(Load(reference), parent, template => template.InstantiateObject(parent), callback);

    public static void InstantiateGameObject(AssetRef<Template> reference, Vec3 position, Quat rotation, Transform? parent, Action<SceneObject>? callback) =>
        SetupCallback(Load(reference), parent, template => template.InstantiateObject(position, rotation, parent), callback);

    public static void InstantiateGameObject(string path, Transform? parent, Action<SceneObject>? callback) =>
        SetupCallback(Load(path), parent, template => template.InstantiateObject(parent), callback);

    public static void InstantiateGameObject(string path, Vec3 position, Quat rotation, Transform? parent, Action<SceneObject>? callback) =>
        SetupCallback(Load(path), parent, template => template.InstantiateObject(position, rotation, parent), callback);

    /// <summary>A method of its own, so that a load that is not made makes no closure either.</summary>
    private static Action<Sprite?>? AssignTo(Image image, bool assignSprite) => assignSprite ? sprite => image.Sprite = sprite : null;

    private static bool IsShowing(Image image, AssetRef<Sprite> reference) =>
        image.Get<BaseLoadMarker>() is null
        && image.Get<AddressableComponentReleaser>()?.Handle is AssetHandle<Sprite> { IsValid: true, Result: { } held } handle
        && handle.Address == reference.Address
        && image.Sprite == held;

    private static AssetHandle<Template> Load(AssetRef<Template> reference)
    {
        EngineLog.Assert(reference.IsValid, InvalidKey);
        return reference.LoadAsync();
    }

    private static AssetHandle<Template> Load(string path)
    {
        EngineLog.Assert(!string.IsNullOrWhiteSpace(path), "path value is not filled in");
        return Assets.LoadAsync<Template>(path);
    }

    private static void LoadAssetReference<T>(
        AssetRef<T> reference, Component? target, Func<SceneObject, AsyncLoadMarker<AssetHandle<T>>> makeMarker, Action<T?>? callback, Action? cancelCallback)
        where T : class
    {
        EngineLog.Assert(reference.IsValid, InvalidKey);
        if (!target.Exists())
        {
            EngineLog.Assertion("The target is null or has been destroyed.");
            return;
        }

        var marker = makeMarker(target.SceneObject);
        marker.CompleteAction = Deliver;
        marker.CanceledAction = cancelCallback;
        var load = reference.LoadAsync();
        load.WhenDone(() => marker.OnAsyncOperationComplete(load));

        void Deliver(AssetHandle<T> handle)
        {
            if (target.IsDestroyed)
            {
                handle.Release();
                return;
            }

            AddressableComponentReleaseHelper.RegisterAsAddressable(target, handle);
            callback?.Invoke(handle.Result);
        }
    }

    private static void SetupCallback(AssetHandle<Template> handle, Transform? parent, Func<Template, SceneObject> instantiate, Action<SceneObject>? callback) =>
        handle.WhenDone(() =>
        {
            if (parent is { SceneObject.IsDestroyed: true })
            {
                handle.Release();
            }
            else if (handle.Result is not { } template)
            {
                Log.E("Error instantiating Addressable object. Exception: {0}", handle.Error, handle.Error?.Message);
                handle.Release();
            }
            else
            {
                var instance = instantiate(template);
                AddressableGameObjectReleaserHelper.RegisterAsAddressable(instance, handle);
                callback?.Invoke(instance);
            }
        });

    public sealed class AddressableLoadMarkerSprite : AsyncLoadMarker<AssetHandle<Sprite>>
    {
        public static AddressableLoadMarkerSprite GetCleanMarker(SceneObject target) => GetCleanMarker<AddressableLoadMarkerSprite>(target);

        protected override void Release(AssetHandle<Sprite> finished) => finished.Release();
    }

    public sealed class AddressableLoadMarkerMaterial : AsyncLoadMarker<AssetHandle<Material>>
    {
        public static AddressableLoadMarkerMaterial GetCleanMarker(SceneObject target) => GetCleanMarker<AddressableLoadMarkerMaterial>(target);

        protected override void Release(AssetHandle<Material> finished) => finished.Release();
    }
}
