/*
 * Turns analytics calls into text lines, kept in call order, so that a test can compare a whole
 * run with a list of strings. Reading the state adds no line.
 */
using Platform.Store;
using Trellon.Analytics;
using Trellon.Util;

namespace Trellon.Tests.Core;

/// <summary>A sink that writes each call it receives as one line, for tests to compare.</summary>
internal class RecordingAnalytics : ReplaceableAnalytics
{
    public List<string> Lines { get; } = [];

    public override void SetCurrentScreen(string screenName) => Lines.Add("SetCurrentScreen " + screenName);

    /// <summary>
    /// UserFunnelTests splits this line on "; " and takes index 1 as the event name, so the
    /// separator and field order matter. Null parameters are written as an empty collection.
    /// </summary>
    public override void LogEvent(EventParameters parameters) =>
        Lines.Add($"LogEvent; {parameters.EventName}; {parameters.Target}; {(parameters.GetFormattedParameters(item => item.ID) ?? []).ToJson()}");

    public override void SetVariable(string variable, string? value) => Lines.Add($"SetVariable {variable}={value}");

    public override void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters) =>
        Lines.Add("LogTransaction");

    public override AnalyticsState GetState() => AnalyticsState.Running;
}
