/*
 * Keeps timed calls in one list, where Run gives each a chance to fire and then drops those no
 * longer pending. Cancelling only marks a call, which stays listed until that sweep; IsListed
 * tracks this, so that Rearm can reuse a call without listing it twice.
 */
namespace Ormel;

/// <summary>All pending timed calls.</summary>
internal static class TimedCalls
{
    private static readonly List<TimedCall> Pending = [];

    public static TimedCall Add(Component owner, Action action, float delay, float? interval)
    {
        var call = new TimedCall(owner, action, delay, interval);
        List(call);
        return call;
    }

    /// <summary>Arms a call of the owner's again, or makes one when it has none to give.</summary>
    public static TimedCall Rearm(Component owner, TimedCall? call, Action action, float delay)
    {
        if (call is null || call.Owner != owner)
        {
            return Add(owner, action, delay, interval: null);
        }

        call.Arm(action, delay, interval: null);
        // A call rearmed from its own action is still listed; a second entry would make Run visit
        // it twice.
        if (!call.IsListed)
        {
            List(call);
        }

        return call;
    }

    public static void Cancel(Component owner, Action? action)
    {
        foreach (var call in Pending)
        {
            if (call.Owner == owner && (action is null || call.Action == action))
            {
                call.Cancel();
            }
        }
    }

    public static void Run()
    {
        // Calls that an action adds land beyond this count and wait for the next Run.
        var count = Pending.Count;
        for (var i = 0; i < count; i++)
        {
            Pending[i].RunIfDue();
        }

        DropStopped();
    }

    public static void Clear()
    {
        // Without this, a later Rearm would take the call for listed and it would never run.
        foreach (var call in Pending)
        {
            call.IsListed = false;
        }

        Pending.Clear();
    }

    private static void List(TimedCall call)
    {
        Pending.Add(call);
        call.IsListed = true;
    }

    /// <summary>Keeps the calls still pending, in their order, and lets the others go.</summary>
    private static void DropStopped()
    {
        // Survivors move forward in place: of A, B (stopped) and C, C lands in slot 1 and the tail
        // from 2 is cut.
        var kept = 0;
        for (var i = 0; i < Pending.Count; i++)
        {
            var call = Pending[i];
            call.IsListed = call.IsPending;
            if (call.IsPending)
            {
                Pending[kept++] = call;
            }
        }

        Pending.RemoveRange(kept, Pending.Count - kept);
    }
}
