using System.Collections;
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>Scrolls the list on its object until a row is in view.</summary>
public sealed class ScrollToView : Component
{
    private const float StartDelay = 0.2f;

    /// <summary>How far above the view's centre the row's top edge ends up, in view heights.</summary>
    private const float RestingHeight = 0.25f;

    /// <summary>The speed is in lengths of the list a second. A newer call replaces an older one.</summary>
    public void ScrollIntoView(UiRect child, float speed)
    {
        if (IsActiveAndEnabled && this.Get<ScrollView>() is { } list)
        {
            StopAllRoutines();
            StartRoutine(Scroll(list, child, speed));
        }
    }

    public float GetTargetNormalizedPosition(UiRect child)
    {
        ScrollView list = this.Require<ScrollView>();
        Rect view = list.View.Rect;
        float range = list.Content.Height - view.Height;
        float centre = list.View.InverseTransformPoint(child.TransformPoint(child.Rect.Center)).Y;
        float wanted = view.Center.Y + RestingHeight * view.Height - child.Height / 2;
        return range > 0 ? Maths.Clamp01(list.VerticalNormalizedPosition + (centre - wanted) / range) : 1;
    }

    private IEnumerator Scroll(ScrollView list, UiRect child, float speed)
    {
        yield return Wait.Seconds(StartDelay);
        float position = list.VerticalNormalizedPosition;
        float target = child.SceneObject.Exists() ? GetTargetNormalizedPosition(child) : position;
        while (!Maths.Approximately(position, target))
        {
            list.VerticalNormalizedPosition = position = Maths.MoveTowards(position, target, Time.Delta * speed);
            yield return null;
        }
    }
}
