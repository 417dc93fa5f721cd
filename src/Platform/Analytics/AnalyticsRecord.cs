using System.Globalization;
using System.Text.Json.Nodes;

namespace Platform.Analytics;

/// <summary>
/// One thing that a provider's service was told: an event, a user property, a purchase or a screen. The id is unique within
/// the installation, so that a batch sent twice is stored once. A record whose data is a single text, such as a screen's name,
/// keeps the text itself and makes its JSON only when it is read, so that recording one makes no object on the caller's
/// thread.
/// </summary>
public readonly struct AnalyticsRecord
{
    private readonly string launch;
    private readonly long number;
    private readonly JsonObject? data;
    private readonly string? textName;
    private readonly string? text;

    /// <param name="launch">The uploader's own part of the id, the same for every record of one process.</param>
    /// <param name="number">The record's place in its launch, the rest of the id.</param>
    /// <param name="provider">The service that was told, such as "suite".</param>
    /// <param name="kind">One of the <see cref="AnalyticsKinds"/>.</param>
    public AnalyticsRecord(string launch, long number, long time, string provider, string kind, string name, JsonObject? data)
    {
        (this.launch, this.number, Time, Provider, Kind, Name, this.data) = (launch, number, time, provider, kind, name, data);
    }

    /// <summary>A record whose data is the one text <paramref name="text"/> under <paramref name="textName"/>.</summary>
    public AnalyticsRecord(string launch, long number, long time, string provider, string kind, string name, string textName, string? text)
        : this(launch, number, time, provider, kind, name, data: null)
    {
        (this.textName, this.text) = (textName, text);
    }

    public string Id => string.Create(CultureInfo.InvariantCulture, $"{launch}-{number}");

    public long Time { get; }

    public string Provider { get; }

    public string Kind { get; }

    public string Name { get; }

    /// <summary>The record's data; that of a single text is made anew at each read.</summary>
    public JsonObject? Data => textName is null ? data : new JsonObject { [textName] = text };

    public JsonObject ToJson() => new()
    {
        ["id"] = Id,
        ["time"] = Time,
        ["provider"] = Provider,
        ["kind"] = Kind,
        ["name"] = Name,
        ["data"] = textName is null ? data?.DeepClone() : Data,
    };
}
