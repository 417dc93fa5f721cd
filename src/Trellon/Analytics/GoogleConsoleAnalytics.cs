using System.Globalization;
using Platform.Analytics;
using Platform.Store;
using Trellon.Config;
using Trellon.Util;

namespace Trellon.Analytics;

/// <summary>The game services' events: counters that some events raise, for a signed-in player, by the static map.</summary>
public class GoogleConsoleAnalytics : IAnalytics
{
    public GoogleConsoleAnalytics()
    {
        GoogleConsoleEvents = [];
        var analytics = StaticConfigurationFile.StaticConfig.GetChildDictionary("Analytics", "GoogleConsoleEvents");
        foreach (var (name, value) in analytics)
        {
            GoogleConsoleEvents[name] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        }
    }

    /// <summary>From an event's name to the game services' entry; an event without one raises no counter.</summary>
    public static Dictionary<string, string> GoogleConsoleEvents { get; private set; } = [];

    public void SetCurrentScreen(string screenName)
    {
    }

    public void LogEvent(EventParameters parameters)
    {
        if ((parameters.Target & AnalyticsTarget.Console) == 0)
        {
            return;
        }

        if (!GoogleConsoleEvents.TryGetValue(parameters.EventName, out var mapped) || string.IsNullOrEmpty(mapped))
        {
            return;
        }

        if (GameServicesEvents.IsSignedIn)
        {
            var amount = parameters.GoogleAmount == 0 ? 1 : parameters.GoogleAmount;
            GameServicesEvents.Increment(parameters.EventName.ToLowerInvariant().Replace(' ', '_'), amount);
        }
    }

    public void SetVariable(string variable, string? value)
    {
    }

    public void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters)
    {
    }

    public AnalyticsState GetState() => AnalyticsState.Running;
}
