namespace Menu;

// TODO(menus): a queue of its own, above the game's
/// <summary>The dialogs that go before the game's ordinary ones.</summary>
public class HighPriorityGameMessages(MessageQueueManager queues)
{
    public MessageQueue Queue => queues.GameMessages;
}
