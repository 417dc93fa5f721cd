/*
 * Moves, scales and turns a transform in one action. Channels joins the three sets of curves, and
 * both PrepareForFirstUpdate and Update rely on its order. A single target runs from the present
 * pose, and a list of poses from its first.
 */
namespace Trellon.Ui;

/// <summary>Animates world position, local scale and world rotation together, as ten channels in that order.</summary>
public class TransformAction(Transform transform, float duration, float[][] controlPoints, bool updateFirstPoint = false)
    : BezierAction(duration, controlPoints)
{
    /// <summary>
    /// Each value is given twice so that its channels have a first and a last point; the first is
    /// replaced on starting.
    /// </summary>
    public TransformAction(Transform transform, float duration, Vec3 position, Vec3 scale, Quat rotation)
        : this(transform, duration, Channels([position, position], [scale, scale], [rotation, rotation]), true)
    {
    }

    /// <summary>
    /// The target's pose is copied here, so the action does not follow a target that moves later.
    /// </summary>
    public TransformAction(Transform transform, float duration, Transform to)
        : this(transform, duration, to.Position, to.LocalScale, to.Rotation)
    {
    }

    /// <summary>Runs from the first pose to the last; any between them are control values.</summary>
    public TransformAction(Transform transform, float duration, params Transform[] poses)
        : this(transform, duration, Channels(
            [.. poses.Select(pose => pose.Position)],
            [.. poses.Select(pose => pose.LocalScale)],
            [.. poses.Select(pose => pose.Rotation)]))
    {
    }

    protected override bool HasTarget => transform.SceneObject.Exists();

    protected override void PrepareForFirstUpdate()
    {
        (Vec3 at, Vec3 scale, Quat turn) = (transform.Position, transform.LocalScale, transform.Rotation);
        StartFrom(FromCurrentIf(updateFirstPoint), at.X, at.Y, at.Z, scale.X, scale.Y, scale.Z, turn.X, turn.Y, turn.Z, turn.W);
    }

    protected override void Update(float[] values)
    {
        transform.Position = new Vec3(values[0], values[1], values[2]);
        transform.LocalScale = new Vec3(values[3], values[4], values[5]);
        transform.Rotation = new Quat(values[6], values[7], values[8], values[9]).Normalized;
    }

    /// <summary>
    /// Positions take indexes 0 to 2, scales 3 to 5 and rotations 6 to 9. A change of order here
    /// must be repeated in PrepareForFirstUpdate and Update.
    /// </summary>
    private static float[][] Channels(Vec3[] positions, Vec3[] scales, Quat[] rotations) =>
        [.. Bezier.Channels(positions), .. Bezier.Channels(scales), .. Bezier.Channels(rotations)];
}
