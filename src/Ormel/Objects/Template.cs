namespace Ormel;

/// <summary>A recipe for a tree of scene objects. Its builder runs again for each instance.</summary>
public class Template : EngineObject
{
    private readonly Func<ISceneNode> _build;
    private SceneObject? _prototype;

    public Template(string name, Func<ISceneNode> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>An instance that is never woken, to read authored values from.</summary>
    public SceneObject PrototypeObject => _prototype ??= Construction.BuildInert(() => Assemble(null));

    /// <summary>Builds a tree with nothing woken until all of it is wired, as a template's builder is run.</summary>
    public static T Build<T>(Func<T> build) => Construction.Build(build);

    /// <summary>A new instance, placed in the parent's local space. Inside another builder it wakes with that tree.</summary>
    public SceneObject InstantiateObject(Transform? parent = null) => Construction.Build(() => Assemble(parent));

    public SceneObject InstantiateObject(Vec3 position, Quat rotation, Transform? parent = null) =>
        Construction.Build(() =>
        {
            var root = Assemble(parent);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return root;
        });

    /// <summary>The same template, seen through another of its components or a base class.</summary>
    public Template<T> As<T>() where T : Component => this as Template<T> ?? new Template<T>(Name, _build);

    private SceneObject Assemble(Transform? parent)
    {
        var root = _build().SceneObject;
        root.Name = Name;
        root.Transform.SetParent(parent, keepWorldPose: false);
        return root;
    }
}
