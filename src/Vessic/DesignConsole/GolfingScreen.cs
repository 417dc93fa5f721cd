namespace DesignConsole;

// TODO(tuning): the hole-in-one switch, cheating to the green and the golf tuning pages
/// <summary>Golf while playing.</summary>
public class GolfingScreen : PendingConsoleScreen
{
    public GolfingScreen(DesignConsoleDisplayer displayer, SaveGame saveGame)
        : base("Golfing")
    {
    }
}
