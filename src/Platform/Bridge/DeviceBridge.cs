using System.Text.Json.Nodes;

namespace Platform.Bridge;

/// <summary>The device bridge in use, and the way back from the device into the game.</summary>
public static class DeviceBridge
{
    /// <summary>The scene object that receives the bridge's messages.</summary>
    public const string ReceiverName = "Orvane";

    public static IDeviceBridge Current { get; set; } = new DesktopBridge();

    /// <summary>Answers the callback that the game registered under a name, in the next frame. Safe from any thread.</summary>
    public static void SendCallback(string callbackName, JsonObject? userData = null)
    {
        var message = new JsonObject { ["message"] = callbackName, ["userData"] = userData }.ToJsonString();
        MainThread.Post(() => SceneObject.Find(ReceiverName)?.Send("NativeCallback", message));
    }
}
