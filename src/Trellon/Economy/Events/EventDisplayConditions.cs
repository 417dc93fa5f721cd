/*
 * Decides from a start date, an end date and a duration in seconds whether an event may show, is
 * over or can be deleted. Whether the duration counts before the start or after the end depends on
 * Type. IsOver, CanShow and CanDelete all rest on SecondsSinceEnd. Type and the duration are left
 * out of the reflection pass, so Serialize and Deserialize handle them by hand under their own
 * keys.
 */
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Events;

/// <summary>When an event may show.</summary>
public class EventDisplayConditions : ReflectionSerializable
{
    private const string TypeKey = "Type";
    private const string DurationKey = "Duration";
    private const double DeletionDelaySeconds = 24 * 60 * 60;

    /// <summary>Missing or empty means unlocked.</summary>
    [Optional]
    public SerializableExpression? UnlockConditions;

    [DoNotSerialize]
    public EventDisplayType Type;

    public DateTime StartDate;
    public DateTime EndDate;

    [Optional]
    public string UnlockConditionsTileSubtext = "Locked!";

    [DoNotSerialize]
    private float durationSeconds;

    public TimeSpan Duration => TimeSpan.FromSeconds(durationSeconds);

    public bool IsOver => SecondsSinceEnd(GameTime.Now) > 0;

    /// <summary>
    /// With a duration of 3600, a Calendar event that starts at 12:00 shows from just after 11:00,
    /// but a Duration event only from just after 12:00.
    /// </summary>
    public bool CanShow(DateTime now) =>
        (StartDate - now).TotalSeconds < (Type == EventDisplayType.Calendar ? durationSeconds : 0) && !IsOver;

    /// <summary>
    /// A type of None counts as infinitely long over, so such an event can be deleted at once,
    /// without the day's delay.
    /// </summary>
    public bool CanDelete(DateTime now) => SecondsSinceEnd(now) > DeletionDelaySeconds;

    public override void Serialize(ISerializer serializer)
    {
        base.Serialize(serializer);
        serializer.AddObject(TypeKey, Type.ToString());
        serializer.AddObject(DurationKey, durationSeconds);
    }

    public override void Deserialize(IDeserializer deserializer)
    {
        base.Deserialize(deserializer);
        // A missing duration leaves the present value alone.
        durationSeconds = (float?)deserializer.Deserialize(DurationKey, typeof(float)) ?? durationSeconds;
        if (deserializer.Deserialize(TypeKey, typeof(string)) is string text)
        {
            // An unknown name becomes None instead of failing the read. A missing one leaves Type
            // as it was, which in a new object is Calendar, the enum's zero value.
            Type = Enum.TryParse<EventDisplayType>(text, ignoreCase: true, out var type) ? type : EventDisplayType.None;
        }
    }

    public override IEnumerable<string> GetKnownKeys() => [.. base.GetKnownKeys(), DurationKey, TypeKey];

    // Worked out in seconds, because adding to a date at the end of the calendar would throw.
    private double SecondsSinceEnd(DateTime now) => Type switch
    {
        EventDisplayType.Calendar => (now - EndDate).TotalSeconds,
        EventDisplayType.Duration => (now - EndDate).TotalSeconds - durationSeconds,
        _ => double.PositiveInfinity,
    };
}
