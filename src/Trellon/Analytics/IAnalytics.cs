using Platform.Store;

namespace Trellon.Analytics;

/// <summary>A sink of analytics calls. It sees every event and keeps those whose target it answers to.</summary>
public interface IAnalytics
{
    void SetCurrentScreen(string screenName);

    void LogEvent(EventParameters parameters);

    void SetVariable(string variable, string? value);

    void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters);

    AnalyticsState GetState();
}
