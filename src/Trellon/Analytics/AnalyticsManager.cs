using Platform.Store;
using Trellon.Util;

namespace Trellon.Analytics;

/// <summary>
/// Where every analytics call goes, from any thread. Calls made before a sink is installed wait for it in order.
/// A sink's failure is logged and never reaches the caller, who may be halfway through a purchase.
/// </summary>
public static class AnalyticsManager
{
    public const string AnalyticsManagerInitializedNotification = "AnalyticsInitialized";
    public const string TransactionVerifiedNotification = "TransactionVerified";
    public const string ProductKey = "product";
    public const string ReceiptKey = "receipt";
    public const string TransactionIDKey = "id";
    public const string TransactionDateKey = "date";

    private static readonly Lock AnalyticsLock = new();
    private static IAnalytics? instance;

    static AnalyticsManager()
    {
        Engine.Resetting += () => instance = null;
    }

    /// <summary>The current sink. Setting it is ignored unless the current one is a <see cref="ReplaceableAnalytics"/>.</summary>
    public static IAnalytics AnalyticsInstance
    {
        get
        {
            lock (AnalyticsLock)
            {
                return instance ??= new FastStartAnalytics();
            }
        }

        set
        {
            lock (AnalyticsLock)
            {
                if (instance is null or ReplaceableAnalytics)
                {
                    Install(value);
                }
            }
        }
    }

    public static AnalyticsState GetState() => instance?.GetState() ?? AnalyticsState.Uninitialized;

    public static void SetCurrentScreen(string screenName) => Call(static (sink, name) => sink.SetCurrentScreen(name), screenName);

    public static void LogEvent(EventParameters parameters) => Call(static (sink, record) => sink.LogEvent(record), parameters);

    /// <summary>Logs an event with the given parameters, in order.</summary>
    public static void LogEvent(AnalyticsTarget target, string name, params ReadOnlySpan<(string Key, object? Value)> parameters)
    {
        var record = new EventParameters(target, name);
        foreach (var (key, value) in parameters)
        {
            record[key] = value;
        }

        LogEvent(record);
    }

    public static void SetVariable(string variable, string? value) =>
        Call(static (sink, pair) => sink.SetVariable(pair.variable, pair.value), (variable, value));

    public static void LogTransaction(
        Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters = null) =>
        Call(static (sink, sale) => sink.LogTransaction(sale.product, sale.receipt, sale.extraParameters), (product, receipt, extraParameters));

    internal static void Call(Action<IAnalytics> call) => EngineLog.Guard(() => call(AnalyticsInstance));

    /// <summary>Passes a call and its argument to the current sink; a static call allocates nothing on the way.</summary>
    internal static void Call<TArgument>(Action<IAnalytics, TArgument> call, TArgument argument) =>
        EngineLog.Guard(call, AnalyticsInstance, argument);

    private static void Install(IAnalytics sink)
    {
        var earlyCalls = instance as FastStartAnalytics;
        instance = sink;
        earlyCalls?.ResendQueuedEvent();
        NotificationCenter.DefaultCenter.PostNotification(AnalyticsManagerInitializedNotification, typeof(AnalyticsManager));
    }
}
