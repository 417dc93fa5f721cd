using GamePlay.VodiCamera;

namespace GamePlay.PrePlaySequence;

/// <summary>One leg of a fly-over: the camera's path, and the path of the point that it watches.</summary>
public sealed class CameraStep
{
    public BezierCurve? MoveCurve;
    public BezierCurve? LookCurve;

    /// <summary>Metres a second. Unless it is positive, the controller's default is used.</summary>
    public float Speed;

    public float Length => MoveCurve?.Length ?? 0f;

    public void GetPosition(float distance, out Vec3 position, out Quat rotation)
    {
        position = MoveCurve?.GetPosition(distance) ?? Vec3.Zero;
        rotation = Quat.Identity;
        if (MoveCurve == null || LookCurve == null)
        {
            return;
        }

        float fraction = Length > 0f ? distance / Length : 0f;
        Vec3 lookAt = LookCurve.GetPosition(fraction * LookCurve.Length);
        if (lookAt != position)
        {
            rotation = Quat.LookRotation(lookAt - position);
        }
    }

    public float GetNearClipPlane(float distance) => MoveCurve?.GetNearClipPlane(distance) ?? 0f;

    public void ClearLengths()
    {
        MoveCurve?.ClearLength();
        LookCurve?.ClearLength();
    }
}
