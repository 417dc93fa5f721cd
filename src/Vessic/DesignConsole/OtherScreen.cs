/*
 * Fills the page of miscellaneous tests in its constructor, so the controls are added once per
 * instance. Buttons either call a static helper directly or push a new screen, and the save game
 * is kept because the support ticket screen needs it at the time of the press.
 */
using Ads;
using Trellon.DesignConsole;
using Trellon.Sharing;
using UserData;

namespace DesignConsole;

/// <summary>The game's miscellaneous tests, then the framework's.</summary>
public class OtherScreen : DesignConsoleOtherScreen
{
    private readonly SaveGame saveGame;

    public OtherScreen(SaveGame saveGame)
    {
        this.saveGame = saveGame;
        AddSpace();
        AddButton("Toggle FPS", FPSDisplay.Toggle);
        AddButton("Test Sharing UI", () => NativeShareUI.ShowShareUI("Body", "Subject", null, null, null, true, null));
        AddSpace();
        AddButton("Performance Test", click => click.Displayer.PushScreen(new PerformanceTestScreen()));
        // The grid works with option numbers: 0 is "On" and 1 is "Off". The getter turns the flag
        // into a number and the setter turns it back, so the order of the two labels must match.
        AddSelectionGrid("Skip Ad Pending Data Clear On Exit", () => AdPendingData.SkipDataClearOnExit ? 0 : 1, ["On", "Off"], option => AdPendingData.SkipDataClearOnExit = option == 0);
        AddButton("Rough User Agent Check", RoughUserAgentCheck);
        // A new ticket screen is made per press, so nothing entered in an earlier one carries
        // over.
        AddButton("Send Support Ticket", click => click.Displayer.PushScreen(new SupportTicketScreen(this.saveGame)));
        AddButton("Name Generator", click => click.Displayer.PushScreen(new NameGeneratorScreen()));
    }

    /// <summary>Shows the user agent that the game's requests carry, and what an echo page says it received.</summary>
    public static void RoughUserAgentCheck(ButtonClickParameters click) => click.Displayer.PushScreen(new UserAgentCheckScreen());
}
