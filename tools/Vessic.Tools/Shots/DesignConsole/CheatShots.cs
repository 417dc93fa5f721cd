namespace Vessic.Tools;

/// <summary>The console's pages of the player's state: the inventory, the player's data, the save game and the reward tools.</summary>
public sealed class CheatShots : ShotSet
{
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
        game.TapInConsole("Quickstart");
        game.DismissConsole();
        game.WaitForHome();
        game.Picture("cheats-07-after-quickstart");
    }
}
