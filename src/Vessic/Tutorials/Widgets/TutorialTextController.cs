using Ormel.Animation;
using Ormel.UI;

namespace Tutorials;

/// <summary>The text of a dot or a spotlight, which fades in and out.</summary>
public sealed class TutorialTextController : Component
{
    public Label Text = null!;
    public Animator Animator = null!;

    public void PushText(string text)
    {
        Text.Text = text;
        Animator.Play("Fade In");
    }

    public void ClearText() => Animator.Play("Fade Out");

    public void SetTextToBlank() => Text.Text = "";
}
