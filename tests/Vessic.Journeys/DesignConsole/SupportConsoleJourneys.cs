/*
 * Exercises the console's clubhouse, reward and ticket pages against the services behind them,
 * checking both what the game shows and what the save or service then holds. Some tests launch the
 * same player several times, or run a player and a staff member on one SharedServices, so the
 * order of the plays matters: the account must be noted before staff can upload for it, and the
 * reward uploaded before the player can apply it. The lambdas are static, so the account travels
 * between games in Notes. UploadGift is the staff half of that exchange and ApplyOffered the
 * player's half.
 */
using System.Globalization;
using Cards;
using DesignConsole;
using Menu;
using Network;
using RedaRuzaRavi;
using Trellon.DesignConsole;

namespace Vessic.Journeys;

public sealed class SupportConsoleJourneys
{
    /// <summary>
    /// Staff add this amount to a loaded balance and the player's balance must rise by the same
    /// amount, so both halves of the test share the constant.
    /// </summary>
    private const int Gift = 750;

    [Fact]
    public void A_captain_fills_the_clubhouse_through_the_webhook_and_empties_it_again()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.FoundClubhouse();
            var clubhouse = Clubhouse.CurrentClubhouse!;
            Assert.Equal(1, clubhouse.Summary.memberCount);
            game.OpenConsole();
            game.TapInConsole("Clubhouses");
            game.TapInConsole("Fill Clubhouse", "Clubhouses");
            // The founder plus 19 added members makes 20, which agrees with the count in the
            // answer shown on the page. CurrentClubhouse is read afresh on each poll, so a
            // replaced object is noticed too.
            game.WaitUntil(() => Clubhouse.CurrentClubhouse!.Summary.memberCount == 20, limit: 30, "the filled clubhouse");
            game.WaitForText("\"membersAdded\":19");
            game.ScrollConsoleTo(() => game.CanTap("Purchase Perks"));
            game.Picture("clubhouse-filled");

