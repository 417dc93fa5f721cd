namespace Trellon.Messages;

/// <summary>The owner of a message, told when the player has ended it.</summary>
public interface IQueueableMessageDisplayer
{
    void MessageDismissed(IQueueableMessage closedMessage, DialogResult result, Dictionary<string, object?>? userInfo = null);
}
