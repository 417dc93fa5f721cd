using Cards;
using Menu;
using Ormel.UI;
using Tournaments.View;
using Trellon.Util;

namespace Vessic.Tools;

/// <summary>
/// The most bytes that one frame allocates, headless, on each page of the main menu left untouched, while the wheel turns
/// to it, while its longest list scrolls, with a club open for inspection (before the pages, so that what follows meets what an
/// inspection leaves), in the frames of the settings' overlay opening over the home page (after the frame that builds it),
/// with the console open on its root, and on a tournament's board of 100 places at rest and scrolling.
/// `restingFrameBytes` is the most of them all. A page's first turn, which builds what the page shows, and the frame that
/// builds an overlay are given apart.
/// </summary>
public sealed class RestingFramesBenchmark : Benchmark
{
    private const int FramesAtRest = 120;
    private const int FramesScrolling = 90;

    public override bool StartsGame => true;

    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        game.Wait(3);
        List<(string Name, double Value)> apart = [];
        List<(string Name, double Value)> counted = [];
        foreach (var page in Enum.GetValues<NavigationDotViewModel.PageType>())
        {
            apart.Add(($"firstTurningFrameBytes{page}", MostBytes(game, () => game.GoToPage(page))));
        }

        counted.Add(("inspectionRestingFrameBytes", Inspection(game)));

        foreach (var page in Enum.GetValues<NavigationDotViewModel.PageType>())
        {
            counted.AddRange(OnPage(game, page));
        }

        game.GoToPage(NavigationDotViewModel.PageType.Home);
        game.Wait(2);
        counted.AddRange(OverlayOpening(game, apart));
        counted.Add(("consoleFrameBytes", Console(game)));
        counted.AddRange(TournamentBoard(game));
        return [.. apart, .. counted, ("restingFrameBytes", counted.Max(each => each.Value))];
    }

    /// <summary>A page turned to, left to rest, and its longest list flung down and back up.</summary>
    private static IEnumerable<(string Name, double Value)> OnPage(GameDriver game, NavigationDotViewModel.PageType page)
    {
        yield return ($"turningFrameBytes{page}", MostBytes(game, () => game.GoToPage(page)));
        game.Wait(2);
        yield return ($"restingFrameBytes{page}", MostBytes(game, () => game.Step(FramesAtRest)));
        if (LongestList(page) is { } list)
        {
            yield return ($"scrollingFrameBytes{page}", MostBytes(game, () => Fling(game, list, 3000)));
        }
    }

    /// <summary>The settings opened from the shade; the frame of each tap, which builds what opens, is given apart.</summary>
    private static IEnumerable<(string Name, double Value)> OverlayOpening(GameDriver game, List<(string Name, double Value)> apart)
    {
        long building = 0;
        long opening = 0;
        foreach (string button in (string[])["Shade Button", "Settings Button"])
        {
            building = Math.Max(building, MostBytes(game, () => game.Tap(button)));
            opening = Math.Max(opening, MostBytes(game, () => game.Wait(0.7f)));
        }

        apart.Add(("overlayBuildingFrameBytes", building));
        yield return ("overlayOpeningFrameBytes", opening);
        yield return ("overlayRestingFrameBytes", MostBytes(game, () => game.Step(FramesAtRest)));
        game.Escape();
        game.Wait(1);
        game.Escape();
        game.Wait(1);
    }

    private static long Console(GameDriver game)
    {
        game.OpenConsole();
        game.Wait(1);
        long resting = MostBytes(game, () => game.Step(FramesAtRest));
        game.DismissConsole();
        game.Wait(1);
        return resting;
    }

    /// <summary>A club the player owns, opened from the Clubs page for inspection and left to rest.</summary>
    private static long Inspection(GameDriver game)
    {
        game.GoToPage(NavigationDotViewModel.PageType.Inventory);
        game.Wait(1);
        var grid = game.WaitFor<InventoryDisplayerController>();
        var club = grid.AllClubsInCurrentSort.First(each => each.OwnAny(game.CurrentSave));
        game.TapAt(grid.SlotOfClub(club, true)!.CardArea.ScreenCenter);
        game.WaitUntil(() => CardInspectionOverlay.CurrentInspectionOverlay is { CardViewExpansion.HandedOff: true });
        game.Wait(1.5f);
        long resting = MostBytes(game, () => game.Step(FramesAtRest));
        game.Escape();
        game.Wait(1.5f);
        return resting;
    }

    /// <summary>A board of 100 places, once its rows have filled in: at rest, and flung down and up.</summary>
    private static IEnumerable<(string Name, double Value)> TournamentBoard(GameDriver game)
    {
        var tournament = TournamentBoardBenchmark.MakeTournament(game);
        game.Service<IMenuOverlayService>().OpenTournamentOverlay(tournament, null, 1, TournamentOverlay.SequenceWhenOpened.OpenLeaderboard);
        game.Step();
        var overlay = SceneObject.FindComponent<TournamentOverlay>() ?? throw new DriverException("The tournament's overlay did not open.");
        var list = overlay.TournamentPlaceList;
        game.WaitUntil(() => list.IsComplete && overlay.IsOnLeaderboard && list.FullRowCount > 0, limit: 20);
        game.Wait(2);
        yield return ("tournamentBoardRestingFrameBytes", MostBytes(game, () => game.Step(FramesAtRest)));
        yield return ("tournamentBoardScrollingFrameBytes", MostBytes(game, () => Fling(game, list.Scroll!, 2500)));
    }

    private static void Fling(GameDriver game, ScrollView list, float speed)
    {
        foreach (float velocity in (float[])[speed, -speed, speed, -speed])
        {
            list.Velocity = new Vec2(0, velocity);
            game.Step(FramesScrolling);
        }
    }

    /// <summary>The page's vertical list with the most to scroll, if it has one.</summary>
    private static ScrollView? LongestList(NavigationDotViewModel.PageType page)
    {
        var target = MenuNavigationController.Instance!.PageTargets.Find(each => each.MenuController.PageType == page);
        return target?.MenuObject.SelfAndDescendants()
            .Where(each => each.ActiveInHierarchy)
            .Select(each => each.Get<ScrollView>())
            .OfType<ScrollView>()
            .Where(view => view.Vertical && view.Content.Height > view.View.Height + 1)
            .MaxBy(view => view.Content.Height - view.View.Height);
    }

    /// <summary>
    /// The most bytes of one frame among those that the action steps. It starts after a full collection: what the runtime lets go
    /// at one and makes again when next asked (what it knows of a type, an enumeration's names) then falls in the frames measured
    /// every time, and not only when a collection happens to come just before.
    /// </summary>
    private static long MostBytes(GameDriver game, Action action)
    {
        GC.Collect();
        long most = 0;
        void Note(long bytes) => most = Math.Max(most, bytes);
        game.Stepped += Note;
        try
        {
            action();
        }
        finally
        {
            game.Stepped -= Note;
        }

        return most;
    }
}
