/*
 * Creates the overlay on the layer OverlayManager picks, then requests its sliced background,
 * based on the opener's rectangle, and its streaks. The template must carry an OverlayController,
 * which is returned.
 */
using Ormel.UI;

namespace Menu;

/// <summary>Opens an overlay the way buttons and tiles do.</summary>
internal static class OverlayOpening
{
    private const float Speed = 0.8f;

    public static OverlayController GrowFrom(Component opener, Template prefab, bool overHud, float width, float height)
    {
        var overlay = OverlayManager.CreateOverlay(prefab, overHud).Require<OverlayController>();
        overlay.PromptSlicedBackground(opener.Transform as UiRect, Speed, masks: true, width, height);
        overlay.PromptOverlayStreaks();
        return overlay;
    }
}
