namespace Ormel;

/// <summary>A call that a component asked for later, once or repeatedly.</summary>
public sealed class TimedCall
{
    private readonly float? _interval;
    private double _due;

    internal TimedCall(Component owner, Action action, float delay, float? interval)
    {
        Owner = owner;
        Action = action;
        _due = Time.NowExact + delay;
        _interval = interval;
    }

    public bool IsPending { get; private set; } = true;

    internal Component Owner { get; }

    internal Action Action { get; }

    public void Cancel() => IsPending = false;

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
