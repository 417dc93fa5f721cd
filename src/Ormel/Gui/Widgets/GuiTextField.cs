namespace Ormel.UI;

/// <summary>A text field that shows its caller's text, except for an edit that the caller has not seen yet.</summary>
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

    public string Sync(string text, int maxLength, bool multiline)
    {
        (field.CharacterLimit, field.Multiline, Label.Wrap) = (maxLength, multiline, multiline);
        if (!wasEdited)
        {
            field.SetWithoutNotify(text);
        }

        wasEdited = false;
        return field.Text;
    }
}
