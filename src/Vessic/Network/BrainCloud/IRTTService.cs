namespace BrainCloudInterface;

/// <summary>The real-time connection.</summary>
public interface IRTTService
{
    bool IsRTTEnabled();

    void DisableRTT();

    /// <summary>A failure with status 400 and reason -1 is tried again, up to 20 times, before the caller hears of it.</summary>
    void EnableRTT(RTTConnectionType type, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void DeregisterRTTMessagingCallback();

    /// <summary>Replaces the one callback that receives the real-time messages of the message boxes.</summary>
    void RegisterRTTMessagingCallback(RTTCallback callback);
}
