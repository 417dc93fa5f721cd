namespace DesignConsole;

// TODO(tuning): the solo board's tiles and challenges
/// <summary>The solo board's challenges.</summary>
public class GameBoardScreen : PendingConsoleScreen
{
    public GameBoardScreen(SaveGame saveGame, bool forRecovery)
        : base("Game Board Challenges")
    {
    }
}
