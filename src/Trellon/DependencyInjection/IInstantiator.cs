/*
 * Offers one way to create objects from asset references, addresses, templates or existing
 * objects. The overloads that take a reference or an address deliver the instance through an
 * optional callback, and the others return it directly.
 */
namespace Trellon.Util;

/// <summary>Makes instances of templates and copies of objects, with their services injected.</summary>
public interface IInstantiator
{
    void Instantiate(AssetRef<Template> reference, Action<SceneObject>? callback);

    void Instantiate(AssetRef<Template> reference, Transform? parent, Action<SceneObject>? callback);

    void Instantiate(AssetRef<Template> reference, Vec3 position, Quat rotation, Transform? parent, Action<SceneObject>? callback);

    void Instantiate(string address, Transform? parent, Action<SceneObject>? callback);

    SceneObject Instantiate(Template template, Transform? parent = null, bool keepWorldPose = false);

    SceneObject Instantiate(Template template, Vec3 position, Quat rotation, Transform? parent = null);

    /// <summary>
    /// Returns the component found in the new instance rather than the instance itself.
    /// </summary>
    T Instantiate<T>(Template<T> template, Transform? parent = null, bool keepWorldPose = false) where T : Component;

    T Instantiate<T>(Template<T> template, Vec3 position, Quat rotation, Transform? parent = null) where T : Component;

    SceneObject Instantiate(SceneObject original, Transform? parent = null, bool keepWorldPose = false);

    T Instantiate<T>(T original, Transform? parent, bool keepWorldPose = false) where T : Component;

    /// <summary>
    /// Data assets take no parent. The component overload requires one, which keeps the two apart.
    /// </summary>
    T Instantiate<T>(T original) where T : DataAsset;
}
