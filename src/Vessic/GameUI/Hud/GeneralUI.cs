namespace GameUI;

// TODO(swing): the markers and hints
/// <summary>The markers and hints over the course.</summary>
public sealed class GeneralUI : Component
{
    public static void TapToSkipCenterSetActive(bool active)
    {
    }
}
