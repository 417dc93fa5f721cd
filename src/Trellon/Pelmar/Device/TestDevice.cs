using System.Runtime.CompilerServices;
using Platform.Bridge;

namespace Trellon.Pelmar;

/// <summary>Whether this device is registered for testing, asked of the bridge once per process. Any thread may ask.</summary>
public static class TestDevice
{
    private static readonly BridgeAnswer<StrongBox<bool>> cachedTestDeviceValue = new(() => new StrongBox<bool>(DeviceBridge.Current.IsTestDevice));

    static TestDevice() => Engine.Resetting += cachedTestDeviceValue.Forget;

    /// <summary>From another thread than the main one, this waits until the main thread has asked the bridge.</summary>
    public static bool IsTestDevice() => cachedTestDeviceValue.Get().Value;
}
