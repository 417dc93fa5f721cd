/*
 * Repeats the analytics contract as abstract methods and adds no behaviour or state, so deriving
 * from it only marks a sink as one that may be replaced.
 */
using Platform.Store;

namespace Trellon.Analytics;

/// <summary>A stopgap sink, which gives way when another is installed.</summary>
public abstract class ReplaceableAnalytics : IAnalytics
{
    public abstract void SetCurrentScreen(string screenName);

    public abstract void LogEvent(EventParameters parameters);

    public abstract void SetVariable(string variable, string? value);

    public abstract void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters);

    public abstract AnalyticsState GetState();
}
