using System.Globalization;
using System.Text.RegularExpressions;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>Describes this installation, and holds the id that the backend gave that description.</summary>
public sealed partial class AppInstance : IEquatable<AppInstance>
{
    private ulong appInstanceID;

    public long Version { get; init; }

    public string VersionName { get; init; } = "";

    public string DeviceType { get; init; } = "";

    public long OsVersion { get; init; }

    public string OsVersionName { get; init; } = "";

    public int ScreenWidth { get; init; }

    public int ScreenHeight { get; init; }

    public int DeviceWidth { get; init; }

    public int DeviceHeight { get; init; }

    /// <summary>Versions count by their low 32 bits, which are all that is stored.</summary>
    private (uint, string, uint, int, int, int, int) Description =>
        ((uint)Version, DeviceType, (uint)OsVersion, ScreenWidth, ScreenHeight, DeviceWidth, DeviceHeight);

    /// <summary>Packs the first up to four dotted numbers in the text into bytes, from the highest down.</summary>
    public static long EncodeVersion(string? text)
    {
        try
        {
            var groups = VersionPattern().Match(text ?? "").Value.Split('.', StringSplitOptions.RemoveEmptyEntries);
            return groups.Select((group, index) => (long)int.Parse(group, CultureInfo.InvariantCulture) << (24 - (8 * index))).Aggregate(0L, (all, one) => all | one);
        }
        catch (OverflowException error)
        {
            Pelmar.LogWarning("Invalid version number " + text + error.Message);
            return 0;
        }
    }

    public static string DecodeVersion(long version)
    {
        byte[] groups = [(byte)(version >> 24), (byte)(version >> 16), (byte)(version >> 8), (byte)version];
        return string.Join('.', groups.Take(Math.Max(1, groups.AsSpan().LastIndexOfAnyExcept((byte)0) + 1)));
    }

    public static AppInstance Read(ExtendedDataInputStream input)
    {
        var (version, deviceType, osVersion) = (input.ReadUnsignedInt(), input.ReadUTF(), input.ReadUnsignedInt());
        return new AppInstance
        {
            Version = version,
            VersionName = DecodeVersion(version),
            DeviceType = deviceType,
            OsVersion = osVersion,
            OsVersionName = DecodeVersion(osVersion),
            ScreenWidth = input.ReadUnsignedShort(),
            ScreenHeight = input.ReadUnsignedShort(),
            DeviceWidth = input.ReadUnsignedShort(),
            DeviceHeight = input.ReadUnsignedShort(),
            appInstanceID = input.ReadUnsignedLong(),
        };
    }

    /// <summary>0 until assigned. Safe from any thread.</summary>
    public ulong GetAppInstanceID() => Interlocked.Read(ref appInstanceID);

    public void SetAppInstanceID(ulong id) => Interlocked.Exchange(ref appInstanceID, id);

    public void Write(ExtendedDataOutputStream output, bool includeAppInstanceID)
    {
        output.WriteUnsignedInt((uint)Version);
        output.WriteUTF(DeviceType);
        output.WriteUnsignedInt((uint)OsVersion);
        Array.ForEach([ScreenWidth, ScreenHeight, DeviceWidth, DeviceHeight], output.WriteShort);
        if (includeAppInstanceID)
        {
            output.WriteUnsignedLong(GetAppInstanceID());
        }
    }

    public long Check()
    {
        using var bytes = new MemoryStream();
        var output = new ExtendedDataOutputStream(bytes);
        Write(output, includeAppInstanceID: true);
        output.Flush();
        return Crc32.Of(bytes.ToArray());
    }

    public bool EqualsExceptForAppInstanceID(AppInstance other) => Description == other.Description;

    public bool Matches(AppInstance other) => (GetAppInstanceID() is not 0 and var id && id == other.GetAppInstanceID()) || EqualsExceptForAppInstanceID(other);

    public bool Equals(AppInstance? other) => other is not null && EqualsExceptForAppInstanceID(other) && GetAppInstanceID() == other.GetAppInstanceID();

    public override bool Equals(object? obj) => Equals(obj as AppInstance);

    public override int GetHashCode() => Description.GetHashCode();

    [GeneratedRegex(@"(([0-9])+\.){0,3}([0-9])+")]
    private static partial Regex VersionPattern();
}
