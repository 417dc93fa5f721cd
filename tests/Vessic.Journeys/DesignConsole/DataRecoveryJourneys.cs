/*
 * Follows a game save through data recovery: staff load a copy, edit it, and then either upload it
 * for a player to open by link or load it straight into the running game. The console edits a
 * loaded copy that is separate from the running save, so the tests compare the two. Where a second
 * launch needs results of the first, they travel as text in Notes. A further test opens a link
 * that leads to no save.
 */
using DesignConsole;
using Trellon.DesignConsole;
using Trellon.Pelmar;
using Trellon.Saving;

namespace Vessic.Journeys;

public sealed class DataRecoveryJourneys
{
    [Fact]
    public void Staff_load_a_copy_of_the_game_change_its_coins_review_the_change_and_upload_it()
    {
        using var services = new SharedServices();
        using var staff = services.NewStaff();
        staff.Play(static game =>
        {
            game.LoadOwnGameForRecovery("Robin");
            var coins = game.CurrentSave.Currency.Basic.Balance;
            var screen = (AppDataRecoveryScreen)DesignConsoleDisplayer.CurrentScreen!;
            Assert.StartsWith("Downloaded ", screen.StatusText, StringComparison.Ordinal);

            game.TypeInRow("Basic balance", (coins + 750).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Both balances are compared at once: only the loaded copy may change. Starting from
            // 1000 coins, the pair must be 1750 and 1000.
            Assert.Equal((coins + 750, coins), (AppDataRecoveryScreen.LoadedGame!.Currency.Basic.Balance, game.CurrentSave.Currency.Basic.Balance));
            game.Picture("recovery-edited");

            game.TapInConsole("Upload...");
            game.WaitForConsoleScreen("Review Changes");
            var review = ((DesignConsoleScreen)DesignConsoleDisplayer.CurrentScreen!).Controls.OfType<DesignConsoleTextControl>().Select(text => text.Text).ToList();
            // Two forms of the line are accepted: a change to GameData.Currency itself, or another
            // CHANGED line that mentions Currency further on.
            Assert.Contains(review, line => line.StartsWith("CHANGED GameData.Currency", StringComparison.Ordinal) || line.StartsWith("CHANGED ", StringComparison.Ordinal) && line.Contains("Currency", StringComparison.Ordinal));
            game.Picture("recovery-review");

            game.TapInConsole("Upload Modified Data Now");
            game.WaitForConsoleScreen("Upload Game Data");
            // The current screen is fetched again at each poll, so the check follows the console
            // if the screen is replaced during the upload.
            game.WaitUntil(() => ((DesignConsoleScreen)DesignConsoleDisplayer.CurrentScreen!).Controls.OfType<DesignConsoleTextControl>().Any(text => text.Text == "Upload Completed."), limit: 60);
            game.Picture("recovery-uploaded");
            // Static lambdas capture nothing, so the link and the new balance leave this launch
            // through Notes. The link is then read outside the lambda to start the next launch.
            game.Notes["link"] = GameDataTransfer.Instance.LastRecoveryLink!;
            game.Notes["coins"] = (coins + 750).ToString(System.Globalization.CultureInfo.InvariantCulture);
            game.DismissConsole();
        });

        // The player opens the link: the copy comes as recovery data, and taking it restores what staff made.
        staff.Play(
            static game =>
            {
                game.WaitForText("You have been sent recovery data.", limit: 60);
                game.Wait(1);
                game.Picture("recovery-conflict");
                game.Tap("Remote Data Button");
                // The balance is turned into text the same way as the note was, with the invariant
                // culture, so the two can be compared. It is polled because the restored save need
                // not be in place right after the tap.
                game.WaitUntil(() => game.CurrentSave.Currency.Basic.Balance.ToString(System.Globalization.CultureInfo.InvariantCulture) == game.Notes["coins"], limit: 60);
            },
            link: staff.Notes["link"]);
    }

    [Fact]
    public void A_recovery_link_whose_save_has_expired_tells_the_player_so()
    {
        using var player = new Player();
        // The link has the usual form but ends in an ID that this test never uploaded, so the
        // lookup has to fail with a message to the player.
        player.Play(static game => game.WaitForText("does not exist or is expired", limit: 60), link: RecoveryManager.DefaultRecoveryURLFormat + "long-gone");
    }

    [Fact]
    public void Staff_load_an_edited_copy_into_the_running_game()
    {
        using var services = new SharedServices();
        using var staff = services.NewStaff();
        staff.Play(static game =>
        {
            game.LoadOwnGameForRecovery("Robin");
            // Unlike in the upload test, coins already includes the extra 750 and is the balance
            // expected after the load.
            var coins = game.CurrentSave.Currency.Basic.Balance + 750;
            game.TypeInRow("Basic balance", coins.ToString(System.Globalization.CultureInfo.InvariantCulture));

            game.TapInConsole("Load data into game", "Data Recovery");
            game.DismissConsole();

            // Staff's own copy asks no question: the game reloads with it at once.
            game.WaitUntil(() => game.CurrentSave.Currency.Basic.Balance == coins, limit: 60, "the edited balance");
            game.WaitForHome();
            // The page shows grouped digits, so 1750 has to be looked for as 1,750.
            Assert.True(game.Shows(coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)));
            game.Picture("recovery-balance-in-game");
        });
    }
}
