namespace Courses;

/// <summary>Keeps its object turned towards a point.</summary>
public sealed class WatchPoint : Component
{
    public Transform? Point;

    protected override void OnLateUpdate()
    {
        if (Point != null)
        {
            Transform.LookAt(Point.Position);
        }
    }
}
