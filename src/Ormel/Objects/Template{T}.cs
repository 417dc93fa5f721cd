namespace Ormel;

/// <summary>A template whose instances are handled through one component.</summary>
public sealed class Template<T> : Template where T : Component
{
    /// <param name="name">Also the name of each instance, and the template's address.</param>
    /// <param name="build">
    /// Gets a fresh component to wire and returns the root of the tree. The component goes on that root, unless the
    /// builder attached it itself.
    /// </param>
    public Template(string name, Func<T, ISceneNode> build)
        : base(name, () => Wire(build))
    {
    }

    /// <summary>For a builder that makes the component itself.</summary>
    public Template(string name, Func<ISceneNode> build)
        : base(name, build)
    {
    }

    public T Prototype => ComponentOf(PrototypeObject);

    public T Instantiate(Transform? parent = null) => Instantiate(parent, _ => { });

    /// <summary>Lets the caller change the instance before it is woken.</summary>
    public T Instantiate(Transform? parent, Action<T> prepare) =>
        Build(() =>
        {
            var component = ComponentOf(InstantiateObject(parent));
            prepare(component);
            return component;
        });

    public T Instantiate(Vec3 position, Quat rotation, Transform? parent = null) =>
        Build(() => ComponentOf(InstantiateObject(position, rotation, parent)));

    private static SceneObject Wire(Func<T, ISceneNode> build)
    {
        var component = Activator.CreateInstance<T>();
        var root = build(component).SceneObject;
        if (!component.IsAttached)
        {
            root.Add(component);
        }

        return root;
    }

    private T ComponentOf(SceneObject root) =>
        root.GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The template '{Name}' holds no {typeof(T).Name}.");
}
