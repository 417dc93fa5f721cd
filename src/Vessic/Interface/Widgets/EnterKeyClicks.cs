using Ormel.UI;
using Trellon.Util;
using Tutorials;

namespace Menu;

/// <summary>
/// Lets Enter click the screen's main button, as desktop players expect: only while the button can be clicked, its screen
/// lies on top of the others, no lesson runs and nobody types.
/// </summary>
public sealed class EnterKeyClicks : Component
{
    private static bool IsTyping => EventSystem.Selected is TextField { IsInteractable: true };

    protected override void OnUpdate()
    {
        if (!Input.KeyPressed(Key.Enter) || IsTyping || SceneObject.Get<Button>() is not { } button || !OnTop())
        {
            return;
        }

        button.Click();
    }

    private bool OnTop()
    {
        var overlay = SceneObject.GetInParent<OverlayController>();
        return TutorialPromptManager.Instance.OrNull() is not { TutorialIsActive: true }
            && overlay is not null && OverlayManager.Instance.OrNull()?.TopOverlay == overlay && !overlay.HasBeenDismissed;
    }
}
