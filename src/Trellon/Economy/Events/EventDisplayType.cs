namespace Trellon.Events;

public enum EventDisplayType
{
    /// <summary>Shows from the duration before the start date until the end date.</summary>
    Calendar,

    /// <summary>Shows from the start date until the duration after the end date.</summary>
    Duration,

    None,
}