            game.TapInConsole("Empty Clubhouse", "Clubhouses");
            game.WaitForText("Success");
            game.Picture("clubhouse-emptied");
            game.TapInConsole("Purchase Perks");
            game.TapInConsole("View Data");
            game.WaitUntil(() => !game.Shows("loading"), limit: 15, "the clubhouse's perk records");
            // The loading text going away does not tell success from failure, so the failure
            // message is ruled out separately.
            Assert.False(game.Shows(PurchasePerksScreen.FetchFailed));
            game.TapInConsole("Back");
            game.TapInConsole("Back");
            game.DismissConsole();
            // The page's Success is the backend's answer; the game's own summary is refreshed here
            // before its count is expected to fall back to the founder alone.
            Clubhouse.CurrentClubhouse!.Refresh(includePendingMembers: false, null, null);
            game.WaitUntil(() => Clubhouse.CurrentClubhouse!.Summary.memberCount == 1, limit: 30, "the emptied clubhouse");
        });
    }

    [Fact]
    public void Below_the_full_test_level_the_clubhouse_page_offers_no_backend_actions()
    {
        // The environment is set before the launch, in place of the usual test device, because it
        // decides which rows the page offers.
        using var player = new Player { Settings = { ["Build.Environment"] = "test" } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Clubhouses");
            game.WaitForConsoleScreen("Clubhouses");
            // Scrolling to a row that must exist, and finding the logging switch, shows that the
            // page is really drawn. Only then do the missing rows below mean anything.
            game.ScrollConsoleTo(() => game.CanTap("Purchase Perks"));
            Assert.True(game.Shows("Enable BrainCloud Logging"));
            Assert.All(new[] { "Use Production Server", "Fill Clubhouse", "Empty Clubhouse", "Test hidden chat message" }, text => Assert.False(game.Shows(text)));
            game.Picture("clubhouse-simple-level");

            // Without a clubhouse the perk records cannot be read, and the page says so.
            game.TapInConsole("Purchase Perks");
            game.TapInConsole("View Data");
            game.WaitForText(PurchasePerksScreen.FetchFailed, limit: 5);
        });
    }

    [Fact]
    public void Staff_upload_a_reward_for_another_player_who_is_offered_it_once()
    {
        // Player and staff must share these services, or the upload would not reach the player.
        // The using declarations dispose in reverse order, so the games end before the services
        // do.
        using var services = new SharedServices();
        using var player = services.NewPlayer();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.Notes["account"] = game.WaitForAccount();
        });

        using var staff = services.NewStaff();
        staff.Notes["account"] = player.Notes["account"];
        staff.Play(static game => UploadGift(game));

        player.Play(static game =>
        {
            game.WaitForHome();
            var coins = game.CurrentSave.Currency.Basic.Balance;
            ApplyOffered(game, "All done!");
            game.Tap("Play On Button");
            game.WaitUntilGone("Support Reward Data Recovery Overlay");
            // The coins may arrive after the overlay has gone, so the balance is polled. It must
            // hit the exact sum: 200 coins before means 950 after.
            game.WaitUntil(() => game.CurrentSave.Currency.Basic.Balance == coins + Gift);
        });

        // The reward is still offered on the next launch, but applying it again must be refused.
        // The pause before the comparison gives a late credit time to show up.
        player.Play(static game =>
        {
            game.WaitForHome();
            var coins = game.CurrentSave.Currency.Basic.Balance;
            ApplyOffered(game, "could not be applied");
            game.Tap("Close Button");
            game.WaitUntilGone("Support Reward Data Recovery Overlay");
            game.Wait(1);
            Assert.Equal(coins, game.CurrentSave.Currency.Basic.Balance);
        });
    }

    [Fact]
    public void The_ticket_page_sends_a_real_ticket_and_then_refuses_the_emptied_message()
    {
        using var services = new SharedServices();
        using var player = services.NewTestDevice();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Send Support Ticket");
            game.TypeInFirstField("A ticket from the console");
            game.TapInConsole("Send");
            game.WaitForText("Thank you for your feedback", limit: 60);
            game.Picture("ticket-sent");
            // Going back returns to the ticket form, whose message was emptied by the successful
            // send, so the second Send meets the empty message check.
            game.TapInConsole("Back");
            game.TapInConsole("Send");
            game.WaitForText("Empty message");
            game.Picture("ticket-empty-message");
        });

        // Reading the tickets as staff proves that the message reached the service, beyond the
        // thanks shown in the game.
        var tickets = services.Staff.Send("GET", "/appsupport/tickets");
        Assert.Contains("A ticket from the console", tickets, StringComparison.Ordinal);
        Assert.Contains("console-tests@vodiquallop.example", tickets, StringComparison.Ordinal);
    }

    // The smallest ticket's save holds no club at all, which leaves the collection with no page to name.
    [Fact]
    public void After_the_smallest_ticket_the_empty_collection_can_be_shown_and_filtered()
    {
        using var services = new SharedServices();
        using var player = services.NewTestDevice();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Send Support Ticket");
            game.TapInConsole("Send With Very Little Player Data");
            game.WaitForText("Thank you for your feedback", limit: 60);
            game.DismissConsole();
            game.GoToPage(NavigationDotViewModel.PageType.Inventory);
            var grid = game.WaitFor<InventoryDisplayerController>();
            game.Tap("Owned Toggle Button");
            game.Wait(1);
            // The button flips between owned and all clubs, and the starting side is not assumed:
            // if the first tap lands on all clubs, a second one returns to owned.
            if (grid.ShowingAllClubs)
            {
                game.Tap("Owned Toggle Button");
                game.Wait(1);
            }

            game.Picture("collection-owning-no-club");
            Assert.False(grid.ShowingAllClubs);
            Assert.Equal(0, ClubSorting.NumPages(ClubSorting.SortStyle.Brand));
        });
        // A fresh launch opens the collection from the stored save, without the toggle having been
        // touched in this run.
        player.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(NavigationDotViewModel.PageType.Inventory);
            Assert.Equal("", SceneObject.FindComponent<InventoryViewIndicator>()!.CurViewName);
        });
    }

    // The largest ticket's save fills every replay slot with the house's test game, which a tester can then watch.
    [Fact]
    public void After_the_largest_ticket_a_replay_in_its_slots_can_be_watched()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Send Support Ticket");
            game.TapInConsole("Send With A Lot Of Player Data");
            game.WaitForText("Thank you for your feedback", limit: 120);
            game.DismissConsole();
            game.MakeProfileWithoutSigningIn();
            game.OpenOwnReplays();
            game.OpenReplayActions(2);
            game.Tap("View Replay 2 Button");
            var replay = game.WatchReplay();
            // Single throws unless the replay holds exactly one opponent game, so this checks the
            // number of opponents as well as the game's ID.
            Assert.Equal(ReplaySharingScreen.DummyGameId, replay.Versus!.OpponentGames.Single().GameId.GameId);
        });
    }

    /// <summary>
    /// The reward is the difference between a loaded game and its edited copy: a loaded balance of
    /// 200 is retyped as 950, which leaves 750 to give. Notes must already hold the receiving
    /// account.
    /// </summary>
    private static void UploadGift(GameDriver game)
    {
        game.LoadOwnGameForRecovery("Robin");
        var coins = game.CurrentSave.Currency.Basic.Balance;
        game.TypeInRow("Basic balance", (coins + Gift).ToString(CultureInfo.InvariantCulture));
        game.TapInConsole("Find Differences: Loaded vs Changed Data", "Data Recovery");
        game.WaitForConsoleScreen("differences");
        Assert.Contains("Valid JSON", ConsoleTexts(), StringComparison.Ordinal);
        game.Picture("reward-differences");

        // The first upload deliberately leaves the user out and must end on the error screen. Back
        // then returns to the same differences, so the second attempt sends the same reward with
        // an account.
        game.TapInConsole("Upload", "differences");
        game.WaitForConsoleScreen("Error");
        Assert.Contains("No userID specified!", ConsoleTexts(), StringComparison.Ordinal);
        game.Picture("reward-no-user");
        game.TapInConsole("Back", "Error");

        game.TypeInRow("userID", game.Notes["account"]);
        game.TapInConsole("Upload", "differences");
        game.WaitForConsoleScreen("Uploading");
        game.WaitUntil(() => ConsoleTexts().Contains("\"guid\"", StringComparison.Ordinal), limit: 30, "the upload's answer");
        game.Picture("reward-uploaded");
        game.DismissConsole();
    }

    /// <summary>
    /// Serves both the accepted and the refused case, told apart by the outcome text. It leaves the
    /// overlay open, because the button that closes it differs between the two.
    /// </summary>
    private static void ApplyOffered(GameDriver game, string outcome)
    {
        game.OpenHelp("Recover Rewards");
        game.WaitForText("Our team has sent you something");
        game.Tap("Apply Button");
        game.WaitForText(outcome);
        game.Wait(1);
    }

    /// <summary>
    /// Joins the texts into one string so that a fragment can be looked for without knowing which
    /// control holds it. A getter's current text comes before the fixed one, so polling sees
    /// answers as they arrive.
    /// </summary>
    private static string ConsoleTexts() => string.Join("\n", ((DesignConsoleScreen)DesignConsoleDisplayer.CurrentScreen!).Controls
        .OfType<DesignConsoleTextControl>().Select(text => text.TextGetter?.Invoke() ?? text.Text));
}
