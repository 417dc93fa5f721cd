namespace Trellon.Pelmar;

/// <summary>The device's identity. The desktop's bridge answers at once on any thread, so nobody ever waits for it.</summary>
public sealed record DeviceUID(bool OptedOut, string ID)
{
    private static volatile DeviceUID? cachedDeviceUID;

    static DeviceUID() => Engine.Resetting += CacheDeviceUIDNow;

    public static void CacheDeviceUIDNow() => cachedDeviceUID = null;

    public static DeviceUID GetCachedDeviceUID() => cachedDeviceUID ??= new DeviceUID(DeviceBridge.Current.IsOptedOut, GetStandardDeviceID());

    public static DeviceUID GetDeviceUIDNonBlocking() => GetCachedDeviceUID();

    public static string GetStandardDeviceID() => GetAndroidID();

    public static string GetAndroidID() => GetAllDeviceIDs().GetValueOrDefault("androidID", "");

    public static string GetAdMobTestDeviceID() => HashUtil.CalculateMd5Hash(GetAndroidID());

    public static Dictionary<string, string> GetAllDeviceIDs()
    {
        var ids = new Dictionary<string, string>();
        foreach (var entry in DeviceBridge.Current.GetAllIDs())
        {
            if (entry.Split(':', 2) is [var name, var value])
            {
                ids[name] = value;
            }
        }

        return ids;
    }
}
