/*
 * Turns chat requests into calls on the shared wrapper, each naming a chat operation and carrying
 * a JSON body. Both posting overloads meet in Post, so they differ only in how the content is
 * built. The callbacks and cbObject go to the wrapper untouched.
 */
using System.Text.Json.Nodes;
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The chat channels, forwarded to the backend's chat operations.</summary>
public class ChatServiceRuntime(BackendWrapper wrapper) : IChatService
{
    /// <summary>
    /// The content is parsed before the wrapper is called, so malformed or empty JSON throws to the
    /// caller and neither callback is involved.
    /// </summary>
    public void PostChatMessage(string channelId, string contentJson, bool recordInHistory, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Post(channelId, JsonNode.Parse(contentJson), recordInHistory, success, failure, cbObject);

    /// <summary>
    /// Wraps the plain text as an object, so "hi" is posted as {"text":"hi"} and quotes in it need
    /// no escaping by the caller.
    /// </summary>
    public void PostChatMessage(string channelId, string plain, string? richJson, bool recordInHistory, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Post(channelId, new JsonObject { ["text"] = plain }, recordInHistory, success, failure, cbObject);

    public void ChannelConnect(string channelId, int maxReturn, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("chat/channelConnect", new JsonObject { ["channelId"] = channelId, ["maxReturn"] = maxReturn }, success, failure, cbObject);

    public void ChannelDisconnect(string channelId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("chat/channelDisconnect", new JsonObject { ["channelId"] = channelId }, success, failure, cbObject);

    private void Post(string channelId, JsonNode? content, bool recordInHistory, SuccessCallback? success, FailureCallback? failure, object? cbObject) =>
        wrapper.Call("chat/postChatMessage", new JsonObject { ["channelId"] = channelId, ["content"] = content, ["recordInHistory"] = recordInHistory }, success, failure, cbObject);
}
