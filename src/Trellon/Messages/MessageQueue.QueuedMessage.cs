namespace Trellon.Messages;

public partial class MessageQueue
{
    /// <summary>One entry of a queue.</summary>
    public sealed class QueuedMessage(IQueueableMessage message, MessageCallback? callback)
    {
        public IQueueableMessage Message => message;

        public MessageCallback? Callback => callback;

        public bool CallbackDelivered { get; private set; }

        /// <summary>
        /// A callback's failure is only logged: the queue must move on, or the game would wait behind it for ever.
        /// </summary>
        internal void Deliver(DialogResult result, Dictionary<string, object?>? userInfo)
        {
            if (!CallbackDelivered)
            {
                CallbackDelivered = true;
                EngineLog.Guard(() => callback?.Invoke(new MessageResult(message, result, userInfo)));
            }
        }
    }
}
