/*
 * Shows the standard alert and passes the player's answer to the queue. Texts can be changed until
 * a queue owns the message. Show then creates the window, injects its dependencies and tells the
 * OnCreate subscribers. Dialog holds the current window, and the callback of any other window is
 * ignored.
 */
using Trellon.DependencyInjection;

namespace Trellon.Messages;

/// <summary>A text, a title and up to three buttons in the standard window. A null caption means no such button.</summary>
public class DialogMessage : IQueueableMessage
{
    private Action<AbstractDialog>? onCreateInternal;

    public DialogMessage(
        string? message,
        string? title = "",
        string? yes = "Yes",
        string? no = "No",
        string? cancel = "Cancel",
        string? messageID = null)
    {
        (Message, Title) = (message, title);
        (Yes, No, Cancel) = (yes, no, cancel);
        // The title "Continue?" and the message "Quit" give "Continue?Quit". The queue removes by
        // ID, so dialogs with equal texts need a messageID to be told apart. Changing a text later
        // does not change the ID.
        ID = messageID ?? title + message;
    }

    /// <summary>Raised for each window that is made, and at once if there is one already.</summary>
    public event Action<AbstractDialog> OnCreate
    {
        add
        {
            // The subscriber stays registered even if it is called at once, so it also gets the
            // window of a later Show.
            onCreateInternal += value;
            if (Dialog is not null)
            {
                value(Dialog);
            }
        }

        remove => onCreateInternal -= value;
    }

    [InjectedProperty]
    public ServiceContainer Container { get; set; } = null!;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    public string? ID { get; }

    public IQueueableMessageDisplayer? Queue { get; set; }

    public AbstractDialog? Dialog { get; private set; }

    public string? Message { get; set => field = WhileUnqueued(value); }

    public string? Title { get; set => field = WhileUnqueued(value); }

    public string? Yes { get; set => field = WhileUnqueued(value); }

    public string? No { get; set => field = WhileUnqueued(value); }

    public string? Cancel { get; set => field = WhileUnqueued(value); }

    public virtual void Show()
    {
        Dialog = CreateAndDisplay();
        if (Dialog is { } created)
        {
            // Dependencies are injected before the subscribers run, so that they receive a window
            // that is already set up.
            Container.BuildUp(created);
            Container.BuildUpTree(created);
            onCreateInternal?.Invoke(created);
        }
    }

    public virtual void Hide()
    {
        // Forgotten first, so that closing the window does not end the message.
        var window = Dialog;
        Dialog = null;
        if (window is { Dismissed: false })
        {
            window.Dismiss();
        }
    }

    protected virtual AbstractDialog? CreateAndDisplay() =>
        AbstractDialog.ShowAlert(MessageQueueManager.DialogRoot!, Message, Title, Yes, No, Cancel, DialogDismissed);

    private void DialogDismissed(AbstractDialog? dialog, DialogResult result)
    {
        // A window closed by Hide no longer equals Dialog, so a message that is hidden and shown
        // again is ended only by its newest window.
        if (dialog == Dialog)
        {
            Dialog = null;
            Queue?.MessageDismissed(this, result);
        }
    }

    /// <summary>
    /// The constructor sets the texts through this check as well, which passes because Queue is
    /// still null then.
    /// </summary>
    private string? WhileUnqueued(string? text) =>
        Queue is null ? text : throw new InvalidOperationException("Message already queued");
}
