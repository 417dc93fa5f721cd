namespace Trellon.Util;

/// <summary>How often a notification repeats; 0 for never, which is all that the game uses.</summary>
[Flags]
#pragma warning disable CA1714, CA2217 // the values are those of the device's own calendar units, not a clean set of flags
public enum CalendarUnit
#pragma warning restore CA1714, CA2217
{
    None = 0,
    Era = 2,
    Year = 4,
    Month = 8,
    Day = 16,
    Hour = 32,
    Minute = 64,
    Second = 128,
    Week = 256,
    Weekday = 512,
    WeekdayOrdinal = 1028,
    Quarter = 2048,
}
