namespace Trellon.Util;

/// <summary>
/// Runs an action once, on the main thread, at a time of day. Timers stand still while the game is suspended, so it plans
/// again whenever the game regains focus or its clock is changed.
/// </summary>
public sealed class ScheduledAction
{
    private readonly NotificationCenter _notificationCenter;
    private readonly IThreadingUtil _threadingUtil;
    private readonly ITimeSource _timeSource;
    private readonly Orvane _orvane;
    private readonly Action? _action;
    private readonly DateTime _runAt;

    /// <summary>That of the queued run. It stays cancelled only once the action has run or has been called off.</summary>
    private CancellationTokenSource _cancellationToken = new();

    private ScheduledAction(
        NotificationCenter notificationCenter, IThreadingUtil threadingUtil, ITimeSource timeSource, Orvane orvane, Action? action, DateTime runAt)
    {
        _notificationCenter = notificationCenter;
        _threadingUtil = threadingUtil;
        _timeSource = timeSource;
        _orvane = orvane;
        _action = action;
        _runAt = runAt;
        notificationCenter.AddObserver<TimeChangeNotification>(OnTimeChanged);
        orvane.OnFocus += Replan;
        TryQueueRun();
    }

    public TimeSpan GetTimeRemaining() => _runAt.ToUniversalTime() - _timeSource.Now.ToUniversalTime();

    public void Cancel()
    {
        _cancellationToken.Cancel();
        _notificationCenter.RemoveObserver(this);
        _orvane.OnFocus -= Replan;
    }

    private void OnTimeChanged(TimeChangeNotification notification) => Replan();

    private void Replan()
    {
        if (_cancellationToken.IsCancellationRequested)
        {
            return;
        }

        _cancellationToken.Cancel();
        _cancellationToken = new CancellationTokenSource();
        if (!TryQueueRun())
        {
            Run(_cancellationToken.Token);
        }
    }

    private bool TryQueueRun()
    {
        var seconds = (float)GetTimeRemaining().TotalSeconds;
        if (seconds <= 0)
        {
            return false;
        }

        var token = _cancellationToken.Token;
        _threadingUtil.RunOnOrmelMainThread(() => Run(token), seconds);
        return true;
    }

    private void Run(CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return;
        }

        Cancel();
        try
        {
            _action?.Invoke();
        }
        catch (OperationCanceledException)
        {
            // The action calling itself off is no failure.
        }
    }

    /// <summary>Makes scheduled actions, which start at once. One that is already due runs at the next focus or clock change.</summary>
    public sealed class Builder(NotificationCenter notificationCenter, IThreadingUtil threadingUtil, ITimeSource timeSource, Orvane orvane)
    {
        public ScheduledAction Build(Action? action, DateTime runAt) => new(notificationCenter, threadingUtil, timeSource, orvane, action, runAt);

        public ScheduledAction Build(Action? action, TimeSpan delay) => Build(action, timeSource.Now + delay);
    }
}
