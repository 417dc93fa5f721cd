using Ads;
using GamePlay;
using Menu;
using Menu.HomeScreenTiles;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>
/// The most memory that a session holds that goes once through every area: start-up, a few holes played by the computer
/// golfer, every menu page, the films of the ad wall, the tutorial's widgets, the clubhouse with its duels, replays and
/// tournaments, help, the inbox, the settings, and every screen of the design console on a test device.
/// </summary>
public sealed class SessionMemoryBenchmark : Benchmark
{
    private const int Holes = 4;
    private const int Films = 3;

    /// <summary>Buttons of the console's root that do something rather than open a screen.</summary>
    private static readonly string[] ConsoleActions = ["Quickstart", "Change Screenshot Mode"];

    private int consoleScreens;

    public override bool StartsGame => true;

    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        PlayHoles(game);
        VisitPages(game);
        Visit(game, OpenClubhouseAreas);
        Visit(game, WatchFilms);
        Visit(game, OpenShadeAreas);
        Visit(game, OpenConsoleScreens);

        // Last, for the tutorial's widgets stay over the menu, in the way of any tap.
        ShowTutorialWidgets(game);
        yield return ("peakMb", ProcessMemory.PeakResidentMb());
        yield return ("consoleScreens", consoleScreens);
    }

    /// <summary>Goes through an area from the home page, and back to a fresh main menu with no overlay left open.</summary>
    private static void Visit(GameDriver game, Action<GameDriver> area)
    {
        area(game);
        BackHome(game);
    }

    private static void BackHome(GameDriver game)
    {
        OverlayManager.Instance.DismissAllOverlays();
        game.Wait(1);
        game.Service<TransitionControl>().GoToMainMenu();
        game.WaitForHome();
        game.GoToPage(PageType.Home);
    }

    private static void PlayHoles(GameDriver game)
    {
        Hole[] course = PlaySteps.FirstHole.Course.Holes;
        for (int played = 0; played < Holes; played++)
        {
            game.GoToHole(game.NewGame(GameType.Solo, [course[played % course.Length]]));
            game.PlayHole();
        }

        game.Service<TransitionControl>().GoToMainMenu();
        game.WaitForHome();
    }

    private static void VisitPages(GameDriver game)
    {
        foreach (var page in Enum.GetValues<PageType>())
        {
            game.GoToPage(page);
        }

        game.GoToPage(PageType.Home);
    }

    private static void WatchFilms(GameDriver game)
    {
        game.WaitForFilms();
        var board = HomeScreenTileControl.Instance!;
        game.WaitUntil(() => board.ShownTiles.Keys.All(tile => tile.IsFaceUp), limit: 10);
        game.Tap(board.ShownTiles.First(pair => pair.Value.ID == "FreeRewardsTile").Key.Button);
        game.WaitFor<AdwallOverlay>();
        game.Wait(2);
        for (var film = 1; film <= Films; film++)
        {
            game.Tap($"Film {film} Button");
            game.WatchFilmToTheEnd();
            game.Wait(1.5f);
        }
    }

    private static void ShowTutorialWidgets(GameDriver game)
    {
        TutorialFrameBenchmark.ShowWidgets();
        game.Wait(2);
    }

    private static void OpenClubhouseAreas(GameDriver game)
    {
        game.JoinAutomaticClubhouse();
        game.Wait(2);
        BackHome(game);
        game.OpenOwnReplays();
        game.Wait(2);
        BackHome(game);
        game.OpenDuels();
        BackHome(game);
        game.UnlockTournaments();
    }

    private static void OpenShadeAreas(GameDriver game)
    {
        // The shade stays down across menus, over the inbox's button: the inbox comes first.
        game.OpenInbox();
        BackHome(game);
        game.OpenSettings();
        BackHome(game);
        game.OpenHelp("FAQ");
        BackHome(game);
        game.OpenHelp("Contact Us");
    }

    /// <summary>Opens each screen of the console's root in turn, and comes back.</summary>
    private void OpenConsoleScreens(GameDriver game)
    {
        game.OpenConsole();
        var root = (DesignConsoleScreen)DesignConsoleDisplayer.CurrentScreen!;
        string[] titles = [.. root.Controls.OfType<DesignConsoleButtonControl>().Select(button => button.Title).Except(ConsoleActions)];
        foreach (var title in titles)
        {
            game.TapInConsole(title, root.WindowTitle);
            game.Wait(0.5f);
            while (DesignConsoleDisplayer.CurrentScreen != root)
            {
                DesignConsoleToggler.ActiveDisplayer!.PopScreen();
                game.Step(2);
            }

            consoleScreens++;
        }

        game.DismissConsole();
    }
}
