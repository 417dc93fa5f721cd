/*
 * Drives a transform's local scale along a Bézier curve. The constructors and
 * CreateRelativeScalement build three channels from vectors, while a caller that passes its own
 * control points may give a single one. PrepareForFirstUpdate hands the present scale to
 * StartFrom, and Update writes the result.
 */
namespace Trellon.Ui;

/// <summary>Animates a transform's local scale, by three channels or uniformly by one.</summary>
public class ScaleAction(Transform theScalable, float duration, float[][] controlPoints, BezierAction.OffsetType offsetType = default)
    : BezierAction(duration, controlPoints)
{
    public ScaleAction(Transform theScalable, float duration, Vec3 startScale, Vec3 endScale)
        : this(theScalable, duration, Bezier.Channels(startScale, endScale))
    {
    }

    public ScaleAction(Transform theScalable, float duration, Vec3 endScale)
        : this(theScalable, duration, Bezier.Channels(Vec3.Zero, endScale), OffsetType.FirstPointUnknown)
    {
    }

    public ScaleAction(Transform theScalable, float duration, Vec3 startScale, Vec3 midScale, Vec3 endScale)
        : this(theScalable, duration, Bezier.Channels(startScale, midScale, endScale))
    {
    }

    protected override bool HasTarget => theScalable.SceneObject.Exists();

    /// <summary>
    /// The offset is added, not multiplied: a scale of 2 with an offset of 1 ends at 3.
    /// </summary>
    public static ScaleAction CreateRelativeScalement(Transform theScalable, float duration, Vec3 endOffset) =>
        new(theScalable, duration, Bezier.Channels(Vec3.Zero, endOffset), OffsetType.Relative);

    public static ScaleAction CreateRelativeScalement(Transform theScalable, float duration, Vec3 midOffset, Vec3 endOffset) =>
        new(theScalable, duration, Bezier.Channels(Vec3.Zero, midOffset, endOffset), OffsetType.Relative);

    protected override void PrepareForFirstUpdate()
    {
        Vec3 now = theScalable.LocalScale;
        StartFrom(offsetType, now.X, now.Y, now.Z);
    }

    /// <summary>
    /// A lone channel sets all axes alike, so 2 gives (2, 2, 2). Otherwise at least three channels
    /// are needed.
    /// </summary>
    protected override void Update(float[] values) =>
        theScalable.LocalScale = values.Length == 1 ? Vec3.One * values[0] : new Vec3(values[0], values[1], values[2]);
}
