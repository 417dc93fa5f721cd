/*
 * Moves a marker's screen position off one rectangle on the screen. ApplyAvoidance returns the
 * position unchanged when Target is null or the position is already clear of it. Otherwise it sets
 * one coordinate to the edge on the chosen side and leaves the other alone, keeping no state
 * between calls.
 */
using Ormel.UI;

namespace GameUI;

public partial class OffScreenMarker
{
    /// <summary>A part of the screen that the marker steps round, and the side to which it steps.</summary>
    public sealed class AvoidObject
    {
        public UiRect? Target;
        public AvoidSide Side;
        public AvoidShape Shape;

        public enum AvoidSide
        {
            Top = 0,
            Bottom = 1,
            Left = 2,
            Right = 3,
        }

        public enum AvoidShape
        {
            Circle = 0,
            Square = 1,
        }

        public Vec2 ApplyAvoidance(Vec2 position, float pointerLength)
        {
            if (Target == null)
            {
                return position;
            }

            Span<Vec3> corners = stackalloc Vec3[4];
            Target.GetWorldCorners(corners);
            Vec2 centre = (corners[0] + corners[2]).XY / 2f;
            Vec2 half = Vec2.Abs(corners[2].XY - centre);
            Vec2 offset = position - centre;
            // Index 1 is Y and 0 is X: the position moves along pushed, while across only decides
            // whether it overlaps.
            int pushed = Side is AvoidSide.Top or AvoidSide.Bottom ? 1 : 0;
            int across = 1 - pushed;
            float reach = half[pushed] + pointerLength;
            bool isCircle = Shape == AvoidShape.Circle;
            if (Maths.Abs(offset[pushed]) >= reach || Maths.Abs(offset[across]) >= (isCircle ? reach : half[across]))
            {
                return position;
            }

            // A circle's radius is reach, so its edge draws in away from the centre: with a reach
            // of 70 and an across offset of 42, edge is the root of 4900 - 1764, or 56.
            float edge = isCircle ? Maths.Sqrt(reach * reach - offset[across] * offset[across]) : reach;
            float moved = centre[pushed] + (Side is AvoidSide.Top or AvoidSide.Right ? edge : -edge);
            return pushed == 1 ? position.WithY(moved) : position.WithX(moved);
        }
    }
}
