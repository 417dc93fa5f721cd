/*
 * Builds a background and a row on the widget's own rect, with the wrapped text on a child that
 * takes the row's free width. Apply spreads one style over these parts, while Show changes only
 * the text.
 */
namespace Ormel.UI;

/// <summary>Wrapped text on a background.</summary>
internal class GuiLabel : GuiWidget
{
    private readonly RowLayout row;

    public GuiLabel()
    {
        Background = Rect.SceneObject.Add<Box>();
        row = Rect.SceneObject.Add<RowLayout>();
        Label = NewRect("Text", Rect).SceneObject.Add(new Label { Settings = new() { Wrap = true, TagUnit = 1 } });
        LabelElement = Label.SceneObject.Add(new LayoutElement { FlexibleWidth = 1 });
    }

    protected Box Background { get; }

    protected Label Label { get; }

    protected LayoutElement LabelElement { get; }

    public override void Apply(GuiStyle style)
    {
        base.Apply(style);
        (Background.Style, Background.Color) = (style.Background, Gui.BackgroundColor);
        (Label.FontSize, Label.Alignment, Label.Color) = (style.FontSize, style.Alignment, style.TextColor * Gui.ContentColor);
        (row.Padding, row.Spacing) = (style.Padding, style.FontSize / 2);
        // Keeps room for one line even when the text is empty.
        LabelElement.MinHeight = style.FontSize * Font.LineHeight;
    }

    public void Show(string text) => Label.Text = text;
}
