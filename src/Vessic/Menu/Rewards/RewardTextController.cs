/*
 * Sets a label's text and plays the fade animations whose state names are built from the text's
 * type.
 */
using Ormel.Animation;
using Ormel.UI;

namespace Menu;

/// <summary>A reward's or a source's text that fades in and out.</summary>
public class RewardTextController : Component
{
    public RewardTextType Type;
    public Animator Animator = null!;
    public Label Text = null!;

    public enum RewardTextType
    {
        Reward,
        Source,
    }

    public void SetText(string text) => Text.Text = text;

    /// <summary>
    /// A Source text plays "Source Text Fade In", so renaming an enum member changes the animator
    /// state that is looked up.
    /// </summary>
    public void FadeIn() => Animator.Play($"{Type} Text Fade In");

    public void FadeOut() => Animator.Play($"{Type} Text Fade Out");

    public void DestroySelf() => SceneObject.Destroy();
}
