/*
 * Keeps one handler list per priority and runs them from high to low. Each handler is wrapped in a
 * DelegateObject with one of its three fields set, and each Execute overload passes Run a lambda
 * that calls the fields it serves and skips entries of other kinds. While isExecuting is set, Add
 * and Remove only queue their change, and the outermost Run applies the queue at its end. There is
 * no locking, so calls must not overlap across threads.
 */
namespace GamePlay;

/// <summary>
/// Handlers that run by priority, and within one priority in the order they were registered. One that throws is logged
/// and does not stop the rest. Registrations and removals made during a run take effect after it.
/// </summary>
public sealed class VodiDelegateManager
{
    private const int InitialCapacity = 8;

    private readonly List<DelegateObject> lowPriority = new(InitialCapacity);
    private readonly List<DelegateObject> mediumPriority = new(InitialCapacity);
    private readonly List<DelegateObject> highPriority = new(InitialCapacity);
    private readonly List<PendingDelegateChange> pendingChanges = new(InitialCapacity);
    private bool isExecuting;

    /// <summary>
    /// Changes still queued during a run are not counted.
    /// </summary>
    public int Count => lowPriority.Count + mediumPriority.Count + highPriority.Count;

    public void Register(VodiDelegate? handler, DelegatePriority priority) => Add(new(vodiDelegate: handler), priority);

    public void Register(VodiDelegateGameContext? handler, DelegatePriority priority) =>
        Add(new(vodiDelegateGameContext: handler), priority);

    public void Register(VodiStateChangeDelegate? handler, DelegatePriority priority) =>
        Add(new(vodiStateChangeDelegate: handler), priority);

    /// <summary>
    /// The new wrapper equals the registered one when the delegates are equal, that is, the same
    /// method on the same target, so callers need not keep the delegate instance.
    /// </summary>
    public void UnRegister(VodiDelegate? handler) => Remove(new(vodiDelegate: handler));

    public void UnRegister(VodiDelegateGameContext? handler) => Remove(new(vodiDelegateGameContext: handler));

    public void UnRegister(VodiStateChangeDelegate? handler) => Remove(new(vodiStateChangeDelegate: handler));

    /// <summary>Runs the handlers that take no arguments.</summary>
    public void Execute() => Run(0, static (entry, _) => entry.vodiDelegate?.Invoke());

    public void Execute(VodiStates.State from, VodiStates.State to) =>
        Run((from, to), static (entry, change) => entry.vodiStateChangeDelegate?.Invoke(change.from, change.to));

    /// <summary>Runs the handlers that take a game and those that take nothing.</summary>
    public void Execute(GameContext context) => Run(context, static (entry, game) =>
    {
        entry.vodiDelegateGameContext?.Invoke(game);
        // An entry has just one field set, so at most one of these two calls does anything.
        entry.vodiDelegate?.Invoke();
    });

    private static void RunList<T>(List<DelegateObject> entries, T argument, Action<DelegateObject, T> call)
    {
        foreach (DelegateObject entry in entries)
        {
            // The try sits inside the loop, so that a failing handler costs only its own call.
            try
            {
                call(entry, argument);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error);
            }
        }
    }

    private void Run<T>(T argument, Action<DelegateObject, T> call)
    {
        // A handler may run this manager again. The inner run finds true, restores true and leaves
        // the queue alone, because changing a list that the outer run is still enumerating would
        // make its foreach throw.
        bool isNested = isExecuting;
        isExecuting = true;
        RunList(highPriority, argument, call);
        RunList(mediumPriority, argument, call);
        RunList(lowPriority, argument, call);
        // Must come before the queue is applied: with the flag still set, Add and Remove would
        // queue each change again and the loop would never end.
        isExecuting = isNested;
        if (!isNested)
        {
            ApplyPendingChanges();
        }
    }

    private void ApplyPendingChanges()
    {
        while (pendingChanges.Count > 0)
        {
            PendingDelegateChange change = pendingChanges[0];
            // Taken from the front to keep the order of the calls: a handler registered and then
            // removed in one run ends up removed.
            pendingChanges.RemoveAt(0);
            if (change.IsRegistering)
            {
                Add(change.DelegateObject, change.Priority);
            }
            else
            {
                Remove(change.DelegateObject);
            }
        }
    }

    private void Add(DelegateObject entry, DelegatePriority priority)
    {
        // A null handler gives a default entry, which is never stored.
        if (entry == default)
        {
            return;
        }

        if (isExecuting)
        {
            pendingChanges.Add(new(priority, entry, IsRegistering: true));
            return;
        }

        ListFor(priority).Add(entry);
    }

    private void Remove(DelegateObject entry)
    {
        if (isExecuting)
        {
            // The priority is only a filler here, since a removal searches all three lists.
            pendingChanges.Add(new(DelegatePriority.Medium, entry, IsRegistering: false));
            return;
        }

        // Each call takes out the first match per list, so a handler registered twice at one
        // priority needs two removals.
        lowPriority.Remove(entry);
        mediumPriority.Remove(entry);
        highPriority.Remove(entry);
    }

    private List<DelegateObject> ListFor(DelegatePriority priority) => priority switch
    {
        DelegatePriority.High => highPriority,
        DelegatePriority.Medium => mediumPriority,
        DelegatePriority.Low => lowPriority,
        _ => throw new ArgumentOutOfRangeException(nameof(priority), priority, null),
    };

    /// <summary>
    /// Being a record struct gives it equality by value, on which the default test and the removals
    /// rely.
    /// </summary>
    private readonly record struct DelegateObject(
        VodiDelegate? vodiDelegate = null,
        VodiDelegateGameContext? vodiDelegateGameContext = null,
        VodiStateChangeDelegate? vodiStateChangeDelegate = null);

    private readonly record struct PendingDelegateChange(
        DelegatePriority Priority, DelegateObject DelegateObject, bool IsRegistering);
}
