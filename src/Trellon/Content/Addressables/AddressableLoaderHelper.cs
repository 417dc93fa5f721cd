namespace Trellon.Util;

// TODO(config): sprite and material loads, load markers and handle release
public static class AddressableLoaderHelper
{
    public static void InstantiateGameObject(AssetRef<Template> reference, Transform? parent, Action<SceneObject>? callback) =>
        InstantiateGameObject(reference.Address, parent, callback);

    public static void InstantiateGameObject(string path, Transform? parent, Action<SceneObject>? callback) =>
        callback?.Invoke(Assets.Require<Template>(path).InstantiateObject(parent));

    public static void InstantiateGameObject(
        AssetRef<Template> reference, Vec3 position, Quat rotation, Transform? parent, Action<SceneObject>? callback) =>
        callback?.Invoke(Assets.Require<Template>(reference.Address).InstantiateObject(position, rotation, parent));
}
