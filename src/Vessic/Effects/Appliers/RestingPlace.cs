using Ormel.UI;

namespace GameEffects;

/// <summary>Holds an object at an offset from where it belongs. An interface element is shifted, so layout still places it.</summary>
internal sealed class RestingPlace(Transform target)
{
    private readonly Vec3 basePosition = target.LocalPosition;
    private Vec2 baseShift;
    private Vec2 lastShift;

    public void Displace(Vec2 offset)
    {
        if (target is not UiRect rect)
        {
            target.LocalPosition = basePosition + offset.WithZ(0);
            return;
        }

        // An animation has moved the element since the last frame.
        if (rect.Shift != lastShift)
        {
            baseShift = rect.Shift;
        }

        rect.Shift = lastShift = baseShift + offset;
    }
}
