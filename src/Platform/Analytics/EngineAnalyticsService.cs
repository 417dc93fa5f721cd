/*
 * Passes user ids, events and purchases straight to AnalyticsUploader under one provider name,
 * with no started state of its own; whether a record is kept is decided there.
 */
using System.Text.Json.Nodes;

namespace Platform.Analytics;

/// <summary>The engine's own analytics: a user id, custom events and purchase transactions.</summary>
public static class EngineAnalyticsService
{
    public const string Provider = "engine";

    public static string UserId { get; private set; } = "";

    public static void SetUserId(string userId)
    {
        UserId = userId;
        AnalyticsUploader.Record(Provider, AnalyticsKinds.User, userId);
    }

    /// <summary>
    /// Null data is recorded as an empty object.
    /// </summary>
    public static void CustomEvent(string name, IDictionary<string, object?>? data) =>
        AnalyticsUploader.Record(Provider, AnalyticsKinds.Event, name, AnalyticsJson.Object(data));

    /// <summary>
    /// The price goes in as a decimal, not through AnalyticsJson.Value, which would make it a
    /// double.
    /// </summary>
    public static void Transaction(string productId, decimal price, string currencyCode, bool usesInAppPurchasing) =>
        AnalyticsUploader.Record(Provider, AnalyticsKinds.Purchase, productId, new JsonObject
        {
            ["price"] = price,
            ["currency"] = currencyCode,
            ["inAppPurchasing"] = usesInAppPurchasing,
        });
}
