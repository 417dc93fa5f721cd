namespace Vessic.Tools;

/// <summary>The console's pages of the player's state: the inventory, the player's data, the save game and the reward tools.</summary>
public sealed class CheatShots : ShotSet
{
    private static readonly (string Page, string Name)[] Pages =
        [("Quests", "14-quests"), ("Home Prompts", "15-home-prompts"), ("Home Screen Challenges", "16-home-tiles"), ("Tutorials", "17-tutorials")];

    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenConsole();
        game.TapInConsole("Inventory");
        game.Picture("cheats-01-inventory");
        game.TapInConsole("Pending Rewards", screen: "Design Console");
        game.Picture("cheats-02-pending-rewards");
        game.TapInConsole("Back");
        game.TapInConsole("Pack Slots", screen: "Design Console");
        game.Picture("cheats-03-pack-slots");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Player Data");
        game.Picture("cheats-04-player-data");
        game.TapInConsole("Back");
        game.TapInConsole("Save Game");
        game.Picture("cheats-05-save-game");
        game.TapInConsole("View JSON Meta Data", screen: "Save Game");
        game.Picture("cheats-06-json");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        EconomyPages(game);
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
        game.Picture("cheats-08-bundles");
        game.TapInConsole("FairwayHaul");
        game.WaitForConsoleScreen(BundleDetailsScreen.Title);
        game.Picture("cheats-09-bundle");
        game.TapInConsole("Back");
        game.TapInConsole("Bundle Fairway Haul_launch_1/1/2026 12:00:00 AM");
        game.WaitForConsoleScreen(BundleDetailsScreen.Title);
        game.Picture("cheats-10-bundle-pointer");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Player Data");
        game.TapInConsole("Best Bundle Selection", screen: "Design Console");
        game.TapInConsole("Start Selection Simulation");
        game.TapInConsole("Pick a bundle for me!");
        game.WaitForText("You are offered", limit: 20);
        game.Picture("cheats-11-best-bundle");
        game.TapInConsole("Explore This Selection");
        game.Picture("cheats-12-best-bundle-log");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("CorvaneCup Season Reward", screen: "Design Console");
        game.Picture("cheats-13-season-reward");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        foreach (var (page, name) in Pages)
        {
            game.TapInConsole(page);
            game.Picture("cheats-" + name);
            game.TapInConsole("Back");
        }
    }
}
