/*
 * Creates instances and has the container fill in their services. Overloads that return a scene
 * object or component pass through Inject, and those with a callback through InjectThen. Both use
 * BuildUpTree, which reaches only components marked IInjectOnLoad, at and below the instance. Data
 * asset copies are built up directly instead.
 */
using Trellon.Util;

namespace Trellon.DependencyInjection;

/// <summary>Makes instances and builds them up. They are created and enabled before they have their services, and start after.</summary>
public sealed class InstantiationInjector(ServiceContainer container) : IInstantiator
{
    public void Instantiate(AssetRef<Template> reference, Action<SceneObject>? callback) => Instantiate(reference, null, callback);

    public void Instantiate(AssetRef<Template> reference, Transform? parent, Action<SceneObject>? callback) =>
        AddressableLoaderHelper.InstantiateGameObject(reference, parent, InjectThen(callback));

    public void Instantiate(AssetRef<Template> reference, Vec3 position, Quat rotation, Transform? parent, Action<SceneObject>? callback) =>
        AddressableLoaderHelper.InstantiateGameObject(reference, position, rotation, parent, InjectThen(callback));

    public void Instantiate(string address, Transform? parent, Action<SceneObject>? callback) =>
        AddressableLoaderHelper.InstantiateGameObject(address, parent, InjectThen(callback));

    /// <summary>
    /// With keepWorldPose the object is first made without a parent and then attached; otherwise it
    /// is created under the parent. Injection comes last either way, so PostInject already sees the
    /// final parent.
    /// </summary>
    public SceneObject Instantiate(Template template, Transform? parent = null, bool keepWorldPose = false) =>
        Inject(keepWorldPose ? Reparent(template.InstantiateObject(), parent) : template.InstantiateObject(parent));

    public SceneObject Instantiate(Template template, Vec3 position, Quat rotation, Transform? parent = null) =>
        Inject(template.InstantiateObject(position, rotation, parent));

    /// <summary>
    /// The cast selects the non-generic overload; without it the call would pick this method again.
    /// Inactive children are searched too, so a component on a disabled object is found.
    /// </summary>
    public T Instantiate<T>(Template<T> template, Transform? parent = null, bool keepWorldPose = false) where T : Component =>
        Instantiate((Template)template, parent, keepWorldPose).GetInChildren<T>(includeInactive: true)!;

    public T Instantiate<T>(Template<T> template, Vec3 position, Quat rotation, Transform? parent = null) where T : Component =>
        Instantiate((Template)template, position, rotation, parent).GetInChildren<T>(includeInactive: true)!;

    public SceneObject Instantiate(SceneObject original, Transform? parent = null, bool keepWorldPose = false) =>
        Inject(original.Clone(parent, keepWorldPose));

    public T Instantiate<T>(T original, Transform? parent, bool keepWorldPose = false) where T : Component =>
        Inject(Cloner.Clone(original, parent, keepWorldPose));

    /// <summary>
    /// The copy is not a scene node, so there is no tree to walk, and it needs no IInjectOnLoad
    /// marker to be built up.
    /// </summary>
    public T Instantiate<T>(T original) where T : DataAsset
    {
        var copy = DataAsset.Copy(original);
        container.BuildUp(copy);
        return copy;
    }

    /// <summary>
    /// Returns the instance so that the call fits inside an expression.
    /// </summary>
    private static SceneObject Reparent(SceneObject instance, Transform? parent)
    {
        instance.Transform.SetParent(parent);
        return instance;
    }

    private T Inject<T>(T instance) where T : ISceneNode
    {
        container.BuildUpTree(instance);
        return instance;
    }

    /// <summary>
    /// Services are filled in before the callback runs, so it can use them. Injection happens even
    /// when the callback is null.
    /// </summary>
    private Action<SceneObject> InjectThen(Action<SceneObject>? callback) => instance =>
    {
        Inject(instance);
        callback?.Invoke(instance);
    };
}
