using Platform.Store;
using Trellon.Util;

namespace Trellon.Analytics;

/// <summary>Writes every call to the log and sends nothing: a sink for a build without providers, which the game never installs.</summary>
public class LogOnlyAnalytics : ReplaceableAnalytics
{
    public override void SetCurrentScreen(string screenName) => EngineLog.Info("SetCurrentScreen " + screenName);

    public override void LogEvent(EventParameters parameters)
    {
        var json = (parameters.GetFormattedParameters(item => item.ID) ?? []).ToJson();
        EngineLog.Info($"LogEvent; {parameters.EventName}; {parameters.Target}; {json}");
    }

    public override void SetVariable(string variable, string? value) => EngineLog.Info($"SetVariable {variable}={value}");

    public override void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters) =>
        EngineLog.Info("LogTransaction");

    public override AnalyticsState GetState() => AnalyticsState.Running;
}
