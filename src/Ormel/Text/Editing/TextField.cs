using System.Diagnostics.CodeAnalysis;

namespace Ormel.UI;

/// <summary>A control for typing text. Its label slides to keep the caret in view, so put a <see cref="Mask"/> above the label.</summary>
[UpdateOrder(-100)]
public partial class TextField : Selectable, IDragHandler
{
    private const float BlinkSeconds = 1;

    public Label TextLabel = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder;

    /// <summary>The longest text, or 0 for no limit.</summary>
    public int CharacterLimit;

    /// <summary>Wraps the text, and makes Enter start a new line.</summary>
    public bool Multiline;

    /// <summary>The text can be selected and copied, but not changed by the player.</summary>
    public bool ReadOnly;

    /// <summary>Shown in place of each character typed, as for a password; none shows the text itself.</summary>
    public char? MaskCharacter;

    /// <summary>Decides which typed or pasted characters are taken.</summary>
    public Func<char, bool>? Accepts;

    public Color SelectionColor = new(0.17f, 0.56f, 0.88f, 0.45f);

    private readonly TextEditor editor = new();
    private CaretGraphic? caret;
    private float blinkStart;

    /// <summary>Raised for every change, by the player or through <see cref="Text"/>.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised by Enter in a single-line field, before <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field loses the keyboard focus.</summary>
    public event Action<string>? EditEnded;

    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            var before = Text;
            SetWithoutNotify(value);
            Announce(before);
        }
    }

    private int Limit => CharacterLimit > 0 ? CharacterLimit : int.MaxValue;

    public void SetWithoutNotify(string? text)
    {
        editor.Text = TextEditor.Cut(text ?? "", Limit);
        ShowText();
    }

    public void SelectAll() => editor.SelectAll();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        MoveCaretTo(pointer, extend: Input.KeyHeld(Key.Shift));
    }

    public void OnDrag(PointerEvent pointer) => MoveCaretTo(pointer, extend: true);

    protected internal override void OnSelect()
    {
        editor.MoveTo(Text.Length, extend: false);
        blinkStart = Time.Real;
    }

    protected internal override void OnDeselect()
    {
        caret?.SceneObject.Destroy();
        caret = null;
        TextLabel.UiRect.Shift = default;
        EditEnded?.Invoke(Text);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TextLabel.Settings = TextLabel.Settings with { RichText = false, Wrap = Multiline, Overflow = TextOverflow.Overflow };
        ShowText();
    }

    protected override void OnUpdate()
    {
        if (IsSelected && (!IsInteractable || Input.ConsumeBack()))
        {
            EventSystem.Selected = null;
        }

        if (IsSelected)
        {
            ReadKeyboard();
        }

        if (IsSelected)
        {
            ShowCaret();
        }
    }

    private void MoveCaretTo(PointerEvent pointer, bool extend)
    {
        editor.MoveTo(new CaretMap(TextLabel).PositionAt(TextLabel.UiRect.ScreenToLocal(pointer.Position)), extend);
        blinkStart = Time.Real;
    }

    private void Announce(string before)
    {
        if (Text != before)
        {
            ValueChanged?.Invoke(Text);
        }
    }

    private void ShowText()
    {
        TextLabel?.Text = MaskCharacter is { } mask ? new string(mask, Text.Length) : Text;
        Placeholder?.Enabled = Text.Length == 0;
    }

    private void ShowCaret()
    {
        caret ??= CaretGraphic.Over(TextLabel);
        caret.Color = SelectionColor;
        caret.Show(editor.Start, editor.End, (Time.Real - blinkStart) % BlinkSeconds < BlinkSeconds / 2);

        var (at, view, text) = (new CaretMap(TextLabel).CaretAt(editor.Caret), TextLabel.UiRect.Rect, TextLabel.TextBounds);
        var shift = TextLabel.UiRect.Shift;
        shift.X = Reveal(Settle(shift.X, view.XMin - text.XMin, view.XMax - text.XMax), view.XMin - at.XMin, view.XMax - at.XMax);
        shift.Y = Reveal(Settle(shift.Y, view.YMin - text.YMin, view.YMax - text.YMax), view.YMin - at.YMin, view.YMax - at.YMax);
        TextLabel.UiRect.Shift = shift;

        // No further than the text needs; then as far as the caret needs.
        static float Settle(float shift, float highest, float lowest) => Math.Clamp(shift, Math.Min(lowest, 0), Math.Max(highest, 0));
        static float Reveal(float shift, float lowest, float highest) => lowest <= highest ? Math.Clamp(shift, lowest, highest) : 0;
    }
}
