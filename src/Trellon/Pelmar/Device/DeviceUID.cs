using Platform.Bridge;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>The device's identity, asked of the bridge once per process. Any thread may ask; only the main thread asks the bridge.</summary>
public sealed record DeviceUID(bool OptedOut, string ID)
{
    private static readonly BridgeAnswer<DeviceUID> cachedDeviceUID = new(() => Of(DeviceBridge.Current.GetCacheDeviceUIDNow()));

    static DeviceUID() => Engine.Resetting += cachedDeviceUID.Forget;

    /// <summary>Forgets the kept identity and has the bridge find it out afresh.</summary>
    public static void CacheDeviceUIDNow()
    {
        cachedDeviceUID.Forget();
        DeviceBridge.Current.CacheDeviceUIDNow();
    }

    /// <summary>From another thread than the main one, this waits until the main thread has asked the bridge.</summary>
    public static DeviceUID GetCachedDeviceUID() => cachedDeviceUID.Get();

    /// <summary>The identity kept here or by the bridge, without waiting; null when neither has one yet.</summary>
    public static DeviceUID? GetDeviceUIDNonBlocking()
    {
        try
        {
            return cachedDeviceUID.Peek() ?? (DeviceBridge.Current.GetCachedDeviceUID() is { } known ? cachedDeviceUID.Keep(Of(known)) : null);
        }
        catch (Exception error)
        {
            EngineLog.Warning("The device's identity is not known yet: " + error.Message);
            return null;
        }
    }

    public static string GetStandardDeviceID() => DeviceBridge.Current.GetPersistentID();

    public static string GetAndroidID() => GetStandardDeviceID();

    public static string GetAdMobTestDeviceID() => HashUtil.CalculateMd5Hash(GetAndroidID());

    /// <summary>Each entry of the bridge's list is split at its first ":"; an entry without one is left out.</summary>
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

    private static DeviceUID Of(DeviceIdentity identity) => new(identity.OptedOut, identity.Id);
}
