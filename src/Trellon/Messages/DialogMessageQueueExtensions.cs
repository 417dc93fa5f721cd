namespace Trellon.Messages;

// TODO(interface): the buttons, and the other forms
/// <summary>Queues the standard dialog.</summary>
public static class DialogMessageQueueExtensions
{
    public static IQueueableMessage QueueMessage(
        this MessageQueue queue, string message, string title = "Confirm", MessageQueue.MessageCallback? callback = null,
        string yes = "Yes", string no = "No") => queue.QueueMessage(new DialogMessage(message, title), callback);

    public static IQueueableMessage QueueAlert(
        this MessageQueue queue, string message, string title = "Alert", Action? callback = null, string? ok = "OK") =>
        queue.QueueMessage(new DialogMessage(message, title), _ => callback?.Invoke());
}
