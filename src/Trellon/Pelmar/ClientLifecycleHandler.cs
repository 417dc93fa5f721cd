using System.Buffers;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <inheritdoc/>
public sealed class ClientLifecycleHandler : LifecycleHandler
{
    private static readonly SearchValues<char> VersionCharacters = SearchValues.Create("0123456789.");

    public const string TestingOverrideOSPreference = "OSOverride";
    public const string TestingOverrideOSValue = "OSValue";
    public const string TestingOverrideVersionPreference = "VersionOverride";
    public const string TestingOverrideVersionValue = "VersionValue";

    /// <summary>The digits and dots that the system's description ends in, or "0".</summary>
    public static string GetOSVersionName()
    {
        var description = SystemInfo.OperatingSystem;
        var start = description.AsSpan().LastIndexOfAnyExcept(VersionCharacters) + 1;
        return start == 0 || start == description.Length ? "0" : description[start..];
    }

    public override AppInstance GetCurrentAppInstance()
    {
        var version = Overridden(TestingOverrideVersionPreference, TestingOverrideVersionValue) ?? App.Version;
        var system = Overridden(TestingOverrideOSPreference, TestingOverrideOSValue) ?? GetOSVersionName();
        return new AppInstance
        {
            Version = AppInstance.EncodeVersion(version),
            VersionName = version,
            DeviceType = SystemInfo.DeviceModel,
            OsVersion = AppInstance.EncodeVersion(system),
            OsVersionName = system,
            ScreenWidth = Screen.Width,
            ScreenHeight = Screen.Height,
            DeviceWidth = Screen.Width,
            DeviceHeight = Screen.Height,
        };
    }

    protected override void InitInternal()
    {
        Orvane.Instance.OnPause += AppPaused;
        Orvane.Instance.OnResume += AppResumed;
        Orvane.Instance.OnShutdown += AppDestroyed;
    }

    private static string? Overridden(string switchKey, string valueKey) =>
        Preferences.GetString(switchKey, "false") == "true" ? Preferences.GetString(valueKey) : null;
}
