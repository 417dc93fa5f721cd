using System.Collections;

namespace Ormel;

/// <summary>
/// Behaviour attached to a scene object. Authored values are public fields, set before <see cref="OnCreate"/>.
/// A component on an inactive object gets no call until the object is first active.
/// </summary>
public abstract class Component : EngineObject, ISceneNode
{
    private bool _enabled = true;
    private bool _isLive;
    private bool _destroyNotified;
    private List<Routine>? _routines;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => IsAttached ? SceneObject.Name : GetType().Name;
        set => SceneObject.Name = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshEnabled();
        }
    }

    public bool IsAttached => SceneObject is not null;

    public bool IsActiveAndEnabled => _enabled && !IsDying && IsAttached && SceneObject.ActiveInHierarchy;

    /// <summary>True from the moment <see cref="OnCreate"/> is called.</summary>
    public bool IsCreated { get; private set; }

    internal bool HasStarted { get; set; }

    internal bool IsLive => _isLive;

    /// <summary>The <see cref="ComponentCalls"/> whose lists hold this component now.</summary>
    internal ComponentCalls Listed { get; set; }

    /// <summary>Runs the routine's first step at once. It ends when the object is deactivated or this component destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (IsDying || !SceneObject.ActiveInHierarchy)
        {
            EngineLog.Warning($"A routine cannot start on the inactive object '{SceneObject.Path}'.");
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(each => each.IsDone);
        _routines.Add(routine);
        RoutineRunner.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        _routines?.ForEach(routine => routine.Stop());
        _routines?.Clear();
    }

    /// <summary>Calls once after a scaled delay, even while disabled, unless this component is destroyed first.</summary>
    public TimedCall CallAfter(float seconds, Action action) => TimedCalls.Add(this, action, seconds, interval: null);

    /// <summary>
    /// As <see cref="CallAfter(float, Action)"/>, arming again a call that this component was given before, pending or not:
    /// what it waited to do is replaced, and nothing is made.
    /// </summary>
    public TimedCall CallAfter(float seconds, Action action, TimedCall? reusing) => TimedCalls.Rearm(this, reusing, action, seconds);

    public TimedCall CallEvery(float firstDelay, float interval, Action action) => TimedCalls.Add(this, action, firstDelay, interval);

    /// <summary>Cancels this component's timed calls of one method, or all of them.</summary>
    public void CancelCalls(Action? action = null) => TimedCalls.Cancel(this, action);

    internal void AttachTo(SceneObject owner)
    {
        if (IsAttached)
        {
            throw new InvalidOperationException($"{GetType().Name} already belongs to '{SceneObject.Path}'.");
        }

        SceneObject = owner;
    }

    internal void CreateIfActive()
    {
        if (!IsCreated && !IsDying && SceneObject.ActiveInHierarchy)
        {
            IsCreated = true;
            Call(ComponentCalls.Create);
        }
    }

    internal void RefreshEnabled()
    {
        if (_isLive == (IsCreated && IsActiveAndEnabled))
        {
            return;
        }

        _isLive = !_isLive;
        if (_isLive)
        {
            ComponentScheduler.Add(this);
        }

        Call(_isLive ? ComponentCalls.Enable : ComponentCalls.Disable);
    }

    internal void NotifyDestroyed()
    {
        if (IsCreated && !_destroyNotified)
        {
            _destroyNotified = true;
            Call(ComponentCalls.Destroy);
        }
    }

    /// <summary>Makes one engine call. An exception is logged, so that it stops no other component.</summary>
    internal void Call(ComponentCalls call, bool flag = false)
    {
        try
        {
            Dispatch(call, flag);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, $"{call} of {GetType().Name} on '{SceneObject.Path}'");
        }
    }

    /// <summary>Lets a copy take over private state that public fields and properties do not carry.</summary>
    protected internal virtual void OnCloned(Component source, Cloner cloner)
    {
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnAppPause(bool paused)
    {
    }

    protected virtual void OnAppFocus(bool focused)
    {
    }

    protected virtual void OnAppQuit()
    {
    }

    protected sealed override void Release()
    {
        if (IsAttached)
        {
            RefreshEnabled();
            NotifyDestroyed();
            StopAllRoutines();
            SceneObject.Remove(this);
        }
    }

    private void Dispatch(ComponentCalls call, bool flag)
    {
        switch (call)
        {
            case ComponentCalls.Create:
                OnCreate();
                break;
            case ComponentCalls.Enable:
                OnEnable();
                break;
            case ComponentCalls.Start:
                OnStart();
                break;
            case ComponentCalls.FixedUpdate:
                OnFixedUpdate();
                break;
            case ComponentCalls.Update:
                OnUpdate();
                break;
            case ComponentCalls.LateUpdate:
                OnLateUpdate();
                break;
            case ComponentCalls.Disable:
                OnDisable();
                break;
            case ComponentCalls.Destroy:
                OnDestroy();
                break;
            case ComponentCalls.AppPause:
                OnAppPause(flag);
                break;
            case ComponentCalls.AppFocus:
                OnAppFocus(flag);
                break;
            case ComponentCalls.AppQuit:
                OnAppQuit();
                break;
        }
    }
}
