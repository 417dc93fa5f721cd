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

    public void ClearListeners() => Clicked = null;

    public virtual void OnPointerClick(PointerEvent pointer) => Click();
}
