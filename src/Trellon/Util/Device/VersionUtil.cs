using System.Globalization;

namespace Trellon.Util;

/// <summary>Three-part versions as integers: 3.2.1 is 30201. A part that is missing or no number counts as 0.</summary>
public static class VersionUtil
{
    public static int ConvertToInt(string version) => ConvertToInt(version, out _, out _, out _);

    public static int ConvertToInt(string version, out int major, out int minor, out int patch)
    {
        var parts = version.Split('.');
        int Part(int index) => int.TryParse(parts.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out var value) ? value : 0;
        (major, minor, patch) = (Part(0), Part(1), Part(2));
        return major * 10000 + minor * 100 + patch;
    }

    public static string ConvertToString(int version) => $"{version / 10000}.{version / 100 % 100}.{version % 100}";
}
