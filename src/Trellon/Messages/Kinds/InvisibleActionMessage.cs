/*
 * Takes a turn in a queue without a window and ends by itself. Show starts a timer, or ends the
 * message at once if the delay is zero or less. Hide cancels the timer, so a later Show waits the
 * full delay again.
 */
using Trellon.Util;

namespace Trellon.Messages;

/// <summary>Holds its place in a queue for a while, with no window.</summary>
public class InvisibleActionMessage(float dismissDelay) : IQueueableMessage
{
    private static int autoIncrement = 1;

    /// <summary>
    /// Gives each instance its own ID, by which the queue removes it.
    /// </summary>
    private readonly int idx = autoIncrement++;
    private object? dismissCallback;

    public string ID => "invisibleMessage" + idx;

    public IQueueableMessageDisplayer? Queue { get; set; }

    public void Show()
    {
        if (dismissDelay <= 0)
        {
            DoDismiss();
        }
        else
        {
            dismissCallback = ThreadingUtil.Instance.RunLater(DoDismiss, dismissDelay);
        }
    }

    public void Hide()
    {
        ThreadingUtil.Instance.CancelRunLater(dismissCallback);
        dismissCallback = null;
    }

    public void DoDismiss()
    {
        // Stops the timer, so that an early call is not followed by a second dismissal.
        Hide();
        Queue?.MessageDismissed(this, DialogResult.Dismissed);
    }
}
