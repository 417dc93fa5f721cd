/*
 * Carries one event from the caller to the sinks: a name, a target bit set, an amount and named
 * parameters. Parameters may be null, which reads as empty and is replaced by a new dictionary on
 * the first write. Sinks either enumerate the raw values or ask GetFormattedParameters for a
 * version with configuration items replaced.
 */
using System.Collections;
using Trellon.Config;

namespace Trellon.Analytics;

/// <summary>One analytics event. Nobody copies it, so leave it alone once it has been logged.</summary>
public class EventParameters(AnalyticsTarget target, string eventName, long? amount, Dictionary<string, object?>? parameters)
    : IEnumerable<KeyValuePair<string, object?>>
{
    public EventParameters(AnalyticsTarget target, string eventName)
        : this(target, eventName, null, [])
    {
    }

    public string EventName { get; set; } = eventName;

    /// <summary>Carried beside the parameters; the game-services console counts it as the increment.</summary>
    public long GoogleAmount { get; set; } = amount ?? 0;

    /// <summary>
    /// Holds the very dictionary that was passed in, so writes through this event show up in the
    /// caller's copy too.
    /// </summary>
    public Dictionary<string, object?>? Parameters { get; set; } = parameters;

    public AnalyticsTarget Target { get; set; } = target;

    public object? this[string key]
    {
        // A missing key, a null value and a null dictionary all read as null.
        get => Parameters?.GetValueOrDefault(key);
        set => (Parameters ??= [])[key] = value;
    }

    public static EventParameters ToAppsFlyer(string name, Dictionary<string, object?>? parameters = null) =>
        new(AnalyticsTarget.AppsFlyer, name, null, parameters);

    public static EventParameters ToFirebase(string name, Dictionary<string, object?>? parameters = null) =>
        new(AnalyticsTarget.Firebase, name, null, parameters);

    public static EventParameters ToFacebook(string name, string? parameterName = null, object? parameterValue = null)
    {
        var record = new EventParameters(AnalyticsTarget.Facebook, name);
        // A name without a value, or a value without a name, leaves the event with no parameters.
        if (!string.IsNullOrEmpty(parameterName) && parameterValue is not null)
        {
            record.Add(parameterName, parameterValue);
        }

        return record;
    }

    /// <summary>
    /// Throws if the key is already there, unlike the indexer, which overwrites. Together with the
    /// enumerator it also allows collection initialisers.
    /// </summary>
    public void Add(string key, object? value) => (Parameters ??= []).Add(key, value);

    /// <summary>The parameters with configuration items formatted; a copy if anything had to be replaced.</summary>
    public Dictionary<string, object?>? GetFormattedParameters(Func<IItem, object?> itemFormatter, bool nullAsString = false)
    {
        // With nothing to replace this returns the event's own dictionary, or null, so callers
        // must treat the result as read-only.
        if (Parameters is null || !Parameters.Values.Any(value => value is IItem || (nullAsString && value is null)))
        {
            return Parameters;
        }

        // With nullAsString, an item, a null and 5 become the formatter's result, "null" and 5;
        // without it the null falls to the last arm and stays null.
        return Parameters.ToDictionary(pair => pair.Key, pair => pair.Value switch
        {
            IItem item => itemFormatter(item),
            null when nullAsString => "null",
            var plain => plain,
        });
    }

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => (Parameters ?? []).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
