/*
 * Runs child actions one after another, with currentActionIndex marking the one in play. Update
 * moves on while children complete, Finish completes the rest from that index, and Rewind returns
 * to the start. Then and ButFirst both add through Insert, which sums Duration anew.
 */
namespace Trellon.Ui;

/// <summary>Plays actions in turn. Time that one leaves over flows into the next.</summary>
public class SequenceAction : DurationAction
{
    private readonly List<IAction> actions;
    private int currentActionIndex;

    public SequenceAction(params IEnumerable<IAction> actions)
        : base(0)
    {
        this.actions = [.. actions];
        SumDurations();
    }

    public int Count => actions.Count;

    public SequenceAction Then(IAction? next) =>
        Insert(Count, next, "Adding an action to a SequenceAction that has already started. This may be bad juju.");

    public SequenceAction ButFirst(IAction? next) =>
        Insert(0, next, "Adding an action to the front of a SequenceAction that has already started. This is bad juju.");

    public override bool Update(float dt)
    {
        if (currentActionIndex >= Count)
        {
            return true;
        }

        Elapsed += dt;
        while (currentActionIndex < Count)
        {
            IAction child = actions[currentActionIndex];
            // Read before Update changes Elapsed: with a dt of 1 and 0.4 needed, the next child
            // gets 0.6. A child of zero duration runs even when no time is left.
            float needed = child.Duration - child.Elapsed;
            if ((dt <= 0 && child.Duration > 0) || !child.Update(dt))
            {
                return false;
            }

            currentActionIndex++;
            dt -= needed;
        }

        // Drops the overshoot of the last step.
        Elapsed = Duration;
        return true;
    }

    public override void Finish()
    {
        base.Finish();
        while (currentActionIndex < Count)
        {
            actions[currentActionIndex++].Finish();
        }
    }

    public override void Rewind()
    {
        base.Rewind();
        // Goes back from the child in play, as later ones have not been started. The minimum
        // covers a completed sequence, whose index equals Count.
        for (int i = Math.Min(currentActionIndex, Count - 1); i >= 0; i--)
        {
            actions[i].Rewind();
        }

        currentActionIndex = 0;
    }

    private SequenceAction Insert(int index, IAction? action, string warningIfStarted)
    {
        if (Elapsed > 0)
        {
            EngineLog.Warning(warningIfStarted);
        }

        if (action is not null)
        {
            actions.Insert(index, action);
            SumDurations();
        }

        return this;
    }

    private void SumDurations() => Duration = actions.Sum(action => action.Duration);
}
