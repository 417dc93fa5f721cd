namespace GamePlay.VodiCamera;

/// <summary>A point of a <see cref="BezierCurve"/> with its mirrored handles. Either may be taken from a scene object.</summary>
public sealed class BezierKey
{
    public Transform? Point;
    public Transform? Handle;
    public float NearClipPlane;

    private Vec3 _point;
    private Vec3 _handle;

    public Vec3 Position
    {
        get => Point?.Position ?? _point;
        set => Move(Point, ref _point, value);
    }

    public Vec3 RightHandle
    {
        get => Handle?.Position ?? _handle;
        set => Move(Handle, ref _handle, value);
    }

    public Vec3 LeftHandle => Position - (RightHandle - Position);

    private static void Move(Transform? transform, ref Vec3 stored, Vec3 position)
    {
        if (transform != null)
        {
            transform.Position = position;
        }
        else
        {
            stored = position;
        }
    }
}
