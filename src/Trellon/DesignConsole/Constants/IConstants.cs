using Platform.Bridge;

namespace Trellon.DesignConsole;

/// <summary>The test switches that the design console edits and the rest of the program reads.</summary>
public interface IConstants
{
    /// <summary>The game's current time, in UTC.</summary>
    DateTime Now { get; }

    /// <summary>Makes the game's clock follow the device's, plus <see cref="LocalTimeSecondsOffset"/>.</summary>
    bool UseLocalTime { get; set; }

    NetworkReachability? OverrideReachability { get; set; }

    /// <summary>Makes the consent flow take the device to be in the European Economic Area.</summary>
    bool TestGDPR { get; set; }

    bool TestATT { get; }

    bool UseTestIncentivizedVideoAdUnit { get; }

    double LocalTimeSecondsOffset { get; set; }

    bool LogLocalNotifications { get; set; }

    /// <summary>Applies the test keys of the remote configuration as well.</summary>
    bool UseFirebaseTestParams { get; set; }

    int RemoteConfigFetcherArtificialDelaySeconds { get; set; }
}
