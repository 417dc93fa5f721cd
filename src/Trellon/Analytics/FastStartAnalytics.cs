using Platform.Store;

namespace Trellon.Analytics;

/// <summary>Holds the calls made before the real sink exists, and passes on any that reach it afterwards.</summary>
public class FastStartAnalytics : ReplaceableAnalytics
{
    // With analytics switched off no sink ever comes, and the queue must not grow for the whole run.
    private const int MaxQueuedCalls = 10_000;

    private readonly Lock lockObject = new();
    private readonly List<Action<IAnalytics>> eventsToResubmit = [];
    private bool replaced;

    public override void SetCurrentScreen(string screenName) => Submit(sink => sink.SetCurrentScreen(screenName));

    public override void LogEvent(EventParameters parameters) => Submit(sink => sink.LogEvent(parameters));

    public override void SetVariable(string variable, string? value) => Submit(sink => sink.SetVariable(variable, value));

    public override void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters) =>
        Submit(sink => sink.LogTransaction(product, receipt, extraParameters));

    public override AnalyticsState GetState() => AnalyticsState.Running;

    internal void ResendQueuedEvent()
    {
        lock (lockObject)
        {
            replaced = true;
            eventsToResubmit.ForEach(AnalyticsManager.Call);
            eventsToResubmit.Clear();
        }
    }

    private void Submit(Action<IAnalytics> call)
    {
        lock (lockObject)
        {
            if (!replaced)
            {
                Enqueue(call);
                return;
            }
        }

        // Outside our lock: an installation takes the facade's lock first and ours second.
        AnalyticsManager.Call(call);
    }

    private void Enqueue(Action<IAnalytics> call)
    {
        if (eventsToResubmit.Count < MaxQueuedCalls)
        {
            eventsToResubmit.Add(call);
        }
    }
}
