namespace Trellon.Messages;

/// <summary>Queues the standard dialog.</summary>
// TODO(interface): the dialog; every question is dismissed at once
public static class DialogMessageQueueExtensions
{
    public static void QueueMessage(
        this MessageQueue queue,
        string message,
        string title = "Confirm",
        Action<MessageQueue.MessageResult>? callback = null,
        string yes = "Yes",
        string no = "No") => callback?.Invoke(new(DialogResult.Dismissed));
}
