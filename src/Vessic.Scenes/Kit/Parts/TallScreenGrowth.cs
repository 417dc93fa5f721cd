using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>
/// Lengthens an element on a canvas taller than the shortest by what that canvas has more, so that a dialog built around a
/// list shows more of its rows there instead of floating in empty room. It follows the window as it is resized.
/// </summary>
public sealed class TallScreenGrowth : Component
{
    /// <summary>The element's height on the shortest canvas.</summary>
    public float BaseHeight;

    private float grownFor = -1;

    protected override void OnLateUpdate()
    {
        if (Transform is not UiRect rect || rect.Canvas?.Root.Transform is not UiRect screen || screen.Rect.Height == grownFor)
        {
            return;
        }

        grownFor = screen.Rect.Height;
        rect.Height = BaseHeight + Math.Max(0, grownFor - Space.ScreenHeight);
    }
}
