/*
 * Clips a column of controls to its own rect and lets a scroll view move it. Sync trades offsets
 * with the caller, and the last one returned tells a caller's change from a drag.
 */
namespace Ormel.UI;

/// <summary>A column in a scroll view.</summary>
internal sealed class GuiScroll : GuiGroup
{
    private readonly UiRect content;
    private readonly ScrollView view;
    private float reported;

    public GuiScroll()
    {
        content = NewRect("Content", Rect);
        content.Pivot = content.AnchorMin = new Vec2(0, 1);
        content.AnchorMax = Vec2.One;
        content.SceneObject.Add(new SizeFitter { Vertical = true });
        Line = AddColumn(content);
        Element.FlexibleHeight = 1;
        Rect.SceneObject.Add<HitArea>();
        Rect.SceneObject.Add<Mask>();
        view = Rect.SceneObject.Add(new ScrollView { Content = content, Movement = ScrollMovement.Clamped, PassesCrossDrags = false });
    }

    /// <param name="passesDragsFrom">Where a drag goes to the window instead, such as the strip that moves it.</param>
    public float Sync(float offset, float dragThreshold, Func<Vec2, bool>? passesDragsFrom)
    {
        view.DragThreshold = dragThreshold;
        view.PassesDragsFrom = passesDragsFrom;
        // After returning 40 and a drag to 55, a caller passing 40 gets 55, but one passing 0
        // moves the content to 0.
        if (offset != reported)
        {
            content.AnchoredPosition = new Vec2(0, offset);
        }

        return reported = content.AnchoredPosition.Y;
    }
}
