namespace DesignConsole;

// TODO(cheats): the game's own tests, for this save game, in front of the framework's: the frame rate, sharing, the
// performance test, the pending ad data switch and the user-agent check
/// <summary>The game's miscellaneous tests, then the framework's.</summary>
public class OtherScreen : DesignConsoleOtherScreen
{
    public OtherScreen(SaveGame saveGame)
    {
        AddButton("Send Support Ticket", click => click.Displayer.PushScreen(new SupportTicketScreen(saveGame)));
        AddButton("Name Generator", click => click.Displayer.PushScreen(new NameGeneratorScreen()));
    }
}
