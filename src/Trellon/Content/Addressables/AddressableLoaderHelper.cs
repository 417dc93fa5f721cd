namespace Trellon.Util;

// TODO(config): material loads, load markers and handle release
public static class AddressableLoaderHelper
{
    public static void LoadSprite(
        AssetRef<Sprite> reference, Image image, Action<Sprite>? callback = null, Action? cancelCallback = null, bool assignSprite = true) =>
        LoadSprite(reference, (Component)image, sprite =>
        {
            image.Sprite = assignSprite ? sprite : image.Sprite;
            callback?.Invoke(sprite);
        });

    public static void LoadSprite(AssetRef<Sprite> reference, SpriteRenderer renderer) =>
        LoadSprite(reference, renderer, sprite => renderer.Sprite = sprite);

    public static void LoadSprite(AssetRef<Sprite> reference, Component component, Action<Sprite>? callback, Action? cancelCallback = null) =>
        callback?.Invoke(Assets.Require<Sprite>(reference.Address));

    public static void InstantiateGameObject(AssetRef<Template> reference, Transform? parent, Action<SceneObject>? callback) =>
        InstantiateGameObject(reference.Address, parent, callback);

    public static void InstantiateGameObject(string path, Transform? parent, Action<SceneObject>? callback) =>
        callback?.Invoke(Assets.Require<Template>(path).InstantiateObject(parent));

    public static void InstantiateGameObject(
        AssetRef<Template> reference, Vec3 position, Quat rotation, Transform? parent, Action<SceneObject>? callback) =>
        callback?.Invoke(Assets.Require<Template>(reference.Address).InstantiateObject(position, rotation, parent));
}
