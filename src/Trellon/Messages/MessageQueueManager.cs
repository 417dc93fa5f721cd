namespace Trellon.Messages;

/// <summary>Owns the dialog queues.</summary>
// TODO(interface): priorities between the queues
public class MessageQueueManager
{
    public virtual MessageQueue GameMessages { get; } = new();

    public MessageQueue SystemMessages { get; } = new();
}
