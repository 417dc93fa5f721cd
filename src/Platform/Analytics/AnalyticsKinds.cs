/*
 * Holds the texts written unchanged into a record's "kind" JSON field, so editing one changes the
 * uploaded data.
 */
namespace Platform.Analytics;

/// <summary>What an <see cref="AnalyticsRecord"/> holds.</summary>
public static class AnalyticsKinds
{
    public const string Event = "event";
    public const string Property = "property";
    public const string Purchase = "purchase";
    public const string Screen = "screen";
    public const string User = "user";
}
