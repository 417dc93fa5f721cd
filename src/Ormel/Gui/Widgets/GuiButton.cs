namespace Ormel.UI;

/// <summary>A label that remembers a click until the next pass. Its object is named after its text.</summary>
internal class GuiButton : GuiLabel
{
    private bool wasClicked;

    public GuiButton() => Rect.SceneObject.Add(new Button { TargetGraphic = Background }).Clicked += () => wasClicked = true;

    public bool Sync(string text)
    {
        Show(text);
        Rect.SceneObject.Name = text;
        (var result, wasClicked) = (wasClicked, false);
        return result;
    }
}
