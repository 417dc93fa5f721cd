/*
 * Answers tutorial queries with fixed values, so callers get the same result whatever the hole:
 * Instance is null, the read-only switches are false and the void hooks do nothing. Only the three
 * settable properties hold state; being static, they keep the last value written, since nothing in
 * this class resets them.
 */
namespace Tutorials;

// TODO(tutorials): the guided holes; none ever runs
/// <summary>Guides the player through the first holes.</summary>
public class GameplayTutorialController : Component
{
    public static int CurrentGame { get; set; } = -1;

    public static bool SkipBallFlight { get; set; }

    public static bool BlockVodiCameraTurn { get; set; }

    public static bool CenterUserInput => false;

    public static GameplayTutorialController? Instance => null;

    public static bool BlockSpinTextDisplay => false;

    public static bool SwingingArrowStopsInTheMiddle => false;

    public static bool BlockQuitDialog => false;

    public static bool HideClubSelection => false;

    /// <summary>
    /// Returns true without reading the context, so null passes too.
    /// </summary>
    public static bool CheckReleaseSuccess(GameContext gameContext) => true;

    public static void GrabbedAndPulledBall()
    {
    }

    public static void FirstSwingIsAimingAndMightPullBall(GameContext gameContext)
    {
    }

    public static void OnPuttingAimUpdate(GameContext gameContext)
    {
    }

    public static void ReleaseBall(GameContext gameContext, bool didSwing)
    {
    }
}
