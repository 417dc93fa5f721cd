/*
 * Builds JSON bodies for message box operations and sends them through Call, which adds the
 * messaging/ prefix before handing them to the wrapper. Lists of message and profile ids go
 * through Texts to become JSON arrays.
 */
using System.Text.Json.Nodes;
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>Message boxes, each operation forwarded to the library's of the same name.</summary>
public class MessagingServiceRuntime(BackendWrapper wrapper) : IMessagingService
{
    /// <summary>
    /// The context is sent as a plain string and is not parsed.
    /// </summary>
    public void GetMessagesPage(string context, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("getMessagesPage", new JsonObject { ["context"] = context }, success, failure, cbObject);

    public void DeleteMessages(string msgbox, IList<string> msgIds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("deleteMessages", new JsonObject { ["msgbox"] = msgbox, ["msgIds"] = Texts(msgIds) }, success, failure, cbObject);

    public void MarkMessagesRead(string msgbox, IList<string> msgIds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("markMessagesRead", new JsonObject { ["msgbox"] = msgbox, ["msgIds"] = Texts(msgIds) }, success, failure, cbObject);

    /// <summary>
    /// The content must be valid JSON; a parse error is thrown before anything is sent.
    /// </summary>
    public void SendMessage(IList<string> toProfileIds, string contentJson, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("sendMessage", new JsonObject { ["toProfileIds"] = Texts(toProfileIds), ["contentJson"] = JsonNode.Parse(contentJson) }, success, failure, cbObject);

    /// <summary>
    /// Uses the same sendMessage operation, with the text wrapped: "hi" becomes {"text":"hi"}, so
    /// any characters are allowed.
    /// </summary>
    public void SendMessageSimple(IList<string> toProfileIds, string messageText, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        Call("sendMessage", new JsonObject { ["toProfileIds"] = Texts(toProfileIds), ["contentJson"] = new JsonObject { ["text"] = messageText } }, success, failure, cbObject);

    /// <summary>
    /// Keeps order and duplicates, and gives an empty array for an empty list.
    /// </summary>
    private static JsonArray Texts(IList<string> texts) => [.. texts.Select(text => (JsonNode)text)];

    private void Call(string operation, JsonObject body, SuccessCallback? success, FailureCallback? failure, object? cbObject) =>
        wrapper.Call("messaging/" + operation, body, success, failure, cbObject);
}
