/*
 * Gives transforms fluent shortcuts to RotationAction: RotateTo ends at a given rotation, RotateBy
 * turns by an amount from the rotation found when the action starts.
 */
namespace Trellon.Ui;

/// <summary>Builds turns from a transform's present rotation.</summary>
public static class RotationActionExtensions
{
    public static RotationAction RotateTo(this Transform transform, float duration, Quat target, bool useLocalCoordinates = false) =>
        new(transform, duration, target, useLocalCoordinates);

    public static RotationAction RotateBy(this Transform transform, float duration, Quat amount, bool useLocalCoordinates = false) =>
        RotationAction.CreateRelativeRotation(transform, duration, amount, useLocalCoordinates);
}
