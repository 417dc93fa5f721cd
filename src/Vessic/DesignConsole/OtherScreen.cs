namespace DesignConsole;

// TODO(cheats): the game's own tests, for this save game, in front of the framework's
/// <summary>The game's miscellaneous tests, then the framework's.</summary>
public class OtherScreen : DesignConsoleOtherScreen
{
    public OtherScreen(SaveGame saveGame)
    {
        AddSpace();
        AddButton("Performance Test", click => click.Displayer.PushScreen(new PerformanceTestScreen()));
    }
}
