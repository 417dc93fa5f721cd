/*
 * Keeps the attribution state in static properties and turns calls into records for
 * AnalyticsUploader. Initialize must come before Start, which needs the developer key. User ids,
 * events and purchases all pass through Send, which drops them unless the service is started.
 */
using System.Text.Json.Nodes;

namespace Platform.Analytics;

/// <summary>
/// The attribution service: started with a developer key and an app id, told the customer's user id, events and purchases.
/// What it is told while stopped is lost, as on a device.
/// </summary>
public static class AttributionService
{
    public const string Provider = "attribution";

    public static bool IsDebug { get; private set; }

    public static bool IsStarted { get; private set; }

    public static bool SharingBlocked { get; private set; }

    public static string DeveloperKey { get; private set; } = "";

    public static string AppId { get; private set; } = "";

    public static string CustomerUserId { get; private set; } = "";

    public static object? Callbacks { get; private set; }

    public static void SetIsDebug(bool debug) => IsDebug = debug;

    public static void Initialize(string developerKey, string appId, object callbacks)
    {
        (DeveloperKey, AppId, Callbacks) = (developerKey, appId, callbacks);
    }

    /// <summary>
    /// With an empty key this leaves the service stopped, and would also stop one that was running.
    /// </summary>
    public static void Start() => IsStarted = DeveloperKey != "";

    public static void Stop() => IsStarted = false;

    /// <summary>
    /// The id is kept even while stopped, but its record is then dropped and Start does not send it
    /// again.
    /// </summary>
    public static void SetCustomerUserId(string userId)
    {
        CustomerUserId = userId;
        Send(AnalyticsKinds.User, userId, null);
    }

    /// <summary>
    /// Records made from now on carry the flag as true; those already queued keep the value they
    /// were made with.
    /// </summary>
    public static void BlockSharingWithAllPartners() => SharingBlocked = true;

    public static void SendEvent(string name, IDictionary<string, string> values) =>
        Send(AnalyticsKinds.Event, name, AnalyticsJson.Object(values));

    /// <summary>
    /// The values are copied, so the caller's dictionary stays unchanged, and the revenue remains
    /// text. Without "af_content_id" the record's name is empty.
    /// </summary>
    public static void ReportPurchase(IDictionary<string, string> values, string revenue, string currencyCode)
    {
        var data = AnalyticsJson.Object(values);
        data["revenue"] = revenue;
        data["currency"] = currencyCode;
        Send(AnalyticsKinds.Purchase, values.TryGetValue("af_content_id", out var product) ? product : "", data);
    }

    private static void Send(string kind, string name, JsonObject? data)
    {
        if (!IsStarted)
        {
            return;
        }

        // SetCustomerUserId passes null, so an object is made here to hold the flag.
        data ??= [];
        data["sharingBlocked"] = SharingBlocked;
        AnalyticsUploader.Record(Provider, kind, name, data);
    }
}
