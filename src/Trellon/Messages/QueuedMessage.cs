namespace Trellon.Messages;

/// <summary>A message in a queue, with whoever waits for its result.</summary>
public sealed record QueuedMessage(IQueueableMessage Message, MessageQueue.MessageCallback? Callback);
