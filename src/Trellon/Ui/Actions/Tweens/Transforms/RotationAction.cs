/*
 * Drives a transform's rotation through four channels, the x, y, z and w of a quaternion.
 * Constructors take quaternions, or angles that AboutZ converts. PrepareForFirstUpdate fits the
 * control points to the present rotation, and Update normalizes each blended value before writing
 * it in the chosen space.
 */
namespace Trellon.Ui;

/// <summary>Turns a transform. Plain angles are degrees about the z axis.</summary>
public class RotationAction(
    Transform theRotatable, float duration, float[][] controlPoints, BezierAction.OffsetType offsetType, bool useLocalCoordinates)
    : BezierAction(duration, controlPoints)
{
    public RotationAction(Transform theRotatable, float duration, float startAngle, float endAngle)
        : this(theRotatable, duration, AboutZ(startAngle), AboutZ(endAngle))
    {
    }

    public RotationAction(Transform theRotatable, float duration, Quat start, Quat end, bool useLocalCoordinates = false)
        : this(theRotatable, duration, MakeControlPoints(start, end), OffsetType.Absolute, useLocalCoordinates)
    {
    }

    public RotationAction(Transform theRotatable, float duration, float endAngle)
        : this(theRotatable, duration, AboutZ(endAngle))
    {
    }

    public RotationAction(Transform theRotatable, float duration, Quat end, bool useLocalCoordinates = false)
        : this(theRotatable, duration, MakeControlPoints(Quat.Identity, end), OffsetType.FirstPointUnknown, useLocalCoordinates)
    {
    }

    protected override bool HasTarget => theRotatable.SceneObject.Exists();

    /// <summary>
    /// The angle turns the local rotation, whereas the constructors that take angles work on the
    /// world rotation.
    /// </summary>
    public static RotationAction CreateRelativeRotation(Transform theRotatable, float duration, float angleOffset) =>
        CreateRelativeRotation(theRotatable, duration, AboutZ(angleOffset), true);

    public static RotationAction CreateRelativeRotation(
        Transform theRotatable, float duration, Quat offset, bool useLocalCoordinates = false) =>
        new(theRotatable, duration, MakeControlPoints(Quat.Identity, offset), OffsetType.Relative, useLocalCoordinates);

    public static float[][] MakeControlPoints(params Quat[] rotations) => Bezier.Channels(rotations);

    protected override void PrepareForFirstUpdate()
    {
        Quat now = useLocalCoordinates ? theRotatable.LocalRotation : theRotatable.Rotation;
        if (offsetType != OffsetType.Relative)
        {
            StartFrom(offsetType, now.X, now.Y, now.Z, now.W);
            return;
        }

        // Turns combine by multiplication, so adding the present rotation channel by channel would
        // not do. Each authored offset is multiplied onto it instead: offsets of 0 and 90 degrees
        // about z, from a present 30, give 30 and 120. The factors must keep their order, as
        // quaternion products do not commute.
        float[][] offsets = AuthoredPoints;
        for (int i = 0; i < offsets[0].Length; i++)
        {
            Quat turned = new Quat(offsets[0][i], offsets[1][i], offsets[2][i], offsets[3][i]) * now;
            (ControlPoints[0][i], ControlPoints[1][i]) = (turned.X, turned.Y);
            (ControlPoints[2][i], ControlPoints[3][i]) = (turned.Z, turned.W);
        }
    }

    protected override void Update(float[] values)
    {
        // Blending channel by channel shortens a quaternion. Halfway from 0 to 90 degrees about z
        // the length is about 0.92, which is not a valid rotation until normalized.
        Quat rotation = new Quat(values[0], values[1], values[2], values[3]).Normalized;
        if (useLocalCoordinates)
        {
            theRotatable.LocalRotation = rotation;
        }
        else
        {
            theRotatable.Rotation = rotation;
        }
    }

    private static Quat AboutZ(float degrees) => Quat.Euler(0, 0, degrees);
}
