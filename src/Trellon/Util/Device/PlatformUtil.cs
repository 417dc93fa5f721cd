namespace Trellon.Util;

/// <summary>The platform that the servers know this build as, and the key names that go with it.</summary>
public static class PlatformUtil
{
    public const int IosPlatform = 8;
    public const int AndroidPlatform = 11;

    public static bool IsEditor() => false;

    public static int GetTargetPlatform() => AndroidPlatform;

    public static string GetPlatformString() => Choose("iOS", "Android");

    public static string GetDeviceIDName() => Choose("appleVID", "androidID");

    public static string GetAdIDName() => Choose("appleAdID", "androidAdID");

    private static string Choose(string ios, string android) => GetTargetPlatform() switch
    {
        IosPlatform => ios,
        AndroidPlatform => android,
        _ => "Other",
    };
}
