using System.Text.Json.Nodes;

namespace Platform.Analytics;

/// <summary>The social network's app events. On a desktop the network's library is ready as soon as it is asked.</summary>
public static class SocialAppEvents
{
    public const string Provider = "social";

    public static bool IsInitialized => true;

    public static void LogAppEvent(string name, float? valueToSum, IDictionary<string, object?>? parameters)
    {
        var data = AnalyticsJson.Object(parameters);
        if (valueToSum is { } sum)
        {
            data["_valueToSum"] = sum;
        }

        AnalyticsUploader.Record(Provider, AnalyticsKinds.Event, name, data);
    }

    public static void LogPurchase(float amount, string currencyCode, IDictionary<string, object?>? parameters)
    {
        var data = AnalyticsJson.Object(parameters);
        data["amount"] = amount;
        data["currency"] = currencyCode;
        AnalyticsUploader.Record(Provider, AnalyticsKinds.Purchase, (string?)data["sku"] ?? "", data);
    }
}
