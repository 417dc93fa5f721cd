/*
 * Draws a message window with one or two buttons and, for a prompt, a text field, and hands the
 * outcome to a callback. The static Show methods add the dialog to a parent object; OnGui then
 * places and draws it on each pass. Buttons, the back key and destruction all end in Dismiss,
 * which accepts the first result. Open dialogs share UsedWindowIDs, which decides who gets the
 * back key and when the event system is turned on again.
 */
using System.Collections;
using Ormel.UI;
using Trellon.Messages;

namespace Trellon.Util;

/// <summary>A plain dialog that needs no template. The rest of the interface takes no input while one is up.</summary>
[UpdateOrder(BackKeyOrder.SystemAlert)]
public sealed class GUIDialog : GuiComponent
{
    private const int FirstWindowID = 1000;

    /// <summary>
    /// The IDs of enabled dialogs in the order they were enabled. The last is treated as the front
    /// one.
    /// </summary>
    private static readonly List<int> UsedWindowIDs = [];

    public string? Title;
    public string? Message;
    public string? OK;
    public string? Cancel;
    public string InputText = "";

    private Action<Result>? callback;
    private Action? drawContent;
    private Styles? styles;
    private Rect windowRect;
    private bool enteringText;
    private int maxTextLength = -1;
    private bool dismissed;

    /// <summary>Numbered as <see cref="DialogResult"/> is, so that results pass between the two unchanged.</summary>
    public enum Result
    {
        Yes = DialogResult.Yes,
        No = DialogResult.No,
        Cancel = DialogResult.Cancel,
        Escape = DialogResult.Escape,
        Dismissed = DialogResult.Dismissed,
        Destroyed = DialogResult.Destroyed,
    }

    public int WindowID { get; private set; }

    public static GUIDialog ShowDialog(
        SceneObject parent, string? message, string? title, string? ok, string? cancel, Action<Result>? callback) =>
        parent.Add(new GUIDialog { Title = title, Message = message, OK = ok, Cancel = cancel, callback = callback });

    public static GUIDialog ShowAlert(
        SceneObject parent, string? message, string? title, string? dismiss, Action<Result>? callback) =>
        ShowDialog(parent, message, title, dismiss, null, callback);

    /// <summary>
    /// The callback receives just the result, so a caller that wants the typed text must keep the
    /// returned dialog and read InputText from it.
    /// </summary>
    public static GUIDialog ShowTextPrompt(
        SceneObject parent, string? message, string defaultText, int maxTextLength, string? title, string? ok, string? cancel, Action<Result>? callback)
    {
        var dialog = ShowDialog(parent, message, title, ok, cancel, callback);
        dialog.InputText = defaultText;
        dialog.maxTextLength = maxTextLength;
        dialog.enteringText = true;
        return dialog;
    }

    public void Dismiss(Result result)
    {
        if (dismissed)
        {
            return;
        }

        dismissed = true;
        // A routine cannot be relied on to finish on an object that is being destroyed, so this
        // result is delivered at once. Others wait for the end of the frame, because a button
        // reports its click in the middle of drawing.
        if (result == Result.Destroyed)
        {
            callback?.Invoke(result);
        }
        else
        {
            StartRoutine(FinishAtEndOfFrame(result));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Zero means that no ID has been given yet; a dialog that is disabled and enabled again
        // keeps its own. With 1000 and 1001 in use, a new dialog gets 1002.
        if (WindowID == 0)
        {
            WindowID = UsedWindowIDs.Count == 0 ? FirstWindowID : UsedWindowIDs[^1] + 1;
        }

        UsedWindowIDs.Add(WindowID);
        EventSystem.Enabled = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UsedWindowIDs.Remove(WindowID);
        // Input comes back when the last dialog goes. While others remain, the operator leaves the
        // setting as it is.
        EventSystem.Enabled |= UsedWindowIDs.Count == 0;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The list cannot be empty here, since OnEnable added this dialog's ID. The position is
        // tested first, so that a dialog further back does not use up the key press.
        if (WindowID == UsedWindowIDs[^1] && Input.ConsumeBack())
        {
            Dismiss(Result.Escape);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Does nothing after an ordinary dismissal, whose routine destroys the object with the
        // flag already set.
        Dismiss(Result.Destroyed);
    }

    protected override void OnGui()
    {
        if (styles is null)
        {
            // Sized once, at the first draw, by the tighter side of the screen: 1920 by 1080 gives
            // min(4, 3.375), so a base size of 14 becomes 47 after truncation. A later change of
            // resolution does not alter the fonts.
            styles = new Styles(Math.Min(Screen.Width / 480f, Screen.Height / 320f));
            windowRect = FirstPlace(styles);
        }

        windowRect = Gui.Window(windowRect, Title ?? "", drawContent ??= DrawContent, styles.Window);
        // Keeps the window on the screen: 400 wide on a screen of 960, its left edge stays between
        // 0 and 560. A window larger than the screen is held at 0, which keeps its top left corner
        // in view.
        windowRect.X = Math.Max(0, Math.Min(windowRect.X, Screen.Width - windowRect.Width));
        windowRect.Y = Math.Max(0, Math.Min(windowRect.Y, Screen.Height - windowRect.Height));
    }

    private Rect FirstPlace(Styles look)
    {
        // The Cancel caption is not measured. With a widest text of 300 and 20 of padding on
        // either side, the width is 340, under the limit of 480 on a screen 960 wide, and the left
        // edge is at 310.
        var widest = new[] { Message, Title, OK }.Max(text => look.Text.Measure(text ?? "").X);
        var width = (int)Math.Min(widest + look.Window.Padding.Left + look.Window.Padding.Right, Screen.Width / 2);
        // The top edge starts at mid-screen with no height; the rectangle that Gui.Window returns
        // replaces this one.
        return new Rect((Screen.Width - width) / 2, Screen.Height / 2, width, 0);
    }

    private void DrawContent()
    {
        Gui.Label(Message ?? "", styles!.Text);
        if (enteringText)
        {
            InputText = Gui.TextField(InputText, styles.TextBox, Math.Max(maxTextLength, 0));
        }

        Gui.BeginRow();
        // This button is drawn even without a caption, so there is always one to press. The second
        // is left out when Cancel is null, as in ShowAlert, and it reports No rather than Cancel.
        DrawButton(OK ?? "", Result.Yes);
        DrawButton(Cancel, Result.No);
        Gui.EndRow();
    }

    private void DrawButton(string? caption, Result result)
    {
        if (caption is not null && Gui.Button(caption, styles!.Button))
        {
            Dismiss(result);
        }
    }

    private IEnumerator FinishAtEndOfFrame(Result result)
    {
        yield return Wait.EndOfFrame;
        // Were an exception from the callback to stop the routine, Destroy would not run, and the
        // window would stay up with its buttons ignored.
        EngineLog.Guard(() => callback?.Invoke(result));
        Destroy();
    }

    private sealed class Styles(float scale)
    {
        public GuiStyle Window { get; } = Gui.Skin.Window with { FontSize = (int)(14 * scale) };

        public GuiStyle Button { get; } = Gui.Skin.Button with { FontSize = (int)(14 * scale) };

        public GuiStyle TextBox { get; } = Gui.Skin.TextField with { FontSize = (int)(12 * scale) };

        public GuiStyle Text { get; } = Gui.Skin.Label with
        {
            FontSize = (int)(12 * scale),
            Padding = Gui.Skin.Label.Padding with { Top = Gui.Skin.Label.Padding.Top + (int)(12 * scale) },
        };
    }
}
