/*
 * Drives a transform's position along a Bézier curve with one channel each for x, y and z. The
 * constructors and CreateRelativeMovement turn positions or offsets into channels and pick the
 * offset type. PrepareForFirstUpdate then settles the start from the live position, and Update
 * writes the values it is given back to the transform. Both use the space chosen by
 * useLocalCoordinates.
 */
namespace Trellon.Ui;

/// <summary>Moves a transform, in the world or within its parent.</summary>
public class MoveAction(
    Transform movable, float duration, float[][] controlPoints, BezierAction.OffsetType offsetType, bool useLocalCoordinates = false)
    : BezierAction(duration, controlPoints)
{
    public MoveAction(Transform movable, float duration, float[][] controlPoints, bool useLocalCoordinates = false)
        : this(movable, duration, controlPoints, OffsetType.Absolute, useLocalCoordinates)
    {
    }

    public MoveAction(Transform movable, float duration, Vec3 startPosition, Vec3 endPosition, bool useLocalCoordinates = false)
        : this(movable, duration, Bezier.Channels(startPosition, endPosition), useLocalCoordinates)
    {
    }

    /// <summary>
    /// The zero merely fills the first point. FirstPointUnknown leaves the real start to be read
    /// when the action begins.
    /// </summary>
    public MoveAction(Transform movable, float duration, Vec3 endPosition, bool useLocalCoordinates = false)
        : this(movable, duration, Bezier.Channels(Vec3.Zero, endPosition), OffsetType.FirstPointUnknown, useLocalCoordinates)
    {
    }

    /// <summary>
    /// The middle position is a control value that bends the path, which need not pass through it:
    /// 0, 10, 0 gives 5 halfway.
    /// </summary>
    public MoveAction(
        Transform movable, float duration, Vec3 startPosition, Vec3 midPosition, Vec3 endPosition, bool useLocalCoordinates = false)
        : this(movable, duration, Bezier.Channels(startPosition, midPosition, endPosition), useLocalCoordinates)
    {
    }

    protected override bool HasTarget => movable.SceneObject.Exists();

    public static MoveAction CreateRelativeMovement(
        Transform movable, float duration, Vec3 endOffset, bool useLocalCoordinates = false) =>
        new(movable, duration, Bezier.Channels(Vec3.Zero, endOffset), OffsetType.Relative, useLocalCoordinates);

    public static MoveAction CreateRelativeMovement(
        Transform movable, float duration, Vec3 midOffset, Vec3 endOffset, bool useLocalCoordinates = false) =>
        new(movable, duration, Bezier.Channels(Vec3.Zero, midOffset, endOffset), OffsetType.Relative, useLocalCoordinates);

    protected override void PrepareForFirstUpdate()
    {
        // Read here and not in the constructor, so a move that was built early starts from where
        // the transform stands by then.
        Vec3 now = useLocalCoordinates ? movable.LocalPosition : movable.Position;
        StartFrom(offsetType, now.X, now.Y, now.Z);
    }

    protected override void Update(float[] values)
    {
        var position = new Vec3(values[0], values[1], values[2]);
        if (useLocalCoordinates)
        {
            movable.LocalPosition = position;
        }
        else
        {
            movable.Position = position;
        }
    }
}
