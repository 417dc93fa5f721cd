/*
 * Gives transforms fluent shortcuts to MoveAction: MoveTo ends at a given position, MoveBy at an
 * offset from wherever the transform is when the action starts.
 */
namespace Trellon.Ui;

/// <summary>Builds moves from where a transform stands.</summary>
public static class MoveActionExtensions
{
    public static MoveAction MoveTo(this Transform transform, float duration, Vec3 finalPos, bool useLocalCoordinates = false) =>
        new(transform, duration, finalPos, useLocalCoordinates);

    public static MoveAction MoveBy(this Transform transform, float duration, Vec3 offset, bool useLocalCoordinates = false) =>
        MoveAction.CreateRelativeMovement(transform, duration, offset, useLocalCoordinates);
}
