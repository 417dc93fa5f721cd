/*
 * Walks the design console over the home page and pictures the pages that show or change the
 * player's state. Run takes the inventory, player data and save game pages, hands over to
 * EconomyPages and PlayAndDevicePages, and ends with Quickstart. All three share one open console,
 * and both helpers start and end at its root, so a missing or extra Back makes the next tap look
 * for its button on the wrong page. The numbers in the picture names do not follow the order of
 * taking: 01 to 06 come first, then 21 to 30, then 10 to 20, and 07 last.
 */
using DesignConsole;

namespace Vessic.Tools;

/// <summary>The console's pages of the player's state: the inventory, the player's data, the save game, the reward, store and home tools, play and the device.</summary>
public sealed class CheatShots : ShotSet
{
    /// <summary>
    /// Root pages that need no steps of their own, as the button's title and the rest of the
    /// picture's name: "Quests" with "27-quests" gives "cheats-27-quests".
    /// </summary>
    private static readonly (string Page, string Name)[] Pages =
        [("Quests", "27-quests"), ("Home Prompts", "28-home-prompts"), ("Home Screen Challenges", "29-home-tiles"), ("Tutorials", "30-tutorials")];

    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenConsole();
        game.TapInConsole("Inventory");
        game.Picture("cheats-01-inventory");
        // PictureConsolePage has to come back to the page it started from: the next call taps
        // another button of the inventory, and a single Back then reaches the root.
        game.PictureConsolePage("Pending Rewards", "cheats-02-pending-rewards", screen: "Design Console");
        game.PictureConsolePage("Pack Slots", "cheats-03-pack-slots", screen: "Design Console");
        game.TapInConsole("Back");
        game.PictureConsolePage("Player Data", "cheats-04-player-data");
        game.TapInConsole("Save Game");
        game.Picture("cheats-05-save-game");
        game.PictureConsolePage("View JSON Meta Data", "cheats-06-json", screen: "Save Game");
        game.PictureConsolePage("View JSON Game Data", "cheats-06-json-game", screen: "Save Game");
        game.TapInConsole("Back");
        EconomyPages(game);
        PlayAndDevicePages(game);
        game.TapInConsole("Quickstart");
        game.DismissConsole();
        game.WaitForHome();
        game.Picture("cheats-07-after-quickstart");
    }

    /// <summary>The store's bundles, the recommender, the season, the quests, the home page's prompts and tiles, and the tutorials.</summary>
    private static void EconomyPages(GameDriver game)
    {
        game.TapInConsole("Inventory");
        game.TapInConsole("Bundles", screen: "Design Console");
        game.Picture("cheats-21-bundles");
        game.TapInConsole("FairwayHaul");
        game.WaitForConsoleScreen(BundleDetailsScreen.Title);
        game.Picture("cheats-22-bundle");
        game.TapInConsole("Back");
        // Another entry of the bundles page, to which the Back has just returned; it leads to a
        // screen with the same title as the one before.
        game.TapInConsole("Bundle Fairway Haul_launch_1/1/2026 12:00:00 AM");
        game.WaitForConsoleScreen(BundleDetailsScreen.Title);
        game.Picture("cheats-23-bundle-pointer");
        game.TapInConsole("Back");
        // The Back above left the details; these two leave the bundles and then the inventory, so
        // that Player Data is tapped at the root.
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Player Data");
        game.TapInConsole("Best Bundle Selection", screen: "Design Console");
        game.TapInConsole("Start Selection Simulation");
        game.TapInConsole("Pick a bundle for me!");
        // Waiting for the offer's own text, not a fixed pause, keeps the picture from being taken
        // before a bundle has been picked.
        game.WaitForText("You are offered", limit: 20);
        game.Picture("cheats-24-best-bundle");
        game.TapInConsole("Explore This Selection");
        game.Picture("cheats-25-best-bundle-log");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.PictureConsolePage("CorvaneCup Season Reward", "cheats-26-season-reward", screen: "Design Console");
        game.TapInConsole("Back");
        foreach (var (page, name) in Pages)
        {
            game.PictureConsolePage(page, "cheats-" + name);
        }
    }

    /// <summary>The pages of play, ads, dialogs and the device, each pushed from the root and left again.</summary>
    private static void PlayAndDevicePages(GameDriver game)
    {
        game.TapInConsole("Player Data");
        game.PictureConsolePage("Matchmaking Testing", "cheats-10-matchmaking", screen: "Design Console");
        game.PictureConsolePage("Free Rewards", "cheats-11-free-rewards", screen: "Design Console");
        game.TapInConsole("Back");
        game.PictureConsolePage("Duels", "cheats-12-duels");
        game.PictureConsolePage("Ads", "cheats-13-ads");
        game.PictureConsolePage("AppsFlyerOptOutCheckScreen", "cheats-14-attribution");
        game.TapInConsole("Home Prompts");
        game.TapInConsole("Dialogs");
        game.Picture("cheats-15-dialogs");
        game.TapInConsole("Pre-Ratings Dialog");
        // The dialog belongs to the game under the console, so the console has to go before the
        // dialog is pictured and its button tapped.
        game.DismissConsole();
        game.Wait(1);
        game.Picture("cheats-16-pre-ratings-dialog");
        game.Tap("Not Really Button");
        game.Wait(1);
        game.OpenConsole();
        // The console opens again on the page where it was dismissed, here Dialogs, so it takes
        // one Back to Home Prompts and another to the root.
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Graphics");
        game.TapInConsole("Run VUDER Rating");
        game.Wait(1);
        ScrollDown(game, notches: 40);
        game.Picture("cheats-17-graphics");
        game.TapInConsole("Back");
        game.PictureConsolePage("Pelmar", "cheats-18-backend");
        game.TapInConsole("Other");
        game.TapInConsole("Toggle FPS");
        game.Picture("cheats-19-other");
        game.TapInConsole("Back");
        game.DismissConsole();
        game.Wait(1);
        game.Picture("cheats-20-frame-times");
        // The frame times were pictured with the console dismissed; it is opened again because Run
        // taps Quickstart next, at the root.
        game.OpenConsole();
    }

    /// <summary>Turns the wheel over the window, past the last control that a tap scrolled to.</summary>
    private static void ScrollDown(GameDriver game, int notches)
    {
        // Two steps follow each notch, so 40 notches take 80 steps; zero notches turn nothing.
        for (var notch = 0; notch < notches; notch++)
        {
            InputFeed.TurnWheel(-1);
            game.Step(2);
        }
    }
}
