namespace Courses;

/// <summary>Keeps its object on the ground.</summary>
public sealed class SnapToGround : GroundFollower
{
    protected override void Follow(float height, Transform parent) => Transform.Position = Transform.Position.WithY(height);
}
