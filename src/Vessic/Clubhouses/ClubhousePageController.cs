namespace Menu;

// TODO(clubhouses): the page; there never is one
/// <summary>The clubhouse page of the main menu.</summary>
public class ClubhousePageController : Component
{
    public static ClubhousePageController? Instance => null;

    /// <summary>Where the clubhouse's points are shown.</summary>
    public Vec3 GetEventPointsCollectionPosition() => Transform.Position;
}
