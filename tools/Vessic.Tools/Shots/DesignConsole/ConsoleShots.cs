namespace Vessic.Tools;

/// <summary>The design console over the home page: its root, the save slots and the clock, scrolled to its readings.</summary>
public sealed class ConsoleShots : ShotSet
{
    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenConsole();
        game.Picture("console-01-root");
        game.TapInConsole("Save: Not Saving Changes");
        game.TapInConsole("Slot 2...", screen: "Save Design Console");
        game.Picture("console-02-slot");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Time");
        game.TapInConsole("On", screen: "Time");
        for (var notch = 0; notch < 30; notch++)
        {
            InputFeed.TurnWheel(-1);
            game.Step();
        }

        game.Wait(0.5f);
        game.Picture("console-03-clock");
    }
}
