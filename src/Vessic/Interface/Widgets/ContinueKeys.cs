using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>
/// Lets Enter or Space do what a tap on a "Tap to continue" prompt does, as desktop players expect: while the prompt can be
/// seen and nobody is typing, either key taps the screen where the prompt stands.
/// </summary>
public sealed class ContinueKeys : UiComponent
{
    /// <summary>How opaque the prompt must be to count as shown.</summary>
    public float ShownAlpha = 0.5f;

    private static int lastTapFrame = -1;

    private static bool IsTyping => EventSystem.Selected is TextField { IsInteractable: true };

    private static bool KeyStruck => Input.KeyPressed(Key.Enter) || Input.KeyPressed(Key.Space);

    protected override void OnUpdate()
    {
        if (!KeyStruck || IsTyping || lastTapFrame == Time.Frame || Opacity() < ShownAlpha)
        {
            return;
        }

        lastTapFrame = Time.Frame;
        InputFeed.Click(UiRect.ScreenCenter);
    }

    private float Opacity()
    {
        float alpha = 1;
        for (Transform? at = Transform; at is not null && alpha > 0; at = at.Parent)
        {
            alpha *= at.SceneObject.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;
        }

        return alpha;
    }
}
