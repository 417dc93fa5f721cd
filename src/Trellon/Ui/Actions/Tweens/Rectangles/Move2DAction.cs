/*
 * Moves a rectangle along one curve for x and one for y. The offset type decides whether the first
 * step leaves the points alone, replaces the first with the present position or adds that position
 * to them all.
 */
using Ormel.UI;

namespace Trellon.Ui;

/// <summary>Animates a rectangle's anchored position.</summary>
public class Move2DAction(UiRect movable, float duration, float[][] controlPoints, BezierAction.OffsetType offsetType = default)
    : BezierAction(duration, controlPoints)
{
    /// <summary>
    /// A call with a single Vec2 binds here and not to the params overload, so it travels from the
    /// present position.
    /// </summary>
    public Move2DAction(UiRect movable, float duration, Vec2 end)
        : this(movable, duration, Bezier.Channels(Vec2.Zero, end), OffsetType.FirstPointUnknown)
    {
    }

    /// <summary>Runs from the first point to the last; any between them are control values.</summary>
    public Move2DAction(UiRect movable, float duration, params Vec2[] points)
        : this(movable, duration, Bezier.Channels(points))
    {
    }

    protected override bool HasTarget => movable.SceneObject.Exists();

    /// <summary>
    /// Offsets count from the start, not from each other: from (5, 5), offsets (10, 0) and (10, 10)
    /// give the points (15, 5) and (15, 15).
    /// </summary>
    public static Move2DAction CreateRelativeMovement(UiRect movable, float duration, params Vec2[] offsets) =>
        new(movable, duration, Bezier.Channels([Vec2.Zero, .. offsets]), OffsetType.Relative);

    protected override void PrepareForFirstUpdate() => StartFrom(offsetType, movable.AnchoredPosition.X, movable.AnchoredPosition.Y);

    protected override void Update(float[] values) => movable.AnchoredPosition = new Vec2(values[0], values[1]);
}
