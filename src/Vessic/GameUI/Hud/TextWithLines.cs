/*
 * Sets a label's text and moves a line to either side of it, Padding away from its edges.
 */
using Ormel.UI;

namespace GameUI;

/// <summary>A text with a rule on each side.</summary>
public sealed class TextWithLines : Component
{
    public Label Text = null!;
    public UiRect LeftLine = null!;
    public UiRect RightLine = null!;
    public float Padding;

    public UiRect RectTransform => Text.UiRect;

    public void SetText(string value)
    {
        Text.Text = value;
        // The text must be set first, because the bounds are measured from it. Bounds from -40 to
        // 40 with a Padding of 10 put the lines at -50 and 50.
        LeftLine.LocalPosition = LeftLine.LocalPosition.WithX(Text.TextBounds.XMin - Padding);
        RightLine.LocalPosition = RightLine.LocalPosition.WithX(Text.TextBounds.XMax + Padding);
    }
}
