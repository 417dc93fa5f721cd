namespace GameUI;

/// <summary>Waits at the edge of the screen, pointing at a target that is out of view.</summary>
public sealed class OffScreenMarker : ScreenMarker
{
    /// <summary>A target further round than this is treated as being here, which keeps one behind the camera on its own side.</summary>
    private const float WidestAngle = 80f;

    public UiRect Pointer = null!;
    public float PointerLength;
    public float MinYPosition;
    public List<AvoidObject> AvoidObjects = [];

    protected override void OnLateUpdate()
    {
        if (!HasTarget || !CanBeActive || VodiCameraRig.Instance == null)
        {
            return;
        }

        Vec3 point = LineMarker.GetScreenPoint(isFlagMarker, flagHole, target!);
        bool onScreen = LineMarker.CheckIfOnScreen(point);
        Vec2 aim = onScreen ? point.XY : KeepInFront(point).XY;
        Vec2 position = FindPlace(aim);
        Transform.Position = position;
        Pointer.Height = PointerLength;
        Pointer.Angle = Vec2.SignedAngle(Vec2.Up, position - aim);
        FadeTo(!onScreen);
    }

    private Vec3 KeepInFront(Vec3 point)
    {
        Transform eye = Camera.Transform;
        Vec3 direction = target!.Position - eye.Position;
        float angle = Vec3.SignedAngle(eye.Forward, direction, Vec3.Up);
        if (Maths.Abs(angle) < WidestAngle)
        {
            return point;
        }

        Quat turn = Quat.AngleAxis((angle > 0f ? WidestAngle : -WidestAngle) - angle, Vec3.Up);
        return Camera.WorldToScreenPoint(eye.Position + turn * direction);
    }

    private Vec2 FindPlace(Vec2 aim)
    {
        float scale = Transform.LossyScale.X;
        float margin = PointerLength * scale;
        var position = new Vec2(
            Maths.Clamp(aim.X, margin, Camera.PixelWidth - margin),
            Maths.Clamp(aim.Y, margin + MinYPosition * scale, Camera.PixelHeight - margin - Screen.SafeArea.Y));
        foreach (AvoidObject avoid in AvoidObjects)
        {
            position = avoid.ApplyAvoidance(position, margin);
        }

        return position;
    }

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
            int pushed = Side is AvoidSide.Top or AvoidSide.Bottom ? 1 : 0;
            int across = 1 - pushed;
            float reach = half[pushed] + pointerLength;
            bool isCircle = Shape == AvoidShape.Circle;
            if (Maths.Abs(offset[pushed]) >= reach || Maths.Abs(offset[across]) >= (isCircle ? reach : half[across]))
            {
                return position;
            }

            float edge = isCircle ? Maths.Sqrt(reach * reach - offset[across] * offset[across]) : reach;
            float moved = centre[pushed] + (Side is AvoidSide.Top or AvoidSide.Right ? edge : -edge);
            return pushed == 1 ? position.WithY(moved) : position.WithX(moved);
        }
    }
}
