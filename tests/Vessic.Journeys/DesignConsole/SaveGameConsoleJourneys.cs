using Menu;
using Trellon.DesignConsole;
using UserData;

namespace Vessic.Journeys;

public class SaveGameConsoleJourneys
{
    private const string SavingFails = "TestErrorSaving";
    private const int Gift = 1_000_000;
    private const string Alert = "An error occurred while trying to save your game";

    [Fact]
    public void Simulated_save_failure_stops_cloud_writes_until_it_is_off_and_outlasts_a_relaunch()
    {
        using var player = Player.OnATestDevice();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.ExpectProblem(SavingFails);
            game.OpenConsole();
            game.TapInConsole("Save: Not Saving Changes");
            game.TapInConsole("Slot 1...", screen: "Save Design Console");
            game.TapInConsole("Use slot", screen: "Save Slot 1");
            game.TapInConsole("Back");
            game.TapInConsole("Back");
            game.TapInConsole("Save Game");
            SetSavingFails(game, "On");
            Assert.True(Constants(game).TestErrorSaving);
            game.Picture("save game");
            game.DismissConsole();
            game.CurrentSave.Currency.Basic.AwardInGame(Gift, "journey");
            SaveInstanceController.SaveGameNow();
        });

        player.Play(static game =>
        {
            game.ExpectProblem(SavingFails);

            // The switch outlasts the relaunch, and the gift of the last run was never stored. A save that fails while the
            // game starts may already be told on arrival.
            game.WaitForMenu();
            game.WaitUntil(() => game.Shows(Alert) || game.Service<HomePromptsManager>().ActivePrompt is null || game.ShowsPopupOffer, limit: 90, "the arrival");
            if (game.Shows(Alert))
            {
                game.Tap("OK Button");
            }

            game.WaitForHome();
            Assert.True(Constants(game).TestErrorSaving);
            Assert.InRange(game.CurrentSave.Currency.Basic.Balance, 0, Gift - 1);

            // A failed save is told at the next arrival in the menu; the console's prompt page runs that check now.
            SaveInstanceController.SaveGameNow();
            game.OpenConsole();
            game.TapInConsole("Home Prompts");
            game.TapInConsole("Check Saving Exception");
            game.DismissConsole();
            game.WaitForText(Alert, limit: 60);
            game.Picture("save failed");
            game.Tap("OK Button");
            game.WaitForHome();

            // The console opens again on the page it was left on.
            game.OpenConsole();
            game.TapInConsole("Back");
            game.TapInConsole("Save Game");
            SetSavingFails(game, "Off");
            game.DismissConsole();
            game.CurrentSave.Currency.Basic.AwardInGame(Gift, "journey");
            SaveInstanceController.SaveGameNow();
        });

        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.False(Constants(game).TestErrorSaving);
            Assert.InRange(game.CurrentSave.Currency.Basic.Balance, Gift, int.MaxValue);
        });
    }

    /// <summary>The switch is the screen's last grid, under "Log Cloud Save Differences" with the same two options.</summary>
    private static void SetSavingFails(GameDriver game, string option)
    {
        game.WaitForConsoleScreen("Save Game");
        game.ScrollConsoleTo(() => game.CanTap("Simulate Validation Error"));
        var buttons = SceneObject.Find("Immediate GUI")!.SelfAndDescendants().Where(each => each.ActiveInHierarchy && each.Name == option).ToList();
        Assert.Equal(2, buttons.Count);
        game.Tap(buttons[^1]);
        game.Step(2);
    }

    private static GameplayConfigurationConstants Constants(GameDriver game) =>
        (GameplayConfigurationConstants)game.Service<GameplayConfigurationConstantsManager>().Constants;
}
