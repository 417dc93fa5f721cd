/*
 * Advances queued actions on each OnUpdate. StepInTurn runs the head and passes leftover time to
 * the next action, while StepAll gives the same time step to the actions side by side. Actions may
 * change the queue while they run, so StepAll keeps its place in two index fields, which RemoveAt
 * and RemoveAllActions correct.
 */
namespace Trellon.Ui;

/// <summary>Plays a queue of actions on its object, one at a time or all at once.</summary>
public class ActionRunner : Component
{
    public bool RunInParallel;
    public bool DisposeOnFinish;
    /// <summary>
    /// While false, FinishToNextBreakPoint stops; the flag is read again before each action.
    /// </summary>
    public bool Finishable = true;
    public bool UnscaledTime;

    private readonly List<IAction> actions = [];

    // Where the parallel step stands, so that an action may remove others, or itself, while it runs.
    private int currentUpdatingIndex;
    /// <summary>
    /// Is -1 once the action being updated has been removed during its own Update, which tells
    /// StepAll not to remove another in its place.
    /// </summary>
    private int indexToRemove;

    /// <summary>The runner has removed itself and must not be given more work.</summary>
    [Transient]
    public bool Destroyed { get; set; }

    public int Count => actions.Count;

    public virtual void AddAction(IAction? action, bool compositeWithLastAction = false)
    {
        if (action is null)
        {
            EngineLog.Assertion("Adding null action");
        }
        else if (compositeWithLastAction && actions is [.., not BreakPointAction])
        {
            // With A and B queued, adding C this way leaves A, then B and C together. A break
            // point at the end is never merged, so it keeps its place as a mark.
            actions[^1] = new CompositeAction(actions[^1], action);
        }
        else
        {
            actions.Add(action);
        }
    }

    public virtual void AddAction(RunnableAction.DoAction? callback)
    {
        EngineLog.Assert(callback is not null, "Adding null runnable action");
        AddAction(new RunnableAction(callback));
    }

    public virtual void AddWait(float duration) => AddAction(new RunnableAction(null, duration));

    /// <summary>Marks where <see cref="FinishToNextBreakPoint"/> stops.</summary>
    public void AddBreakPoint()
    {
        if (actions is [not BreakPointAction, ..])
        {
            actions.Add(new BreakPointAction());
        }
    }

    public void FinishToNextBreakPoint()
    {
        IAction? finished = null;
        while (Finishable && actions.Count > 0 && finished is not BreakPointAction)
        {
            // The action leaves the queue before it is finished, so its Finish sees a queue
            // without it. The break point is used up as well: A, break point, B leaves only B.
            finished = actions[0];
            RemoveAt(0);
            finished.Finish();
        }
    }

    public List<IAction> GetActions() => [.. actions];

    /// <summary>Drops an action without finishing it.</summary>
    public virtual bool RemoveAction(IAction action)
    {
        int index = actions.IndexOf(action);
        if (index >= 0)
        {
            RemoveAt(index);
        }

        return index >= 0;
    }

    public virtual void RemoveAllActions()
    {
        actions.Clear();
        // With -1 the loop in StepAll resumes at index 0, so actions added after the clearing
        // still get their step.
        currentUpdatingIndex = -1;
        indexToRemove = -1;
    }

    protected override void OnUpdate()
    {
        float dt = UnscaledTime ? Time.RealDelta : Time.Delta;
        if (actions.Count > 0)
        {
            App.KeepAwake();
        }

        if (RunInParallel)
        {
            StepAll(dt);
        }
        else
        {
            StepInTurn(dt);
        }

        // An empty runner destroys itself on its first update too, so with this flag set, work
        // must be added before then.
        if (DisposeOnFinish && actions.Count == 0)
        {
            Destroyed = true;
            Destroy();
        }
    }

    private void StepInTurn(float dt)
    {
        // The limit is the count at the start, so actions that keep queueing others cannot hold
        // the loop here. Taking the smaller of it and the current count stops the loop when an
        // action has emptied the queue.
        for (int limit = actions.Count; limit > 0; limit = Math.Min(limit - 1, actions.Count))
        {
            IAction head = actions[0];
            // Read before Update moves Elapsed. If dt is 0.5 and the head needs 0.2, the next
            // action gets 0.3. With no time left a timed head waits, but one of zero duration
            // still runs.
            float needed = Maths.Max(head.Duration - head.Elapsed, 0);
            if ((dt <= 0 && head.Duration > 0) || !head.Update(dt))
            {
                return;
            }

            actions.Remove(head);
            dt -= needed;
        }
    }

    private void StepAll(float dt)
    {
        for (currentUpdatingIndex = 0; currentUpdatingIndex < actions.Count; currentUpdatingIndex++)
        {
            indexToRemove = currentUpdatingIndex;
            if (actions[currentUpdatingIndex].Update(dt) && indexToRemove >= 0)
            {
                RemoveAt(indexToRemove);
            }
        }
    }

    /// <summary>
    /// Shifts both indexes so that no action is skipped. If B, at 1 in A, B, C, removes A and
    /// completes, both indexes drop to 0, B is removed there, and the loop goes on with C, now at
    /// 0.
    /// </summary>
    private void RemoveAt(int index)
    {
        actions.RemoveAt(index);
        if (index <= currentUpdatingIndex)
        {
            currentUpdatingIndex--;
        }

        if (index <= indexToRemove)
        {
            indexToRemove = index == indexToRemove ? -1 : indexToRemove - 1;
        }
    }

    /// <summary>A mark in the queue, which delays nothing.</summary>
    public sealed class BreakPointAction : UntimedAction
    {
        public override bool Update(float dt) => true;
    }
}
