namespace Ormel;

/// <summary>Anything the engine owns and can destroy: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    private string _name = "";

    protected EngineObject()
    {
        if (this is not (SceneObject or Component))
        {
            LoadedObjects.Track(this);
        }
    }

    public virtual string Name
    {
        get => _name;
        set => _name = value;
    }

    /// <summary>True once the object is gone. References to it stay valid; see <c>Exists</c>.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool IsDying { get; private set; }

    /// <summary>Destroys the object at the end of this frame, or once <paramref name="delay"/> scaled seconds have passed.</summary>
    public void Destroy(float delay = 0) => DestructionQueue.Add(this, delay);

    public void DestroyNow()
    {
        if (IsDying)
        {
            return;
        }

        IsDying = true;
        Release();
        IsDestroyed = true;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Frees what the object holds. Runs once, while the object still exists.</summary>
    protected virtual void Release()
    {
    }
}
