namespace Ormel.UI;

/// <summary>The room that an element wants along one axis. A negative preferred size is no opinion.</summary>
/// <param name="Fixed">The element keeps its preferred size even where its siblings are stretched.</param>
public readonly record struct Extent(float Min, float Preferred, float Flexible, bool Fixed = false)
{
    /// <summary>The preferred size, never below the minimum.</summary>
    public float Wanted => Math.Max(Min, Preferred);
}
