/*
 * Shows a challenge's title and description, with progress and timer only where there is text for
 * them.
 */
using Ormel.UI;

namespace GameUI;

/// <summary>How a challenge of one hole went.</summary>
public class ChallengeStatBox : Component
{
    public Label Title = null!;
    public Label Description = null!;
    public Label Progress = null!;
    public Label Timer = null!;

    public virtual void SetText(string title, string description, string? progress, string? timer)
    {
        Title.Text = title;
        Description.Text = description;
        ShowIfAny(Progress, progress);
        ShowIfAny(Timer, timer);
    }

    private static void ShowIfAny(Label label, string? text)
    {
        // Null is written as an empty text, so no text from an earlier call stays behind in the
        // hidden label.
        label.Text = text ?? "";
        label.SceneObject.SetActive(!string.IsNullOrEmpty(text));
    }
}
