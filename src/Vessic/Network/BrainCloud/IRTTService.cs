using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The real-time connection, and the one handler each of chat and messaging has for what it brings.</summary>
public interface IRTTService
{
    /// <summary>Raised on the main thread when a connection that was up drops on its own.</summary>
    event Action? ConnectionLost;

    bool IsRTTEnabled();

    void DisableRTT();

    /// <summary>A failure with status 400 and reason -1 is tried again, up to 20 times, before the caller hears of it.</summary>
    void EnableRTT(RTTConnectionType type, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void DeregisterRTTChatCallback();

    /// <summary>Each live chat message, as the JSON text of one push; replaces the handler before.</summary>
    void RegisterRTTChatCallback(Action<string> callback);

    void DeregisterRTTMessagingCallback();

    /// <summary>Each live message of the players' message boxes, as the JSON text of one push; replaces the handler before.</summary>
    void RegisterRTTMessagingCallback(Action<string> callback);
}
