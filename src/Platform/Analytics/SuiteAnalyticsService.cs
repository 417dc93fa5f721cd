using System.Text.Json.Nodes;

namespace Platform.Analytics;

/// <summary>The platform suite's analytics: events with typed parameters, user properties and a user id.</summary>
public static class SuiteAnalyticsService
{
    public const string Provider = "suite";
    public const string ScreenViewEvent = "screen_view";
    public const string ScreenNameParameter = "screen_name";

    public static string UserId { get; private set; } = "";

    public static void SetUserId(string userId)
    {
        UserId = userId;
        AnalyticsUploader.Record(Provider, AnalyticsKinds.User, userId);
    }

    public static void LogEvent(string name, IReadOnlyList<SuiteParameter> parameters)
    {
        JsonObject data = [];
        foreach (var parameter in parameters)
        {
            data[parameter.Name] = AnalyticsJson.Value(parameter.Value);
        }

        AnalyticsUploader.Record(Provider, name == ScreenViewEvent ? AnalyticsKinds.Screen : AnalyticsKinds.Event, name, data);
    }

    /// <summary>The same record as <see cref="LogEvent"/> of <see cref="ScreenViewEvent"/> with the screen's name, made without a list.</summary>
    public static void LogScreen(string screenName) =>
        AnalyticsUploader.RecordText(Provider, AnalyticsKinds.Screen, ScreenViewEvent, ScreenNameParameter, screenName);

    /// <summary>A value of null clears the property.</summary>
    public static void SetUserProperty(string name, string? value) =>
        AnalyticsUploader.Record(Provider, AnalyticsKinds.Property, name, new JsonObject { ["value"] = value });
}
