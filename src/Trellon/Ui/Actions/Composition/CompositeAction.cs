/*
 * Updates child actions side by side with the same time step and drops each as it completes.
 * Duration follows the longest child, but the end is decided by the children's own results, when
 * none is left. Completed children are not kept, so there is nothing to replay and Rewind throws.
 */
using Trellon.Util;

namespace Trellon.Ui;

/// <summary>Plays actions together, and ends with the last of them.</summary>
public class CompositeAction : DurationAction
{
    private readonly List<IAction> actions = [];

    public CompositeAction(params IEnumerable<IAction> actions)
        : base(0)
    {
        foreach (IAction action in actions)
        {
            And(action);
        }
    }

    /// <summary>How many actions were ever added, finished ones included.</summary>
    public int Count { get; private set; }

    public CompositeAction And(IAction? with)
    {
        if (Elapsed > 0)
        {
            EngineLog.Info("Adding an action to a CompositeAction that has already started. This is bad juju.");
        }

        if (with is not null)
        {
            actions.Add(with);
            Count++;
            Duration = Maths.Max(Duration, with.Duration);
        }

        return this;
    }

    public override bool Update(float dt)
    {
        Elapsed += dt;
        for (int i = 0; i < actions.Count; i++)
        {
            IAction action = actions[i];
            // Stepping back keeps the child that slides into this slot from being skipped. Remove
            // returns false if the list was emptied during the child's Update.
            if (action.Update(dt) && actions.Remove(action))
            {
                i--;
            }
        }

        return actions.Count == 0;
    }

    public override void Finish()
    {
        base.Finish();
        while (actions.Count > 0)
        {
            actions.Dequeue().Finish();
        }
    }

    public override void Rewind() => throw new NotSupportedException("A CompositeAction cannot be rewound.");
}
