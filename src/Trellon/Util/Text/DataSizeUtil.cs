using System.Globalization;

namespace Trellon.Util;

/// <summary>Turns byte counts into texts such as "1.5 KB".</summary>
public static class DataSizeUtil
{
    private const int Step = 1024;

    private static readonly string[] Units = ["B", "KB", "MB", "GB", "TB", "PB"];

    public static string GetDataUnit(long bytes, out long unitSize)
    {
        unitSize = 1;
        foreach (string unit in Units)
        {
            if (bytes < unitSize * Step)
            {
                return unit;
            }

            unitSize *= Step;
        }

        return "EB";
    }

    /// <summary>In both formats {0} is the amount and {1} the unit; <paramref name="byteFormat"/> is for whole bytes.</summary>
    public static string FormatDataSize(long bytes, string format = "{0:N1} {1}", string byteFormat = "{0:N0} {1}")
    {
        string unit = GetDataUnit(bytes, out long unitSize);
        return unitSize == 1
            ? string.Format(CultureInfo.CurrentCulture, byteFormat, bytes, unit)
            : string.Format(CultureInfo.CurrentCulture, format, (double)bytes / unitSize, unit);
    }
}
