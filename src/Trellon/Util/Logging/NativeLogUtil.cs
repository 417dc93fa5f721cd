using Platform.Bridge;

namespace Trellon.Util;

/// <summary>The device's own log, for support tickets and the design console.</summary>
public static class NativeLogUtil
{
    /// <summary>The lines of one process, or null when the device will not give them.</summary>
    public static string? CollectLogMessages(string? pidToCollect = null)
    {
        try
        {
            return DeviceBridge.Current.CollectLogMessages(pidToCollect);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
