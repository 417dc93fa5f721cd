namespace GameUI;

// TODO(swing): the markers and hints
/// <summary>The markers and hints over the course.</summary>
public sealed class GeneralUI : Component
{
    public static void TapToSkipCenterSetActive(bool active)
    {
    }

    public static void OutOfBoundsCrossSetActive(bool active)
    {
    }

    public static void TapToSkipBottomSetActive(bool active)
    {
    }

    public static void SetOpponentMarker(Transform target, int index, bool canBeActive, string? avatarId, string? userId, int overriddenRank = -1)
    {
    }
}
