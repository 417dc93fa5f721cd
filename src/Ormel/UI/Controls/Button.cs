namespace Ormel.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>Clicks the button as the player would: nothing happens unless it is active and interactable.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            RaiseUsed();
            Clicked?.Invoke();
        }
    }

    /// <summary>
    /// Runs the click handlers whether or not the button could be clicked now, as a script that leads the player does. An
    /// enabled button also tells that it was used, so that a press made for the player sounds as the player's own tap does.
    /// </summary>
    public void Press()
    {
        if (IsActiveAndEnabled)
        {
            RaiseUsed();
        }

        Clicked?.Invoke();
    }

    public void ClearListeners() => Clicked = null;

    public virtual void OnPointerClick(PointerEvent pointer) => Click();
}
