using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Support;

namespace Notifications;

/// <summary>
/// The form's status and result dialogs, through the game's dialog queue. A new one replaces the one still queued; the
/// replaced dialog's callback is not run, since the player did not answer it: the sending dialog's callback cancels the
/// ticket, and a ticket that has just been sent is not cancelled.
/// </summary>
public class VessicSupportStatusMessage : SupportStatusMessage, IInjectOnLoad
{
    private IQueueableMessage? message;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    public override SupportStatusMessage SetContents(string titleText, string bodyText, string button, Action? onClosed, bool affirmative)
    {
        var queue = MessageQueueManager.GameMessages;
        if (message is { } replaced)
        {
            message = null;
            queue.Remove(replaced);
        }

        var dialog = new DialogMessage(bodyText, titleText, affirmative ? button : null, affirmative ? null : button, null);
        message = queue.QueueMessage(dialog, _ => Answered(dialog, onClosed));
        return this;
    }

    public override void Show()
    {
    }

    private void Answered(IQueueableMessage dialog, Action? onClosed)
    {
        if (message != dialog)
        {
            return;
        }

        message = null;
        onClosed?.Invoke();
    }
}
