using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The backend's chat channels: their recent history, and posting to them.</summary>
public interface IChatService
{
    /// <summary>Posts a prepared content, given as JSON text.</summary>
    void PostChatMessage(string channelId, string contentJson, bool recordInHistory, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>Posts a plain text, which the stored message carries under "text".</summary>
    void PostChatMessage(string channelId, string plain, string? richJson, bool recordInHistory, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>Joins the channel; the reply holds its most recent messages, oldest first.</summary>
    void ChannelConnect(string channelId, int maxReturn, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void ChannelDisconnect(string channelId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
