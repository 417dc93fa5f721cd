/*
 * Registers a device's push token through one wrapper operation, with the token given either as
 * ready text or as raw bytes.
 */
using System.Text.Json.Nodes;
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>Push tokens, each operation forwarded to the library's of the same name.</summary>
public class PushNotificationServiceRuntime(BackendWrapper wrapper) : IPushNotificationService
{
    private const string Operation = "pushNotification/registerPushNotificationDeviceToken";

    /// <summary>
    /// The platform is sent as its enum member name, so renaming a member changes the request.
    /// </summary>
    public void RegisterPushNotificationDeviceToken(PushPlatform platform, string token, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call(Operation, new JsonObject { ["deviceType"] = platform.ToString(), ["deviceToken"] = token }, success, failure, cbObject);

    /// <summary>
    /// Bytes are written as lower-case hex, two digits each: 0x0A, 0xFF becomes "0aff".
    /// </summary>
    public void RegisterPushNotificationDeviceToken(byte[] token, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call(Operation, new JsonObject { ["deviceToken"] = Convert.ToHexStringLower(token) }, success, failure, cbObject);
}
