namespace Trellon.Analytics;

/// <summary>The providers that an event is meant for, as a bit set.</summary>
[Flags]
public enum AnalyticsTarget
{
    None = 0,
    Ormel = 1,
    Facebook = 4,
    OrmelFacebook = 5,

    /// <summary>Its second bit has no provider.</summary>
    GoogleFacebook = 6,
    Firebase = 8,
    OrmelFirebase = 9,
    FacebookFirebase = 12,
    OrmelFacebookFirebase = 13,
    AppsFlyer = 16,

    /// <summary>Not a bit of its own: such events reach the engine and attribution providers too.</summary>
    Console = 17,
    OrmelFacebookAppsFlyer = 21,
    FacebookFirebaseConsole = 29,
    All = 255,
}
