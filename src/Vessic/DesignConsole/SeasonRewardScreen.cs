namespace DesignConsole;

// TODO(cheats): the season reward's dates and its prompt
/// <summary>A page of the player's tools.</summary>
public class SeasonRewardScreen : PendingConsoleScreen
{
    public SeasonRewardScreen(SaveGame saveGame)
        : base("Design Console")
    {
    }
}
