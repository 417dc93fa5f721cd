/*
 * Places an arrow on each side of a sliced panel and routes their clicks to two virtual handlers,
 * which do nothing unless a subclass overrides them. The sliced background must be prompted first,
 * because the panel's size sets the positions. PopOutNavigationArrows animates the arrows away.
 */
using Ormel.UI;
using Trellon.Util;

namespace Menu;

public partial class OverlayController
{
    private const float LeftArrowGap = 12;
    private const float RightArrowGap = 5;

    public Template? NavArrowPrefabLeft;
    public Template? NavArrowPrefabRight;

    public SceneObject? CurrentNavArrowLeft { get; private set; }

    public SceneObject? CurrentNavArrowRight { get; private set; }

    /// <param name="yPos">From 0 at the bottom of the panel to 1 at its top.</param>
    public void AttachNavigationArrows(float yPos)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (NavArrowPrefabLeft is null || NavArrowPrefabRight is null)
        {
            EngineLog.Warning("AttachNavigationArrows called without assigned prefabs.");
        }
        else if (OverlayBackground is not { CurrentFadeStyle: OverlayBackground.FadeStyle.Sliced })
        {
            EngineLog.Warning("AttachNavigationArrows called on a non-sliced overlay.");
        }
        else if (!CurrentNavArrowLeft.Exists() && !CurrentNavArrowRight.Exists())
        {
            // Brings pending layout up to date, since SlicedSize may come from the window's
            // measured rectangle.
            Layout.Flush();
            var size = OverlayBackground.SlicedSize;
            // Positions count from the panel's centre. For a 600 by 800 panel and a yPos of 0.75,
            // y is 200, the left arrow sits at x -312 and the right one at 305.
            var y = (yPos - 0.5f) * size.Y;
            CurrentNavArrowLeft = CreateArrow(NavArrowPrefabLeft, new Vec2(-LeftArrowGap - size.X / 2, y), LeftNavArrowPressed);
            CurrentNavArrowRight = CreateArrow(
                NavArrowPrefabRight, new Vec2(size.X / 2 + RightArrowGap, y), RightNavArrowPressed);
        }
    }

    public virtual void LeftNavArrowPressed()
    {
    }

    public virtual void RightNavArrowPressed()
    {
    }

    private SceneObject CreateArrow(Template template, Vec2 position, Action pressed)
    {
        var arrow = template.InstantiateObject(Transform);
        ((UiRect)arrow.Transform).AnchoredPosition = position;
        arrow.GetInChildren<Button>()!.Clicked += pressed;
        return arrow;
    }

    private void PopOutNavigationArrows()
    {
        // An arrow that was never made, is destroyed or has no DotPopInPopOut is skipped.
        CurrentNavArrowLeft.OrNull()?.Get<DotPopInPopOut>()?.PopOut();
        CurrentNavArrowRight.OrNull()?.Get<DotPopInPopOut>()?.PopOut();
    }
}
