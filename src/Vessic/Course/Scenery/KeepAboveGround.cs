namespace Courses;

/// <summary>Keeps its object on its parent, unless that would put it under the ground.</summary>
public sealed class KeepAboveGround : GroundFollower
{
    protected override void Follow(float height, Transform parent) =>
        Transform.Position = height > parent.Position.Y ? Transform.Position.WithY(height) : parent.Position;
}
