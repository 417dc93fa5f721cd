namespace Ormel;

/// <summary>All pending timed calls.</summary>
internal static class TimedCalls
{
    private static readonly List<TimedCall> Pending = [];

    public static TimedCall Add(Component owner, Action action, float delay, float? interval)
    {
        var call = new TimedCall(owner, action, delay, interval);
        Pending.Add(call);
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
        var count = Pending.Count;
        for (var i = 0; i < count; i++)
        {
            Pending[i].RunIfDue();
        }

        Pending.RemoveAll(static call => !call.IsPending);
    }

    public static void Clear() => Pending.Clear();
}
