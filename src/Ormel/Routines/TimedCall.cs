using System.Diagnostics.CodeAnalysis;

namespace Ormel;

/// <summary>A call that a component asked for later, once or repeatedly. Its component may arm it again for a new call.</summary>
public sealed class TimedCall
{
    private float? _interval;
    private double _due;

    internal TimedCall(Component owner, Action action, float delay, float? interval)
    {
        Owner = owner;
        Arm(action, delay, interval);
    }

    public bool IsPending { get; private set; }

    internal Component Owner { get; }

    internal Action Action { get; private set; }

    /// <summary>Whether the list of pending calls holds it, which it does until the frame after it stops.</summary>
    internal bool IsListed { get; set; }

    public void Cancel() => IsPending = false;

    /// <summary>Replaces whatever the call waited to do, if anything, by a new action due after a delay.</summary>
    [MemberNotNull(nameof(Action))]
    internal void Arm(Action action, float delay, float? interval)
    {
        Action = action;
        _due = Time.NowExact + delay;
        _interval = interval;
        IsPending = true;
    }

    internal void RunIfDue()
    {
        IsPending &= !Owner.IsDestroyed;
        if (IsPending && Time.NowExact >= _due)
        {
            IsPending = _interval is not null;
            _due = Math.Max(_due + (_interval ?? 0), Time.NowExact);
            EngineLog.Guard(Action);
        }
    }
}
