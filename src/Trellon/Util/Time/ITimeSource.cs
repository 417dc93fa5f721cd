namespace Trellon.Util;

/// <summary>The injectable view of the game's clocks. Dates are UTC; the numbers are milliseconds.</summary>
public interface ITimeSource
{
    DateTime Now { get; }

    bool UsingDeviceTime { get; }

    long BestGuessCurrentMillis { get; }

    DateTime BestGuessCurrentDateTime { get; }

    long AppCurrentSessionTime { get; }

    long AppTotalSessionTime { get; }
}
