/*
 * Covers reading, deleting, marking and sending messages, with results delivered through
 * callbacks.
 */
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The players' message boxes: "inbox" and "sent".</summary>
public interface IMessagingService
{
    void GetMessagesPage(string context, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>
    /// The ids are looked up in the box named by msgbox, so both must match.
    /// </summary>
    void DeleteMessages(string msgbox, IList<string> msgIds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void MarkMessagesRead(string msgbox, IList<string> msgIds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    /// <summary>
    /// Expects JSON text as content; plain text goes through SendMessageSimple.
    /// </summary>
    void SendMessage(IList<string> toProfileIds, string contentJson, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void SendMessageSimple(IList<string> toProfileIds, string messageText, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
