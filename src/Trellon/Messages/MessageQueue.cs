namespace Trellon.Messages;

// TODO(interface): showing the messages; they only wait until they are removed
/// <summary>Dialogs that wait their turn.</summary>
public class MessageQueue
{
    private readonly List<QueuedMessage> messages = [];

    public delegate void MessageCallback(MessageResult result);

    public int NumberOfMessages => messages.Count;

    public bool HasQueuedMessages => messages.Count > 0;

    public QueuedMessage? GetMessageAt(int index) => messages.ElementAtOrDefault(index);

    public IQueueableMessage QueueMessage(IQueueableMessage message, MessageCallback? callback = null)
    {
        messages.Add(new QueuedMessage(message, callback));
        return message;
    }

    public void Remove(IQueueableMessage message, DialogResult result = DialogResult.Dismissed)
    {
        if (messages.Find(entry => entry.Message == message) is { } queued)
        {
            messages.Remove(queued);
            queued.Callback?.Invoke(new MessageResult(result));
        }
    }

    public readonly record struct MessageResult(DialogResult Result);
}
