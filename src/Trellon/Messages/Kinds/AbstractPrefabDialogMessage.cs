/*
 * Shows a dialog made from a template and tells the queue when it ends. Show calls the subclass's
 * LoadPrefab, Loaded makes and configures the window, and Adopt connects it to DialogDismissed.
 * Since Hide may come before the window does, PendingLoads counts the loads and the hides that
 * still await a window.
 */
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Trellon.Messages;

/// <summary>A dialog from a template of the caller's choice, which the caller fills in each time that it is shown.</summary>
public abstract class AbstractPrefabDialogMessage(Action<SceneObject>? configureCallback) : IQueueableMessage
{
    private readonly PendingLoads loads = new();
    private AbstractDialog? loadedDialog;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    public abstract string? ID { get; }

    public IQueueableMessageDisplayer? Queue { get; set; }

    /// <summary>Whether <see cref="LoadPrefab"/> delivers the window itself rather than its template.</summary>
    public virtual bool StartsInstantiated => false;

    protected Transform? DialogParent => MessageQueueManager.DialogRoot?.Transform;

    public AbstractDialog? GetDisplayingDialog() => loadedDialog;

    public virtual void Show()
    {
        // Must precede LoadPrefab, because some subclasses deliver within that call, and Finish
        // then expects this load to be counted.
        loads.Begin();
        LoadPrefab(Loaded);
    }

    public virtual void Hide()
    {
        if (TakeDialog() is { } dialog)
        {
            dialog.Dismiss();
        }
        else
        {
            // After Show, Hide and Show with nothing loaded yet, two loads and one hide are
            // pending: the first window to arrive is dismissed and the second is kept.
            loads.Hide();
        }
    }

    protected abstract void LoadPrefab(Action<EngineObject> loaded);

    private void Loaded(EngineObject delivered)
    {
        var window = StartsInstantiated ? (SceneObject)delivered : DI.Instantiate((Template)delivered, DialogParent);
        try
        {
            configureCallback?.Invoke(window);
            Adopt(window.Require<AbstractDialog>());
        }
        catch (Exception error)
        {
            // The load may have ended long after Show returned, where the queue could not see this fail.
            EngineLog.Exception(error, $"Setting up the dialog '{ID}'");
            window.Destroy();
            // The failed load must be counted off too. The queue is told only if the message was
            // not hidden meanwhile, since a hidden one may be shown again.
            if (loads.Finish())
            {
                Queue?.MessageDismissed(this, DialogResult.Destroyed);
            }
        }
    }

    private void Adopt(AbstractDialog dialog)
    {
        if (loads.Finish())
        {
            loadedDialog = dialog;
            dialog.Callback = DialogDismissed;
        }
        else
        {
            dialog.Dismiss();
        }
    }

    private void DialogDismissed(AbstractDialog? dialog, DialogResult result)
    {
        // Clears the field before the queue is told, so that a Hide made in response finds no
        // window to dismiss.
        TakeDialog();
        Queue?.MessageDismissed(this, result, dialog?.DismissedInfo);
    }

    private AbstractDialog? TakeDialog()
    {
        var dialog = loadedDialog;
        // Without its callback the window can be dismissed by Hide and the message stays
        // unanswered.
        dialog?.Callback = null;
        loadedDialog = null;
        return dialog;
    }
}
