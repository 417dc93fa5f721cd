namespace Trellon.Util;

/// <summary>A moment in milliseconds, with the kind of clock that it was read from.</summary>
public readonly struct Timestamp : IEquatable<Timestamp>
{
    public Timestamp(long millis, TimestampType type)
        : this(millis, 0, type)
    {
    }

    public Timestamp(long millis, long elapsedRealtime, TimestampType type)
    {
        TimestampMillis = millis;
        TimeType = type;
        ElapsedRealtimeTimestamp = type == TimestampType.ElapsedRealtime ? millis : elapsedRealtime;
    }

    /// <summary>The numbers travel in data streams.</summary>
    public enum TimestampType
    {
        /// <summary>Since 1970, from a trusted source.</summary>
        ServerTime = 1,

        /// <summary>Since 1970, from the device's clock.</summary>
        WallClockTime = 2,

        /// <summary>From the timestamp to some later moment.</summary>
        TimeSinceNow = 3,

        /// <summary>A reading of the monotonic clock.</summary>
        ElapsedRealtime = 4,
    }

    public long TimestampMillis { get; }

    public TimestampType TimeType { get; }

    /// <summary>The monotonic reading at which the timestamp was taken, or 0 when that is not known.</summary>
    public long ElapsedRealtimeTimestamp { get; }

    public static Timestamp NewElapsedRealtimeTimestamp() => new(TimeManager.GetElapsedRealtime(), TimestampType.ElapsedRealtime);

    public static Timestamp NewCurrentWallClockTimestamp() => new(TimeManager.CurrentTimeMillis(), TimestampType.WallClockTime);

    /// <summary>Moves a monotonic reading to a clock that read <paramref name="actual"/> at <paramref name="reference"/>.</summary>
    public Timestamp Convert(long reference, long actual, TimestampType newType)
    {
        if (TimeType != TimestampType.ElapsedRealtime)
        {
            Log.TagW("Timestamp", "Attempt to covert non-ElapsedRealtime timestamp");
            return this;
        }

        var millis = newType == TimestampType.TimeSinceNow ? reference - TimestampMillis : actual + TimestampMillis - reference;
        return new Timestamp(millis, TimestampMillis, newType);
    }

    public long Check() => TimestampMillis / 1000 + (int)TimeType;

    public bool Equals(Timestamp other) =>
        TimestampMillis == other.TimestampMillis
        && TimeType == other.TimeType
        && ElapsedRealtimeTimestamp == other.ElapsedRealtimeTimestamp;

    public override bool Equals(object? obj) => obj is Timestamp other && Equals(other);

    public static bool operator ==(Timestamp left, Timestamp right) => left.Equals(right);

    public static bool operator !=(Timestamp left, Timestamp right) => !left.Equals(right);

    public override int GetHashCode() => unchecked((int)Check());

    public override string ToString() => $"Timestamp: {TimestampMillis} - {TimeType}";
}
