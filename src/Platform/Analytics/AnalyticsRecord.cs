using System.Text.Json.Nodes;

namespace Platform.Analytics;

/// <summary>
/// One thing that a provider's service was told: an event, a user property, a purchase or a screen. The id is unique within
/// the installation, so that a batch sent twice is stored once.
/// </summary>
/// <param name="Provider">The service that was told, such as "suite".</param>
/// <param name="Kind">One of the <see cref="AnalyticsKinds"/>.</param>
public sealed record AnalyticsRecord(string Id, long Time, string Provider, string Kind, string Name, JsonObject? Data)
{
    public JsonObject ToJson() => new()
    {
        ["id"] = Id,
        ["time"] = Time,
        ["provider"] = Provider,
        ["kind"] = Kind,
        ["name"] = Name,
        ["data"] = Data?.DeepClone(),
    };
}
