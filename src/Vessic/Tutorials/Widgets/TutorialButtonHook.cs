/*
 * Passes on one click of the button given to Init, then destroys its own scene object.
 */
using Ormel.UI;

namespace Tutorials;

/// <summary>Reports the first click of a button, then goes.</summary>
public sealed class TutorialButtonHook : Component
{
    private Button? watchedButton;
    private Action? reportHook;

    public void Init(Button button, Action report)
    {
        (watchedButton, reportHook) = (button, report);
        button.Clicked += OnClick;
    }

    public void OnClick()
    {
        // Unsubscribed before the report, so a click raised by it cannot report twice.
        watchedButton?.Clicked -= OnClick;
        reportHook?.Invoke();
        SceneObject.Destroy();
    }
}
