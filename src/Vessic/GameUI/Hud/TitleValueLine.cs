using Ormel.UI;

namespace GameUI;

/// <summary>A title and a value on one line, the title shortened to leave the value its room.</summary>
public sealed class TitleValueLine : UiComponent
{
    public Label title = null!;
    public Label value = null!;

    /// <summary>The width of the line that neither text may use.</summary>
    public float Spacing;

    public void SetText(string titleText, string valueText)
    {
        value.Text = valueText;
        title.Text = titleText;
        float room = UiRect.Width - value.PreferredWidth - Spacing;
        for (int kept = titleText.Length - 1; kept >= 0 && title.PreferredWidth > room; kept--)
        {
            title.Text = titleText[..kept] + "...";
        }
    }
}
