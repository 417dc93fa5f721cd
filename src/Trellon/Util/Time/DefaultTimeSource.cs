/*
 * Forwards to the static clocks: Now and UsingDeviceTime to GameTime, where a tester's override
 * applies, the rest to TimeUtil, which knows nothing of it.
 */
namespace Trellon.Util;

/// <summary>The real clocks.</summary>
public class DefaultTimeSource : ITimeSource
{
    public DateTime Now => GameTime.Now;

    public bool UsingDeviceTime => GameTime.UsingDeviceTime;

    public long BestGuessCurrentMillis => TimeUtil.CurrentTime;

    public DateTime BestGuessCurrentDateTime => TimeUtil.BestGuessCurrentDateTime;

    public long AppCurrentSessionTime => TimeUtil.AppCurrentSessionTime;

    public long AppTotalSessionTime => TimeUtil.AppTotalSessionTime;
}
