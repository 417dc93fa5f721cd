namespace Trellon.Pelmar;

/// <summary>Whether this device is registered for testing. Any thread may ask.</summary>
public static class TestDevice
{
    public static bool IsTestDevice() => DeviceBridge.Current.IsTestDevice;
}
