using System.Buffers;

namespace Ormel;

/// <summary>A named node of a scene's tree, with a transform and an ordered list of components.</summary>
public sealed class SceneObject : EngineObject, ISceneNode
{
    [ThreadStatic]
    private static Stack<List<Component>>? spareComponentLists;

    private readonly List<Component> _components = [];
    private Scene _rootScene;

    /// <param name="name">Need not be unique.</param>
    /// <param name="transform">A transform of a special kind, such as an interface rectangle.</param>
    public SceneObject(string name = "Object", Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.SceneObject = this;
        _rootScene = Construction.Current?.Scene ?? SceneLoader.Active;
        _rootScene.AddRoot(this);
        IsDormant = Construction.Enlist(this);
        ActiveInHierarchy = !IsDormant;
    }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>0 to 31. Cameras and physics queries select objects by masks of these.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this object and all above it are active, and none is still being built.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public Scene Scene => Transform.Root.SceneObject._rootScene;

    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    SceneObject ISceneNode.SceneObject => this;

    internal bool IsDormant { get; set; }

    /// <summary>The first active object with this name in any loaded scene.</summary>
    public static SceneObject? Find(string name) =>
        SceneLoader.AllRoots()
            .SelectMany(root => root.SelfAndDescendants())
            .FirstOrDefault(each => each.ActiveInHierarchy && each.Name == name);

    /// <summary>The first component of a kind on any active object.</summary>
    public static T? FindComponent<T>() where T : class =>
        SceneLoader.AllRoots().Where(root => root.ActiveInHierarchy).Select(root => root.GetInChildren<T>())
            .FirstOrDefault(found => found is not null);

    /// <summary>Makes an empty object at this one's origin, to hold others.</summary>
    public Transform AddChild(string name)
    {
        Transform child = new SceneObject(name).Transform;
        child.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Attaches a component whose fields are already set. On a live object it is created and enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);

        // The calls of a class are looked up, by reflection, as its first component is made: not in the frame that first
        // enables one, which may be in the middle of play or of an overlay opening.
        ComponentKind.Of(component);
        component.CreateIfActive();
        component.RefreshEnabled();
        return component;
    }

    /// <summary>Puts the nodes under this object, in order, keeping their local placement.</summary>
    public SceneObject With(params ReadOnlySpan<ISceneNode> children)
    {
        foreach (var child in children)
        {
            child.Transform.SetParent(Transform, keepWorldPose: false);
        }

        return this;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf != active && !IsDestroyed)
        {
            ActiveSelf = active;
            RefreshActivity();
        }
    }

    /// <summary>Makes this object a root that no scene unload destroys.</summary>
    public void KeepAcrossScenes() => MoveTo(SceneLoader.Persistent);

    public void MoveTo(Scene scene)
    {
        Transform.SetParent(null);
        _rootScene.RemoveRoot(this);
        _rootScene = scene;
        scene.AddRoot(this);
    }

    /// <summary>Calls the method of this name on every component that has one, in their order. No receiver is no error.</summary>
    /// <returns>Whether any component received the message.</returns>
    public bool Send(string message, object? argument = null) => Messages.Send(this, message, argument);

    /// <summary>Copies this subtree; references within it point into the copy.</summary>
    public SceneObject Clone(Transform? parent = null, bool keepWorldPose = false) => Cloner.CloneTree(this, parent, keepWorldPose);

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.Transform.ChildCount - 1; i >= 0; i--)
            {
                pending.Push(next.Transform.Children[i].SceneObject);
            }
        }
    }

    internal void Remove(Component component) => _components.Remove(component);

    internal void LeaveRoots() => _rootScene.RemoveRoot(this);

    internal void JoinRoots(Scene scene)
    {
        _rootScene = scene;
        scene.AddRoot(this);
    }

    /// <summary>Brings the subtree in line with its flags: every creation call first, then every enabling call.</summary>
    internal void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive())
        {
            return;
        }

        // Objects are switched on and off in play, so the lists are kept; a component's call may switch another object.
        var affected = SpareComponentLists.TryPop(out var spare) ? spare : [];
        PropagateActivity(affected);
        Transform.Parent?.NotifyChildrenChanged();
        foreach (var component in affected)
        {
            component.CreateIfActive();
        }

        foreach (var component in affected)
        {
            component.RefreshEnabled();
        }

        affected.Clear();
        SpareComponentLists.Push(affected);
    }

    // Each pass goes through the components and children there were as it began, copied into lent room: a scene unloads
    // thousands of objects at once, and copies of their own would be so much garbage.
    protected override void Release()
    {
        RefreshActivity();
        var components = Lent(_components, out var count);
        for (var i = 0; i < count; i++)
        {
            components[i].NotifyDestroyed();
        }

        GiveBack(components, count);
        var children = Lent(Transform.Children, out count);
        for (var i = 0; i < count; i++)
        {
            children[i].SceneObject.DestroyNow();
        }

        GiveBack(children, count);
        components = Lent(_components, out count);
        for (var i = 0; i < count; i++)
        {
            components[i].DestroyNow();
        }

        GiveBack(components, count);
        Transform.Detach();
    }

    /// <summary>The items, at the start of room lent by the shared pool.</summary>
    private static T[] Lent<T>(IReadOnlyList<T> items, out int count)
    {
        count = items.Count;
        var lent = count == 0 ? [] : ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
        {
            lent[i] = items[i];
        }

        return lent;
    }

    private static void GiveBack<T>(T[] lent, int count)
    {
        if (count > 0)
        {
            Array.Clear(lent, 0, count);
            ArrayPool<T>.Shared.Return(lent);
        }
    }

    private static Stack<List<Component>> SpareComponentLists => spareComponentLists ??= new();

    private bool ShouldBeActive() =>
        ActiveSelf && !IsDormant && !IsDying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    private void PropagateActivity(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive())
        {
            return;
        }

        ActiveInHierarchy = !ActiveInHierarchy;
        foreach (var component in _components)
        {
            affected.Add(component);
            if (!ActiveInHierarchy)
            {
                component.StopAllRoutines();
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.Children[i].SceneObject.PropagateActivity(affected);
        }
    }
}
