namespace Ormel.UI;

/// <summary>
/// A text field that shows its caller's text, except while it is being edited: a caller that refuses half a number, such
/// as "0.", gets its own text back once the field loses the focus. Each edit is reported once.
/// </summary>
internal sealed class GuiTextField : GuiLabel
{
    private readonly TextField field;
    private bool wasEdited;

    public GuiTextField()
    {
        Rect.SceneObject.Name = "Text Field";
        Rect.SceneObject.Add<Mask>();
        field = Rect.SceneObject.Add(new TextField { TextLabel = Label });
        field.ValueChanged += _ => wasEdited = true;
    }

    public string Sync(string text, int maxLength, bool multiline, bool readOnly = false)
    {
        (field.CharacterLimit, field.Multiline, Label.Wrap, field.ReadOnly) = (maxLength, multiline, multiline, readOnly);
        (var isEdited, wasEdited) = (wasEdited, false);
        if (isEdited)
        {
            return field.Text;
        }

        if (!field.IsSelected)
        {
            field.SetWithoutNotify(text);
        }

        return text;
    }
}
