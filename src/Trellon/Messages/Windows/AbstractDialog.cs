/*
 * Creates a dialog from the installed template, gives it its texts and buttons, and turns whatever
 * ends it into one DialogResult for the callback. ShowAlert is the way in, and uses a GUIDialog
 * while no template is installed. Buttons lead through Yes, No and Cancel to
 * Dismiss(DialogResult), as does destruction of the object, and the Dismissed flag lets one result
 * through. Subclasses supply the texts, the buttons and the animations.
 */
using Trellon.Util;

namespace Trellon.Messages;

/// <summary>A dialog's window. Exactly one result reaches its callback.</summary>
public abstract class AbstractDialog : Component
{
    /// <summary>
    /// After a reset, ShowAlert uses the plain fallback until a template is installed again.
    /// </summary>
    static AbstractDialog() => Engine.Resetting += () => DialogPrefab = null;

    /// <summary>The dialog is null when the plain fallback was shown.</summary>
    public delegate void DialogDismissedCallback(AbstractDialog? dialog, DialogResult result);

    public static Template? DialogPrefab { get; private set; }

    public Dictionary<string, object?>? DismissedInfo { get; set; }

    public DialogDismissedCallback? Callback { get; set; }

    public bool Dismissed { get; protected set; }

    public abstract string? Message { get; set; }

    public virtual bool CanClose => true;

    public abstract string? TitleText { get; set; }

    public static void InitializeWithDialogPrefab(Template? dialogPrefab) => DialogPrefab = dialogPrefab;

    public static AbstractDialog? ShowAlert(
        SceneObject parent,
        string? message,
        string? title = "Alert",
        string? yes = "Yes",
        string? no = "No",
        string? cancel = "Cancel",
        DialogDismissedCallback? callback = null)
    {
        if (DialogPrefab is null)
        {
            EngineLog.Info("Cannot show custom dialog since it has not been initialized. Using GUI dialog instead");
            // The fallback has two buttons, so the cancel caption is dropped. The cast is sound
            // because GUIDialog.Result takes its numbers from DialogResult.
            GUIDialog.ShowDialog(parent, message, title, yes, no, result => callback?.Invoke(null, (DialogResult)result));
            return null;
        }

        var dialog = DialogPrefab.InstantiateObject(parent.Transform).Require<AbstractDialog>();
        dialog.InitializeAlert(parent, message, title, yes, no, cancel, callback);
        return dialog;
    }

    public void InitializeAlert(
        SceneObject parent, string? message, string? title, string? yes, string? no, string? cancel, DialogDismissedCallback? callback)
    {
        Transform.SetParent(parent.Transform, keepWorldPose: false);
        Callback = callback;
        Message = message;
        // A null caption leaves its button out, while an empty one still makes a button. The
        // actions are virtual, so a subclass that overrides Yes, No or Cancel changes what the
        // button does.
        AddOptionalButton(yes, Yes);
        AddOptionalButton(no, No);
        AddOptionalButton(cancel, Cancel);
        TitleText = title;
    }

    public abstract void AddButton(string title, Action action);

    public virtual void Yes() => Dismiss(DialogResult.Yes);

    public virtual void No() => Dismiss(DialogResult.No);

    public virtual void Cancel() => Dismiss(DialogResult.Cancel);

    public virtual void Dismiss() => Dismiss(DialogResult.Dismissed);

    public void Dismiss(DialogResult result)
    {
        // Tested before the flag is set, so a refused attempt leaves the dialog open and able to
        // be dismissed later.
        if (!CanClose)
        {
            return;
        }

        if (Dismissed)
        {
            EngineLog.Info($"Ignoring attempt to dismiss dialog a second time with result {result}");
            return;
        }

        // Set before the animation and the callback, so that a Dismiss made from either, or from
        // OnDestroy afterwards, finds the dialog already finished.
        Dismissed = true;
        // Destroyed is the result OnDestroy gives, when the object is already going and there is
        // nothing left to animate.
        if (result != DialogResult.Destroyed)
        {
            AnimateOutAndDestroy();
        }

        Callback?.Invoke(this, result);
    }

    protected abstract void AnimateIn();

    protected abstract void AnimateOutAndDestroy();

    protected override void OnStart() => AnimateIn();

    protected override void OnDestroy()
    {
        // A dialog that was answered is destroyed too, after its closing animation; the check
        // keeps that from being reported as a second dismissal.
        if (!Dismissed)
        {
            Dismiss(DialogResult.Destroyed);
        }
    }

    private void AddOptionalButton(string? title, Action action)
    {
        if (title is not null)
        {
            AddButton(title, action);
        }
    }
}
