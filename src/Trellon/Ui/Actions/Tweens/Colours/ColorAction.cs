/*
 * Moves a component's colour along one curve for each of red, green, blue and, optionally, alpha.
 * BezierAction checks HasTarget before it calls the methods here, which is why they can use the
 * paint without a null check. An unsupported component leaves the paint null, and the action then
 * only runs out its time.
 */
namespace Trellon.Ui;

/// <summary>Animates the colour of a sprite, a mesh or a graphic. With three channels, its alpha is left alone.</summary>
public class ColorAction(Component? colorable, float duration, float[][] controlPoints, bool shouldResetFirstPoint = false)
    : BezierAction(duration, Checked(controlPoints))
{
    private readonly Colourable? paint = Colourable.Of(colorable);

    public ColorAction(Component? colorable, float duration, Color startColor, Color endColor)
        : this(colorable, duration, Bezier.Channels(startColor, endColor))
    {
    }

    /// <summary>
    /// The first copy of the end colour only holds a place until the first step writes the present
    /// colour over it.
    /// </summary>
    public ColorAction(Component? colorable, float duration, Color endColor)
        : this(colorable, duration, Bezier.Channels(endColor, endColor), true)
    {
    }

    public ColorAction(Component? colorable, Color endColor)
        : this(colorable, 0, Bezier.Channels(endColor))
    {
    }

    protected override bool HasTarget => paint is not null && colorable.Exists();

    protected override void PrepareForFirstUpdate()
    {
        Color now = paint!.Get();
        StartFrom(FromCurrentIf(shouldResetFirstPoint), now.R, now.G, now.B, now.A);
    }

    /// <summary>
    /// With three channels the alpha is read afresh at each step, so a fade running alongside keeps
    /// its effect.
    /// </summary>
    protected override void Update(float[] values) =>
        paint!.Set(new Color(values[0], values[1], values[2], values.Length > 3 ? values[3] : paint.Get().A));

    private static float[][] Checked(float[][] channels) => channels.Length is 3 or 4
        ? channels
        : throw new ArgumentException("Color Actions must have either 3 or 4 control point arrays.");
}
