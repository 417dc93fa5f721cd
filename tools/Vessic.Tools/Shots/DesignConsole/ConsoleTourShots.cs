using Trellon.DesignConsole;

namespace Vessic.Tools;

/// <summary>
/// Every page that the console's root leads to, over the home page of a fresh test player: each pictured at its top and at
/// its foot, with the buttons it offers written out, so that a tester can go through them all in one look.
/// </summary>
public sealed class ConsoleTourShots : ShotSet
{
    /// <summary>Root buttons that act at once instead of opening a page.</summary>
    private static readonly HashSet<string> Actions = ["Quickstart", "Change Screenshot Mode", "Dismiss"];

    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenConsole();
        var pages = PageButtons(DesignConsoleDisplayer.CurrentScreen!).ToList();
        for (var index = 0; index < pages.Count; index++)
        {
            Visit(game, pages[index], $"tour-{index + 1:00}");
        }
    }

    private static void Visit(GameDriver game, string page, string picture)
    {
        game.TapInConsole(page);
        game.Wait(0.3f);
        var screen = DesignConsoleDisplayer.CurrentScreen!;
        Console.WriteLine($"{picture} {page} -> \"{screen.WindowTitle}\": {string.Join(" | ", ButtonTitles(screen))}");
        game.Picture(picture + "-top");
        TurnToTheFoot(game);
        game.Picture(picture + "-foot");
        game.TapInConsole("Back");
        game.WaitUntil(() => DesignConsoleDisplayer.CurrentScreen is IDesignConsoleMainScreen, limit: 5, "the console's root");
    }

    private static void TurnToTheFoot(GameDriver game)
    {
        for (var notch = 0; notch < 150; notch++)
        {
            InputFeed.TurnWheel(-1);
            game.Step();
        }

        game.Wait(0.3f);
    }

    private static IEnumerable<string> PageButtons(IDesignConsoleScreen root) =>
        ButtonTitles(root).Where(title => !Actions.Contains(title));

    private static IEnumerable<string> ButtonTitles(IDesignConsoleScreen screen) =>
        screen is DesignConsoleScreen built ? built.Controls.OfType<DesignConsoleButtonControl>().Select(button => button.Title) : [];
}
