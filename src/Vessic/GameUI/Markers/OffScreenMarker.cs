/*
 * Places a pointer within the screen's margins and turns it in line with its target, once a frame.
 * OnLateUpdate projects the target, has KeepInFront correct a point that is off screen, and lets
 * FindPlace clamp the result and pass it through the AvoidObjects. The fade request comes last,
 * and takes effect only if the base class's state handlers have allowed the marker to show.
 */
using GamePlay;
using Ormel.Graphics;
using Ormel.UI;

namespace GameUI;

/// <summary>Waits at the edge of the screen, pointing at a target that is out of view.</summary>
public sealed partial class OffScreenMarker : ScreenMarker
{
    /// <summary>A target further round than this is treated as being here, which keeps one behind the camera on its own side.</summary>
    private const float WidestAngle = 80f;

    public UiRect Pointer = null!;
    public float PointerLength;
    public float MinYPosition;
    public List<AvoidObject> AvoidObjects = [];

    protected override void OnLateUpdate()
    {
        // The rig is checked here because the Camera property reads its Instance without a check
        // of its own.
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

        // Turns the direction back to the limit on the same side: an angle of 120 is turned by 80
        // - 120 = -40, and one of -120 by +40.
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
        // Each object receives the position that the one before it returned, so the order of the
        // list can change the result.
        foreach (AvoidObject avoid in AvoidObjects)
        {
            position = avoid.ApplyAvoidance(position, margin);
        }

        return position;
    }
}
