namespace Trellon.Messages;

// TODO(interface): the ID, the queue, showing and hiding
/// <summary>Something that waits in a queue for its turn on screen.</summary>
public interface IQueueableMessage;
