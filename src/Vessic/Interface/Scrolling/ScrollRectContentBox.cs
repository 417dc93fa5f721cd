using Ormel.UI;

namespace Menu;

/// <summary>A row that builds its content when it first rises above a line. Rows take turns, so that no frame builds many.</summary>
public sealed class ScrollRectContentBox : UiComponent
{
    private const float TimeBetweenBoxes = 0.0667f;

    private static float timeOfNextBox;

    private UiRect? _visibilityThreshold;
    private Action? _build;
    private bool hasBeenRevealed;

    static ScrollRectContentBox() => Engine.Resetting += () => timeOfNextBox = 0;

    public void Setup(
        IScrollRectContentData data, float height, ScrollView scrollRect, UiRect visibilityThreshold,
        Action<IScrollRectContentData, UiRect>? onFirstRevealedAction)
    {
        _visibilityThreshold = visibilityThreshold;
        _build = () => onFirstRevealedAction?.Invoke(data, UiRect);
        UiRect.Height = height;
        Layout.Rebuild(scrollRect.Content);
        RevealIfInView();
    }

    // Checked every frame, since layout and a resized window move rows too.
    protected override void OnUpdate() => RevealIfInView();

    private void RevealIfInView()
    {
        if (hasBeenRevealed || _build is null || Transform.Position.Y <= _visibilityThreshold?.Position.Y)
        {
            return;
        }

        hasBeenRevealed = true;
        float wait = timeOfNextBox - Time.Now;
        timeOfNextBox = Maths.Max(timeOfNextBox, Time.Now) + TimeBetweenBoxes;
        if (wait > 0)
        {
            CallAfter(wait, _build);
        }
        else
        {
            _build();
        }
    }
}
