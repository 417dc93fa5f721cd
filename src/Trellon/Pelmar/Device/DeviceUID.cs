namespace Trellon.Pelmar;

/// <summary>The device's identifiers.</summary>
// TODO(backend): the cached device id and the single identifiers.
public static class DeviceUID
{
    public static string GetStandardDeviceID() => GetAllDeviceIDs().GetValueOrDefault("androidID", "");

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
