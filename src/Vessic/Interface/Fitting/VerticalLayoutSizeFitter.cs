/*
 * Lays out the active children from top to bottom and sets its own height from the result, leaving
 * its width alone. MarkDirty puts the work off to the late update, so several changes cost one
 * pass, while Refresh does it at once.
 */
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>Stacks its children from the top, when asked, and takes their total height.</summary>
public sealed class VerticalLayoutSizeFitter : UiComponent
{
    private static readonly Vec2 TopLeft = Vec2.Up;

    public Insets Padding;
    public float Spacing;

    private bool isDirty;

    public void MarkDirty() => isDirty = true;

    public void Refresh()
    {
        isDirty = false;
        float depth = Padding.Top;
        foreach (Transform child in Transform.Children.Where(child => child.SceneObject.ActiveSelf))
        {
            if (child is not UiRect rect)
            {
                EngineLog.Warning("VerticalLayoutSizeFitter: ignoring a child that doesn't have a RectTransform");
                continue;
            }

            // A nested fitter must settle its own height before that height is read below.
            rect.Get<VerticalLayoutSizeFitter>()?.Refresh();
            rect.Pivot = rect.AnchorMin = rect.AnchorMax = TopLeft;
            rect.AnchoredPosition = new Vec2(Padding.Left, -depth);
            float height = rect.SizeDelta.Y * rect.LocalScale.Y;
            depth += height > 0 ? height + Spacing : 0;
        }

        // Takes off the spacing after the last child: with padding 10 and 10, spacing 5 and
        // heights 40 and 20, depth ends at 80 and the result is 85.
        UiRect.SizeDelta = UiRect.SizeDelta.WithY(depth - Spacing + Padding.Bottom);
    }

    protected override void OnLateUpdate()
    {
        if (isDirty)
        {
            Refresh();
        }
    }
}
