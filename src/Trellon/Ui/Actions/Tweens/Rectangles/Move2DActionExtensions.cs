/*
 * Both moves read the anchored position at their first step, not when built, so a queued move
 * starts where the rectangle then is.
 */
using Ormel.UI;

namespace Trellon.Ui;

/// <summary>Builds a <see cref="Move2DAction"/> from the present state.</summary>
public static class Move2DActionExtensions
{
    public static Move2DAction MoveTo(this UiRect movable, float duration, Vec2 end) => new(movable, duration, end);

    public static Move2DAction MoveBy(this UiRect movable, float duration, Vec2 offset) =>
        Move2DAction.CreateRelativeMovement(movable, duration, offset);
}
