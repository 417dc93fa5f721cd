using Trellon.Messages;

namespace Menu;

/// <summary>The dialogs that go before the game's ordinary ones.</summary>
public class HighPriorityGameMessages
{
    public const int Priority = 99;

    public HighPriorityGameMessages(MessageQueueManager queues)
    {
        Queue = queues.CreateMessageQueue(Priority);
        Queue.ClearOnGameReload = true;
    }

    public MessageQueue Queue { get; }
}
