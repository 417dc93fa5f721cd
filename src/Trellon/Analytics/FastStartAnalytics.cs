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

    public override void SetCurrentScreen(string screenName) => Submit(static (sink, name) => sink.SetCurrentScreen(name), screenName);

    public override void LogEvent(EventParameters parameters) => Submit(static (sink, record) => sink.LogEvent(record), parameters);

    public override void SetVariable(string variable, string? value) =>
        Submit(static (sink, pair) => sink.SetVariable(pair.variable, pair.value), (variable, value));

    public override void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters) =>
        Submit(
            static (sink, sale) => sink.LogTransaction(sale.product, sale.receipt, sale.extraParameters),
            (product, receipt, extraParameters));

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

    /// <summary>Only a call kept for the coming sink is wrapped with its argument; one passed on at once allocates nothing.</summary>
    private void Submit<TArgument>(Action<IAnalytics, TArgument> call, TArgument argument)
    {
        lock (lockObject)
        {
            if (!replaced)
            {
                Enqueue(Bind(call, argument));
                return;
            }
        }

        // Outside our lock: an installation takes the facade's lock first and ours second.
        AnalyticsManager.Call(call, argument);
    }

    // Apart from Submit, whose every call would otherwise make this closure's frame.
    private static Action<IAnalytics> Bind<TArgument>(Action<IAnalytics, TArgument> call, TArgument argument) =>
        sink => call(sink, argument);

    private void Enqueue(Action<IAnalytics> call)
    {
        if (eventsToResubmit.Count < MaxQueuedCalls)
        {
            eventsToResubmit.Add(call);
        }
    }
}
