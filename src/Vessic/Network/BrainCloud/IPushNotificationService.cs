using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The device's push token, made known to the backend. The game registers none today.</summary>
public interface IPushNotificationService
{
    void RegisterPushNotificationDeviceToken(PushPlatform platform, string token, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>The same, with the token as the push service handed it over.</summary>
    void RegisterPushNotificationDeviceToken(byte[] token, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
