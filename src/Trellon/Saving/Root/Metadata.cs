/*
 * Stamps a new save with the time, device and versions through the public constructor, which
 * copies the launch-time statics, so these must be set before it runs.
 */
namespace Trellon.Saving;

/// <summary>When, where and by which build a save was written. Versions are codes: 2.4.4 is 20404.</summary>
public class Metadata
{
    public DateTime SaveDate;
    public string SavingDeviceName = DeviceNameAtLaunch;
    public int AppVersion;

    /// <summary>The oldest version that may read this save.</summary>
    public int MinAppVersion;

    [Optional]
    public string? SavingDeviceID;

    [Optional]
    public int BuildNumber;

    public Metadata(int currentAppVersion, int currentMinAppVersion, int buildNumber)
    {
        SaveDate = Clock.UtcNow;
        SavingDeviceID = DeviceIDAtLaunch;
        AppVersion = currentAppVersion;
        MinAppVersion = currentMinAppVersion;
        BuildNumber = buildNumber;
    }

    /// <summary>
    /// ConstructorCache also searches non-public constructors, so it finds this one.
    /// </summary>
    private Metadata()
    {
    }

    public static string DeviceNameAtLaunch { get; set; } = "Error, Uninitialized";

    public static string DeviceIDAtLaunch { get; set; } = "";

    /// <summary>
    /// 11205 gives 11205 / 10000 = 1, 1205 / 100 = 12 and a remainder of 5: "1.12.5". The last two
    /// parts must stay below 100, or they spill into the part before.
    /// </summary>
    public static string VersionText(int code) => $"{code / 10000}.{code % 10000 / 100}.{code % 100}";

    public override string ToString() =>
        $"[Metadata: SaveDate={SaveDate}, SavingDeviceName={SavingDeviceName}, SavedDeviceID={SavingDeviceID} "
        + $"AppVersion={AppVersion}, MinAppVersion={MinAppVersion}, BuildNumber={BuildNumber}]";
}
