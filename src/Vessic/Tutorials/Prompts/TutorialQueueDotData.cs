/*
 * Carries one dot's values in mutable fields; Rotation stays zero unless set after construction.
 */
namespace Tutorials;

/// <summary>A ready-made dot: where, how big, and what it says.</summary>
public class TutorialQueueDotData(Vec2 screenPoint, float radius, string text = "", bool requiresBackground = true)
{
    public Vec2 ScreenPoint = screenPoint;
    public float Radius = radius;
    public string Text = text;
    public bool RequiresBackground = requiresBackground;
    public float Rotation;

    /// <summary>
    /// RequiresBackground defaults to false here but to true with a Vec2, so swapping constructors
    /// can change it.
    /// </summary>
    public TutorialQueueDotData(float x, float y, float radius, string text, bool requiresBackground = false)
        : this(new Vec2(x, y), radius, text, requiresBackground)
    {
    }
}
