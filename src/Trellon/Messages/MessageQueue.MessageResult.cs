/*
 * Carries the ended message, how it ended and any extra data to the callback.
 */
namespace Trellon.Messages;

public partial class MessageQueue
{
    public readonly record struct MessageResult(
        IQueueableMessage Message, DialogResult Result, Dictionary<string, object?>? UserInfo = null);
}
