/*
 * Applies one frame of keyboard input to the field's editor, in the order movement, commands,
 * edits. Only then are the label refreshed, a change announced and a single-line field submitted,
 * so listeners hear of the new text before its submission.
 */
namespace Ormel.UI;

public partial class TextField
{
    private void ReadKeyboard()
    {
        var (textBefore, caretBefore) = (Text, editor.Caret);
        var isCommand = Input.KeyHeld(Key.Control);
        // Movement comes before any edit because it reads the label's layout, which still matches
        // the editor's text here.
        ReadMovement(byWord: isCommand, extend: Input.KeyHeld(Key.Shift));
        if (isCommand)
        {
            ReadCommands();
        }

        if (!ReadOnly)
        {
            ReadEdits(byWord: isCommand);
        }

        // A moved caret restarts the blink, so it is lit while it travels.
        blinkStart = editor.Caret == caretBefore ? blinkStart : Time.Real;
        ShowText();
        Announce(textBefore);
        if (!Multiline && Input.KeyPressed(Key.Enter))
        {
            Submit();
        }
    }

    private void Submit()
    {
        Submitted?.Invoke(Text);
        // A handler may already have moved the focus, which must then be left alone.
        if (IsSelected)
        {
            EventSystem.Selected = null;
        }
    }

    private void ReadMovement(bool byWord, bool extend)
    {
        // Without Shift, an arrow first drops the selection: with 2 to 5 selected, Left goes to 2
        // and Right to 5.
        var collapses = editor.HasSelection && !extend;
        int? target =
            Input.KeyTyped(Key.Left) ? (collapses ? editor.Start : editor.Before(byWord))
            : Input.KeyTyped(Key.Right) ? (collapses ? editor.End : editor.After(byWord))
            : Input.KeyTyped(Key.Up) ? Neighbour(0, 1)
            : Input.KeyTyped(Key.Down) ? Neighbour(0, -1)
            : Input.KeyTyped(Key.Home) ? (byWord ? 0 : Neighbour(float.NegativeInfinity, 0))
            : Input.KeyTyped(Key.End) ? (byWord ? Text.Length : Neighbour(float.PositiveInfinity, 0))
            : null;
        if (target is { } position)
        {
            editor.MoveTo(position, extend);
        }
    }

    private int Neighbour(float across, int linesUp)
    {
        var map = new CaretMap(TextLabel);
        var at = map.CaretAt(editor.Caret);
        // An infinite step across lands at the line's start or end. A step past the first or last
        // line stays on that line.
        return map.PositionAt(at.Center + new Vec2(across, linesUp * at.Height));
    }

    private void ReadCommands()
    {
        if (Input.KeyPressed(Key.A))
        {
            editor.SelectAll();
        }

        if (editor.HasSelection && (Input.KeyPressed(Key.C) || Input.KeyPressed(Key.X)))
        {
            Clipboard.Text = editor.Selection;
        }

        if (!ReadOnly && Input.KeyPressed(Key.X))
        {
            // Inserting nothing deletes the selection, so the copy above has to come first.
            editor.Insert("");
        }

        if (!ReadOnly && Input.KeyTyped(Key.V))
        {
            Enter(Clipboard.Text);
        }
    }

    private void ReadEdits(bool byWord)
    {
        Enter(Input.TypedText);
        if (Input.KeyTyped(Key.Backspace))
        {
            editor.DeleteTo(editor.Before(byWord));
        }

        if (Input.KeyTyped(Key.Delete))
        {
            editor.DeleteTo(editor.After(byWord));
        }

        if (Multiline && Input.KeyTyped(Key.Enter))
        {
            Enter("\n");
        }
    }

    private void Enter(string typed)
    {
        // If nothing survives the sifting, the selection stays, as inserting an empty text would
        // delete it.
        if (typed.Length > 0 && Sift(typed) is { Length: > 0 } taken)
        {
            editor.Insert(taken, Limit);
        }
    }

    /// <summary>
    /// Breaks and tabs are replaced before control characters are dropped, or they would vanish: a
    /// tab becomes a blank, and so does "\r\n" in a single-line field. Without Accepts, every
    /// remaining character passes.
    /// </summary>
    private string Sift(string typed) => string.Concat(typed
        .ReplaceLineEndings(Multiline ? "\n" : " ")
        .Replace('\t', ' ')
        .Where(letter => (letter == '\n' || !char.IsControl(letter)) && Accepts?.Invoke(letter) != false));
}
