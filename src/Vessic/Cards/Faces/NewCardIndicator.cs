/*
 * Plays the marker's fade-in, idle and fade-out animator states by name, with isDisplaying keeping
 * a repeated request from restarting an animation.
 */
using Ormel.Animation;

namespace Cards;

/// <summary>The marker on a card that the player has not looked at yet.</summary>
public class NewCardIndicator : Component
{
    public Animator Animator = null!;

    private bool isDisplaying;

    public void Display() => Show("New Card Indicator Fade In");

    public void DisplayInstant() => Show("New Card Indicator Idle");

    public void Hide()
    {
        if (isDisplaying)
        {
            Animator.Play("New Card Indicator Fade Out");
            isDisplaying = false;
        }
    }

    public void HideInstant() => SceneObject.SetActive(false);

    private void Show(string state)
    {
        // The object is activated on each call, but the state plays only if the marker is not
        // displaying yet.
        SceneObject.SetActive(true);
        if (!isDisplaying)
        {
            Animator.Play(state);
            isDisplaying = true;
        }
    }
}
