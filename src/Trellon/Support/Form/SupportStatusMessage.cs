/*
 * Holds one message at a time: SetContents replaces the texts and callback and returns the dialog
 * so that Show can be chained, and Dismiss empties it again.
 */
using Ormel.UI;

namespace Trellon.Support;

/// <summary>The form's status and result dialog, shown in place: its button runs the callback and closes it.</summary>
public class SupportStatusMessage : Component
{
    public Label? title;
    public Label? body;
    public Label? buttonText;

    private Action? callback;

    public virtual SupportStatusMessage SetContents(string titleText, string bodyText, string button, Action? onClosed, bool affirmative)
    {
        SetText(title, titleText);
        SetText(body, bodyText);
        SetText(buttonText, button);
        callback = onClosed;
        return this;
    }

    public virtual void Show() => SceneObject.SetActive(true);

    public void Dismiss()
    {
        // Runs before the dialog is hidden and emptied, so a callback must not put new contents
        // into this same dialog.
        callback?.Invoke();
        SceneObject.SetActive(false);
        ResetContents();
    }

    public void ResetContents()
    {
        SetText(title, "");
        SetText(body, "");
        SetText(buttonText, "");
        callback = null;
    }

    /// <summary>
    /// A label that is not set is skipped.
    /// </summary>
    private static void SetText(Label? label, string text) => label?.Text = text;
}
