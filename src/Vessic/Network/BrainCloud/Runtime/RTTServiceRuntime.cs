/*
 * Controls the real-time connection through the wrapper and routes chat and messaging callbacks by
 * service name. EnableRTT starts a chain of attempts in which each retry is started from the
 * failure callback of the one before.
 */
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The real-time connection, tried again after the failures that the backend reports while it is still getting ready.</summary>
public class RTTServiceRuntime(BackendWrapper wrapper) : IRTTService
{
    /// <summary>
    /// Counts retries after the first attempt, so up to 21 attempts are made in total.
    /// </summary>
    public const int MaxRetries = 20;
    public const string ChatService = "chat";
    public const string MessagingService = "messaging";

    public event Action? ConnectionLost
    {
        add => wrapper.RTTConnectionLost += value;
        remove => wrapper.RTTConnectionLost -= value;
    }

    public bool IsRTTEnabled() => wrapper.RTTEnabled;

    public void DisableRTT() => wrapper.DisableRTT();

    public void EnableRTT(RTTConnectionType type, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Attempt(0, success, failure, cbObject);

    public void DeregisterRTTChatCallback() => wrapper.DeregisterRTTCallback(ChatService);

    public void RegisterRTTChatCallback(Action<string> callback) => wrapper.RegisterRTTCallback(ChatService, callback);

    public void DeregisterRTTMessagingCallback() => wrapper.DeregisterRTTCallback(MessagingService);

    public void RegisterRTTMessagingCallback(Action<string> callback) => wrapper.RegisterRTTCallback(MessagingService, callback);

    /// <summary>
    /// Passes success straight through, and reports a failure to the caller only when it is not
    /// retried.
    /// </summary>
    private void Attempt(int attempt, SuccessCallback? success, FailureCallback? failure, object? cbObject) => wrapper.EnableRTT(
        success,
        (status, reason, error, callbackObject) =>
        {
            // Only this pair of status and reason is retried; at attempt 20 the test fails and the
            // failure is reported.
            if (status == 400 && reason == -1 && attempt < MaxRetries)
            {
                // The connection is switched off before the next attempt enables it again; there
                // is no delay between the two.
                DisableRTT();
                Attempt(attempt + 1, success, failure, callbackObject);
                return;
            }

            failure?.Invoke(status, reason, error, callbackObject);
        },
        cbObject);
}
