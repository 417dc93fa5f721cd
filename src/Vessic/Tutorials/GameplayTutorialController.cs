namespace Tutorials;

// TODO(tutorials): the guided holes; none ever runs
/// <summary>Guides the player through the first holes.</summary>
public class GameplayTutorialController : Component
{
    public static int CurrentGame { get; set; } = -1;

    public static bool SkipBallFlight { get; set; }

    public static bool BlockVodiCameraTurn { get; set; }

    public static bool CenterUserInput => false;
}
