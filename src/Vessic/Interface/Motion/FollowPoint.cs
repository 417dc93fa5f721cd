/*
 * Copies the position of Point in the late update, directly or through a damped spring that
 * carries its velocity between frames.
 */
namespace Menu;

/// <summary>Keeps its object on another, rigidly or on a spring.</summary>
public sealed class FollowPoint : Component
{
    public bool CopyRotation;
    public bool Elastic;
    public Transform? Point;
    public float SmoothTime = 0.3f;

    private Vec3 velocity;

    protected override void OnLateUpdate()
    {
        // A point whose object is gone counts as unset, and the follower stays where it is.
        if (Point is null || !Point.SceneObject.Exists())
        {
            return;
        }

        Transform.Position = Elastic ? Smoothing.Damp(Transform.Position, Point.Position, ref velocity, SmoothTime) : Point.Position;
        if (CopyRotation)
        {
            // Rotation is copied at once, even when the position is elastic.
            Transform.Rotation = Point.Rotation;
        }
    }
}
