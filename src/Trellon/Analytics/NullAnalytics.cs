/*
 * Meets the analytics contract by formatting calls into engine log lines. It keeps no state and
 * does not look at an event's target, so events meant for any provider show up here.
 */
using Platform.Store;
using Trellon.Util;

namespace Trellon.Analytics;

/// <summary>The final sink of a build without providers: it logs every call and cannot be replaced.</summary>
public class NullAnalytics : IAnalytics
{
    public void SetCurrentScreen(string screenName) => EngineLog.Info("Null Analytics Current Screen Set: " + screenName);

    /// <summary>
    /// A null parameter map yields null from the conditional call, which prints as empty
    /// parentheses.
    /// </summary>
    public void LogEvent(EventParameters parameters) =>
        EngineLog.Info($"Null Analytics Event: {parameters.EventName} ({parameters.Parameters?.ToJson()})");

    public void SetVariable(string variable, string? value) => EngineLog.Info($"Null Analytics Property Set: {variable} = {value}");

    public void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters) =>
        EngineLog.Info($"Null Analytics IAP: {{Product: {product.StoreSpecificID}; Purchase: {product.TransactionID})");

    public AnalyticsState GetState() => AnalyticsState.Running;
}
