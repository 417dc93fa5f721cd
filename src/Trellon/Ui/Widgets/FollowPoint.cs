/*
 * Moves its object to Point in the late update, at once or by damped steps, and leaves it where it
 * is while Point is null.
 */
namespace Trellon.Ui;

/// <summary>Keeps its object on another's position, rigidly or elastically.</summary>
public sealed class FollowPoint : Component
{
    public bool CopyRotation;
    public bool Elastic;
    public Transform? Point;
    public float SmoothTime = 0.3f;

    /// <summary>
    /// SmoothDamp carries its speed from one frame to the next here.
    /// </summary>
    private Vec3 velocity;

    protected override void OnLateUpdate()
    {
        if (Point is null)
        {
            return;
        }

        Transform.Position = Elastic
            ? Vec3.SmoothDamp(Transform.Position, Point.Position, ref velocity, SmoothTime, Maths.Infinity, Time.Delta)
            : Point.Position;
        if (CopyRotation)
        {
            Transform.Rotation = Point.Rotation;
        }
    }
}
