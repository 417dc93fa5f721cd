/*
 * Builds one ColorAction for each coloured part; with FadeColorTo each part starts from its own
 * colour at its first step, while FadeColor gives all parts the same start.
 */
namespace Trellon.Ui;

/// <summary>Recolours every part of an object.</summary>
public static class ColorActionExtensions
{
    public static DurationAction FadeColorTo(this SceneObject obj, float duration, Color color) =>
        new CompositeAction(Colourable.PartsOf(obj).Select(part => new ColorAction(part, duration, color)));

    public static DurationAction FadeColor(this SceneObject obj, float duration, Color startColor, Color endColor) =>
        new CompositeAction(Colourable.PartsOf(obj).Select(part => new ColorAction(part, duration, startColor, endColor)));
}
