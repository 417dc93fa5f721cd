/*
 * Holds one message box entry and passes its deletion and read mark on to the messaging service.
 * Local state changes only in the success callbacks, so a failed request leaves the entry as it
 * was. The message box that holds the entry listens to the deletion event to drop it from its
 * list.
 */
namespace Network;

/// <summary>An entry of a message box, as the backend lists it.</summary>
public class DuelMessageItem
{
    public string msgbox = "";
    public string msgId = "";
    public long mbVer;
    public long mbCr;
    public long mbUp;
    public bool read;
    public DuelMessageData message = new();
    public long msVer;
    public long msgCr;
    public long msgUp;

    internal Messaging? _messaging;

    /// <summary>Raised with the entry once the backend has deleted it.</summary>
    public event Action<DuelMessageItem>? OnDeleted;

    public void Delete(Action? onSuccess = null, Action<BrainCloudFailureData>? onFailure = null)
    {
        if (BcwInit.Bcw.MessagingService is not { } messaging)
        {
            onFailure?.Invoke(BrainCloudFailureData.GenerateError(0, 0, "No message boxes."));
            return;
        }

        messaging.DeleteMessages(msgbox, [msgId], (_, _) =>
        {
            // Raised before onSuccess, so the box has already dropped the entry when the caller's
            // callback runs.
            OnDeleted?.Invoke(this);
            onSuccess?.Invoke();
        }, BrainCloudCallbackUtil.GenericOnFailureCallback(onFailure));
    }

    public void MarkRead(Action? onSuccess = null, Action<BrainCloudFailureData>? onFailure = null)
    {
        // An entry already read succeeds at once, without a request.
        if (read)
        {
            onSuccess?.Invoke();
            return;
        }

        BcwInit.Bcw.MessagingService?.MarkMessagesRead(msgbox, [msgId], (_, _) =>
        {
            read = true;
            onSuccess?.Invoke();
        }, BrainCloudCallbackUtil.GenericOnFailureCallback(onFailure));
    }
}
