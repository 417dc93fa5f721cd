/*
 * Keeps the switches as plain auto-properties, so a new instance has them off, no reachability
 * override and zero for both numbers.
 */
using Platform.Bridge;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>The framework's test switches. Slot files hold the settable properties in the order declared here.</summary>
[Serializable]
public class DefaultGameplayConfigurationConstants : IConstants
{
    /// <summary>
    /// With UseLocalTime on, an offset of 3600 gives one hour ahead of Clock.UtcNow; with it off,
    /// the offset has no effect.
    /// </summary>
    public DateTime Now => UseLocalTime ? Clock.UtcNow.AddSeconds(LocalTimeSecondsOffset) : TimeUtil.BestGuessCurrentDateTime;

    public bool UseLocalTime { get; set; }

    public NetworkReachability? OverrideReachability { get; set; }

    public bool TestGDPR { get; set; }

    public bool TestATT { get; set; }

    public bool UseTestIncentivizedVideoAdUnit { get; set; }

    public double LocalTimeSecondsOffset { get; set; }

    public bool LogLocalNotifications { get; set; }

    public bool UseFirebaseTestParams { get; set; }

    public int RemoteConfigFetcherArtificialDelaySeconds { get; set; }
}
