namespace BrainCloudInterface;

/// <summary>The real-time connection, tried again after the failures that the backend reports while it is still getting ready.</summary>
public class RTTServiceRuntime(BackendWrapper wrapper) : IRTTService
{
    public const int MaxRetries = 20;

    private bool enabled;

    public bool IsRTTEnabled() => enabled;

    public void DisableRTT() => enabled = false;

    public void DeregisterRTTMessagingCallback() => wrapper.MessagingCallback = null;

    public void RegisterRTTMessagingCallback(RTTCallback callback) => wrapper.MessagingCallback = json => callback(json);

    public void EnableRTT(RTTConnectionType type, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Attempt(0, success, failure, cbObject);

    private void Attempt(int attempt, SuccessCallback? success, FailureCallback? failure, object? cbObject) => wrapper.EnableRTT(
        (json, callbackObject) =>
        {
            enabled = true;
            success?.Invoke(json, callbackObject);
        },
        (status, reason, error, callbackObject) =>
        {
            if (status == 400 && reason == -1 && attempt < MaxRetries)
            {
                DisableRTT();
                Attempt(attempt + 1, success, failure, callbackObject);
                return;
            }

            failure?.Invoke(status, reason, error, callbackObject);
        },
        cbObject);
}
