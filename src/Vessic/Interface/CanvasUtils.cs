using System.Collections;
using Ormel.UI;

namespace Menu;

/// <summary>Small services for interface rectangles.</summary>
public static class CanvasUtils
{
    /// <summary>Where the rectangle's pivot is on the screen, from (0, 0) at the bottom left to (1, 1).</summary>
    public static Vec2 NormalizedScreenPointFromRT(UiRect rect) => rect.LocalToScreen(Vec2.Zero) / Screen.Size;

    public static void FadeOutAndDestroy(UiRect? rect, float seconds)
    {
        if (rect is not null && rect.SceneObject.Exists())
        {
            Routine.Start(FadeOut(rect.GetOrAdd<CanvasGroup>(), seconds));
        }
    }

    private static IEnumerator FadeOut(CanvasGroup group, float seconds)
    {
        for (var time = 0f; time < seconds && group.Exists(); time += Time.Delta)
        {
            group.Alpha = 1 - time / seconds;
            yield return null;
        }

        group.OrNull()?.SceneObject.Destroy();
    }
}
