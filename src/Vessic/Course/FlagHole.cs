namespace GamePlay;

// TODO(course): snapping to the green, the cup's mesh, and the pin with its colliders
/// <summary>The flag and the cup.</summary>
public class FlagHole : Component
{
    public float HoleDefaultRadius = 0.1f;
    public float HoleModelHeight;
    public Transform? HoleGroup;

    public float HoleDepth => HoleGroup == null ? 1f : HoleGroup.LocalScale.X * HoleModelHeight;
    public Vec3 HoleSurfacePoint => Transform.Position;

    /// <summary>Where the centre of a holed ball rests.</summary>
    public Vec3 GetBallHolePoint(float ballVisualRadius) => HoleSurfacePoint.WithY(HoleSurfacePoint.Y - HoleDepth + ballVisualRadius);
}
