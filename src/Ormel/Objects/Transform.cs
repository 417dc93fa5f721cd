namespace Ormel;

/// <summary>A scene object's place in the tree and in space. The world matrix is cached until something above it moves.</summary>
public class Transform : ISceneNode
{
    private readonly ChildList _children = new();
    private Vec3 _localPosition;
    private Quat _localRotation = Quat.Identity;
    private Vec3 _localScale = Vec3.One;
    private Mat4 _localToWorld;
    private bool _isStale = true;
    private int _version;

    public SceneObject SceneObject { get; internal set; } = null!;

    public string Name => SceneObject.Name;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>Differs after any change to the world pose, so that caches can tell when they are out of date.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    public virtual Vec3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkMoved();
        }
    }

    public Quat LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkMoved();
        }
    }

    public Vec3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkMoved();
        }
    }

    public Vec3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quat.Euler(value.X, value.Y, value.Z);
    }

    public Vec3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quat Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quat.Inverse(Parent.Rotation) * value;
    }

    public Vec3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quat.Euler(value.X, value.Y, value.Z);
    }

    /// <summary>The product of the scales down to here; exact unless a rotation lies between uneven scales.</summary>
    public Vec3 LossyScale => Parent is null ? _localScale : Vec3.Scale(Parent.LossyScale, _localScale);

    public Vec3 Forward
    {
        get => Rotation * Vec3.Forward;
        set => Rotation = Quat.LookRotation(value, Vec3.Up);
    }

    public Vec3 Right => Rotation * Vec3.Right;

    public Vec3 Up => Rotation * Vec3.Up;

    public Mat4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Mat4 WorldToLocal => LocalToWorld.Inverse;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set => Parent?.MoveChild(this, value);
    }

    Transform ISceneNode.Transform => this;

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || SceneObject.IsDying)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new ArgumentException($"'{Name}' cannot be put under itself.", nameof(parent));
        }

        var pose = keepWorldPose ? (Position, Rotation, LossyScale) : default;
        Link(parent);
        if (keepWorldPose)
        {
            (Position, Rotation) = (pose.Position, pose.Rotation);
            LocalScale = Unscale(pose.LossyScale, parent?.LossyScale ?? Vec3.One);
        }

        SceneObject.RefreshActivity();
        if (parent is { SceneObject.IsDestroyed: true })
        {
            SceneObject.Destroy();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself and for any ancestor.</summary>
    public bool IsChildOf(Transform other) => this == other || (Parent?.IsChildOf(other) ?? false);

    /// <summary>The child at a path of names such as "Panel/Title".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            current = current?.ChildNamed(path.AsSpan()[range]);
        }

        return current;
    }

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            if (name.SequenceEqual(_children[i].Name))
            {
                return _children[i];
            }
        }

        return null;
    }

    public Vec3 TransformPoint(Vec3 local) => LocalToWorld.MultiplyPoint(local);

    public Vec3 TransformVector(Vec3 local) => LocalToWorld.MultiplyVector(local);

    public Vec3 TransformDirection(Vec3 local) => Rotation * local;

    public Vec3 InverseTransformPoint(Vec3 world) =>
        Unscale(Quat.Inverse(_localRotation) * ((Parent?.InverseTransformPoint(world) ?? world) - LocalPosition), _localScale);

    public Vec3 InverseTransformVector(Vec3 world) =>
        Unscale(Quat.Inverse(_localRotation) * (Parent?.InverseTransformVector(world) ?? world), _localScale);

    public Vec3 InverseTransformDirection(Vec3 world) => Quat.Inverse(Rotation) * world;

    public void LookAt(Vec3 target, Vec3? up = null) => Rotation = Quat.LookRotation(target - Position, up ?? Vec3.Up);

    /// <summary>Turns by Euler angles about the transform's own axes.</summary>
    public void Rotate(Vec3 degrees) => LocalRotation *= Quat.Euler(degrees.X, degrees.Y, degrees.Z);

    public void RotateAround(Vec3 point, Vec3 axis, float degrees)
    {
        var turn = Quat.AngleAxis(degrees, axis);
        Position = point + (turn * (Position - point));
        Rotation = turn * Rotation;
    }

    public override string ToString() => SceneObject.Path;

    /// <summary>Makes room for children that the transform will be given later, so that giving them then allocates nothing.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    internal void NotifyChildrenChanged() => OnChildrenChanged();

    internal void Detach()
    {
        var parent = Parent;
        SceneObject.LeaveRoots();
        parent?._children.Remove(this);
        Parent = null;
        parent?.OnChildrenChanged();
    }

    /// <summary>A new, unattached transform of the same kind and local placement.</summary>
    protected internal virtual Transform Duplicate() =>
        new() { LocalPosition = LocalPosition, LocalRotation = LocalRotation, LocalScale = LocalScale };

    /// <summary>Invalidates the world pose of this transform and of all below it.</summary>
    protected void MarkMoved()
    {
        // A stale transform has only stale descendants: reading a child refreshes its ancestors first.
        if (_isStale)
        {
            return;
        }

        _isStale = true;
        OnMoved();
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkMoved();
        }
    }

    /// <summary>The world pose went out of date. Not called again until it has been read.</summary>
    protected virtual void OnMoved()
    {
    }

    /// <summary>This transform, or one above it, got another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A child was added, removed, reordered, activated or deactivated.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private static Vec3 Unscale(Vec3 value, Vec3 scale) =>
        new(scale.X == 0 ? 0 : value.X / scale.X, scale.Y == 0 ? 0 : value.Y / scale.Y, scale.Z == 0 ? 0 : value.Z / scale.Z);

    private void Link(Transform? parent)
    {
        var scene = SceneObject.Scene;
        Detach();
        Parent = parent;
        if (parent is null)
        {
            SceneObject.JoinRoots(scene);
        }

        parent?._children.Add(this);
        MarkMoved();
        NotifyParentChanged();
        parent?.OnChildrenChanged();
    }

    private void NotifyParentChanged()
    {
        OnParentChanged();
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].NotifyParentChanged();
        }
    }

    private void MoveChild(Transform child, int index)
    {
        index = Math.Clamp(index, 0, _children.Count - 1);
        if (_children[index] != child)
        {
            _children.Remove(child);
            _children.Insert(index, child);
            OnChildrenChanged();
        }
    }

    private void Refresh()
    {
        if (_isStale)
        {
            var local = Mat4.Trs(LocalPosition, _localRotation, _localScale);
            _localToWorld = Parent is null ? local : Parent.LocalToWorld * local;
            _isStale = false;
            _version++;
        }
    }
}
