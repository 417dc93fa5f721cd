/*
 * Plays the real game through the design console: a test starts one run, waits for the home
 * screen, opens the console, taps rows by their label and then checks what changed in the save, in
 * an overlay or in the console's own text. The console is usually dismissed before the test
 * handles the game behind it, and it reopens on the page it was left on, which decides whether a
 * Back is needed. The lambdas are static, so state reaches them only through the driver,
 * singletons and the private helpers between the tests.
 */
using Ads;
using DesignConsole;
using Menu;
using Menu.HomeScreenTiles;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using Trellon.Pelmar;
using Trellon.Util;

namespace Vessic.Journeys;

/// <summary>The console's pages of play, ads and dialogs, each driving the live game.</summary>
public class PlayConsoleJourneys
{
    [Fact]
    public void The_ads_page_shows_the_house_interstitial_which_closes()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            var ads = game.Service<AdManager>();
            // The ad loads in the background, so the row is tapped only once the ad point reports
            // ready.
            game.WaitUntil(() => ads.IsInterstitialReady(AppAdManager.AdPoint_TestInterstitial), limit: 60, "the house interstitial to load");
            game.OpenConsole();
            game.TapInConsole("Ads");
            game.Picture("ads page");
            game.TapInConsole("Show Test Interstitial");
            game.DismissConsole();
            game.WaitFor<HalvexAdDisplayer>();
            game.Wait(1);
            game.Picture("house interstitial");
            game.Tap("House Ad Close Button");
            game.WaitUntil(() => game.Find("House Ad") is null, limit: 10, "the house ad to close");
            Assert.False(ads.IsInterstitialReady(AppAdManager.AdPoint_TestInterstitial) && game.Find("House Ad") is not null);
        });
    }

    [Fact]
    public void The_ads_pages_films_play_and_the_mediated_one_reports_its_result_and_brings_the_console_back()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.WaitForFilms();
            game.OpenConsole();
            game.TapInConsole("Ads");
            game.TapInConsole("Show Test Rewarded");
            game.DismissConsole();
            game.WatchFilmToTheEnd();

            game.OpenConsole();
            // Unlike the test rewarded row, this one is followed by no DismissConsole: the tap
            // itself must close the console, and the console must come back by itself once the
            // result dialog is confirmed.
            game.TapInConsole("Show Mediated Rewarded Video");
            Assert.False(game.ConsoleIsOpen);
            game.WatchFilmToTheEnd();
            game.WaitForText("Result: Completed", limit: 10);
            game.Picture("mediated film result");
            game.Tap("OK Button");
            game.WaitUntil(() => game.ConsoleIsOpen, limit: 10, "the console to come back");
            // IsType matches the exact type and fails on null, so the console has to return on the
            // ads page rather than at its root.
            Assert.IsType<AdsScreen>(DesignConsoleDisplayer.CurrentScreen);
        });
    }

    [Fact]
    public void The_backend_page_credits_a_session_control_reward_and_the_other_page_echoes_the_user_agent()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            // The currency object is kept and its Balance read again later, while the number in
            // before stays as it was. The reward must therefore land on this same object.
            var gold = game.CurrentSave.Currency.Premium;
            var before = gold.Balance;
            game.OpenConsole();
            game.TapInConsole("Pelmar");
            game.TypeInRow("Reward amount:", "25");
            game.TapInConsole("Apply session control reward");
            // There is no wait here, so the credit must be in the save when the tap returns: a
            // balance of 100 has to read 125. The message to the player is looked for only after
            // the console is gone.
            Assert.Equal(before + 25, gold.Balance);
            game.DismissConsole();
            game.WaitForText("You have received a reward of", limit: 10);
            game.Tap("OK Button");

            game.OpenConsole();
            // The console reopens on the Pelmar page, so one step back is needed to reach the row
            // for the Other page.
            game.TapInConsole("Back");
            game.TapInConsole("Other");
            game.TapInConsole("Rough User Agent Check");
            game.WaitUntil(() => !game.Shows("waiting..."), limit: 20, "the echo page's answer");
            var agent = WebRequest.DefaultUserAgent;
            // Two separate text controls must equal the agent string exactly. A count of one would
            // mean that the second text is missing or differs.
            Assert.Equal(2, ConsoleTexts(game).Count(text => text == agent));
            game.Picture("user agent");
        });
    }

    [Fact]
    public void The_free_rewards_page_watches_the_open_walls_next_film_and_resets_the_wall()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.WaitForFilms();
            var board = HomeScreenTileControl.Instance!;
            // The tap waits until the shown tiles are face up. First then throws if the board
            // holds no free rewards tile, which ends the test there.
            game.WaitUntil(() => board.ShownTiles.Keys.All(tile => tile.IsFaceUp), limit: 10, "the tiles to flip in");
            game.Tap(board.ShownTiles.First(pair => pair.Value.ID == "FreeRewardsTile").Key.Button);
            game.WaitFor<AdwallOverlay>();
            game.Wait(2);

            game.OpenConsole();
            game.TapInConsole("Player Data");
            game.TapInConsole("Free Rewards", screen: "Design Console");
            game.TapInConsole("\"Watch\" Ad Instantly");
            game.DismissConsole();
            game.WatchFilmToTheEnd();
            // The claim is recorded some time after the film ends, hence the wait. It asks for
            // exactly 1, so the run must start with no reward claimed.
            game.WaitUntil(() => game.CurrentSave.Schedule.AdRewardsClaimed() == 1, limit: 10, "the first film's claim");

            game.OpenConsole();
            // The expected value is the page's own maximum, not the typed 9. The test holds only
            // while 9 is at or above MaxAdsSeen, so raising that limit past 9 means typing a
            // larger number here.
            game.TypeInRow("Set Adwall Ads Seen", "9");
            Assert.Equal(FreeRewardsScreen.MaxAdsSeen, game.CurrentSave.GameData.Schedule.AdRewardsClaimed);
            game.TapInConsole("Reset Adwall");
            Assert.Equal(0, game.CurrentSave.GameData.Schedule.AdRewardsClaimed);
        });
    }

    [Fact]
    public void Progress_set_on_the_duels_page_shows_in_the_duels_overlay_and_reset_clears_it()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            // This reference is taken before the profile is made and serves the assertions to the
            // end, so making the profile must leave the same DuelsSaveData object in the save.
            var duels = game.CurrentSave.GameData.DuelsSaveData;
            game.MakeProfileWithoutSigningIn();
            // The level is lifted to the configured minimum for duels, so the test follows that
            // setting when it changes.
            game.CurrentSave.Experience.Level = VideDizora.Instance.MinDuelsAvailableLevel;
            game.OpenConsole();
            game.TapInConsole("Duels");
            game.TypeInRow("Progress Toward Reward", "2");
            game.TypeInRow("Rewards Received", "1");
            Assert.Equal((2, 1), (duels.GamesAgainstFriendsCompletedSinceLastReward, duels.FriendRewardsReceived));
            game.Picture("duels page");
            game.DismissConsole();
            game.OpenDuels();
            game.WaitUntil(() => CheckedFriendDuelBoxes() == 2, limit: 10, "two ticked boxes on the duels page");
            game.Picture("duels overlay");

            game.OpenConsole();
            game.TapInConsole("Reset Rewards");
            // A cleared reward date is DateTime.MinValue, not null. The page prints it with the
            // short time pattern of the current culture, so the expected text is built the same
            // way: 00:00 in a 24-hour culture.
            Assert.Equal((0, 0, DateTime.MinValue), (duels.GamesAgainstFriendsCompletedSinceLastReward, duels.FriendRewardsReceived, duels.DateTimeLastRewardGiven));
            Assert.True(game.Shows("Last Reward Received At: " + DateTime.MinValue.ToString("t", System.Globalization.CultureInfo.CurrentCulture)));
        });
    }

    /// <summary>
    /// Gives -1 while no duels start page is found, which keeps a missing page apart from one with
    /// no box ticked. The caller polls for 2, the progress it typed, so both cases just go on
    /// waiting.
    /// </summary>
    private static int CheckedFriendDuelBoxes() =>
        SceneObject.FindComponent<DuelsStartPage>()?.FriendsIncentiveDisplay.Checkboxes.Count(box => box.IsChecked) ?? -1;

    [Fact]
    public void A_fake_result_from_the_matchmaking_page_moves_the_estimated_skill()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            var matchmaking = game.CurrentSave.MatchmakingManager;
            var before = matchmaking.TargetDifficultyRating(0);
            game.OpenConsole();
            game.TapInConsole("Player Data");
            game.TapInConsole("Matchmaking Testing", screen: "Design Console");
            Assert.True(game.Shows(SkillLine(before)));
            game.Picture("matchmaking page");

            // Labels on this page are matched with their bold tags included. The row promises a
            // skill of about 1, so the check allows 0.9 to 1.1 and then uses the value actually
            // reached as the base for the eagle.
            game.TapInConsole("Set <b>Player Skill</b> to about <b>1</b> (newbie).");
            var newbie = matchmaking.TargetDifficultyRating(0);
            Assert.InRange(newbie, 0.9f, 1.1f);
            Assert.True(game.Shows(SkillLine(newbie)));

            game.TapInConsole("Shoot an <b>Eagle</b> on <b>Par 5</b>");
            var after = matchmaking.TargetDifficultyRating(0);
            Assert.True(after > newbie, $"{after} after an eagle, {newbie} before");
            var last = matchmaking.LastVersusMatch()!;
            var par5 = VideDizora.Instance.Matchmaking.ExampleHoleForTestPar5!;
            // An eagle is two under par, so par 5 gives 5 - 2 = 3 strokes. The recorded match must
            // also carry the level ID of the configured par 5 example hole, which ties the fake
            // result to that hole.
            Assert.Equal((5, 3f, HoleUtil.LevelIDFromHole(par5, 3)), (par5.Par, last.StrokeCount, last.VersusGameId!.LevelId));
            Assert.True(game.Shows(SkillLine(after)));
        });
    }

    [Fact]
    public void A_dialog_from_the_dialogs_page_opens_and_closes()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            // Message and button texts come from the live configuration, so rewording the dialog
            // does not break the test. The button's name is its text plus " Button": a text of
            // Later gives Later Button.
            var config = VideDizora.Instance.ConfigurableDialogs.UpdateAvailableDialog;
            game.OpenConsole();
            game.TapInConsole("Home Prompts");
            game.TapInConsole("Dialogs");
            game.Picture("dialogs page");
            game.TapInConsole("Update Available");
            game.DismissConsole();
            game.WaitForText(config.MessageText, limit: 10);
            game.Picture("update available");
            game.Tap(config.NoButtonText + " Button");
            game.WaitUntil(() => !game.Shows(config.MessageText), limit: 10, "the dialog to close");
        });
    }

    [Fact]
    public void The_full_boost_flow_buys_the_default_boost_through_the_store()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.WaitForFilms();
            // Starting from zero proves that the time found at the end was bought in this run. The
            // final check is a lower bound because the remaining time shrinks while the test runs.
            Assert.Equal(TimeSpan.Zero, BoostLeft(game));
            game.OpenConsole();
            game.TapInConsole("Inventory");
            game.TapInConsole("Select Card Pack", screen: "Design Console");
            game.TapInConsole("Trigger full boost flow");
            game.DismissConsole();
            game.WatchFilmToTheEnd();
            game.WaitUntil(() => BoostLeft(game) > TimeSpan.FromHours(1), limit: 10, "the bought boost");
        });
    }

    /// <summary>
    /// A control's getter supplies its current text; the fixed Text is used when there is no getter
    /// or it returns null. The query is lazy, and the console must be showing a
    /// DesignConsoleScreen.
    /// </summary>
    private static IEnumerable<string> ConsoleTexts(GameDriver game) =>
        ((DesignConsoleScreen)DesignConsoleDisplayer.CurrentScreen!).Controls.OfType<DesignConsoleTextControl>().Select(text => text.TextGetter?.Invoke() ?? text.Text);

    /// <summary>
    /// An end in the past counts as zero instead of a negative span: an end 90 minutes ahead gives
    /// 01:30:00, one 5 minutes ago gives zero.
    /// </summary>
    private static TimeSpan BoostLeft(GameDriver game)
    {
        var end = game.CurrentSave.Expirables.GetExpirationDate(Cards.PackSlotDataManager.SpeedBoost!);
        return end > GameTime.Now ? end - GameTime.Now : TimeSpan.Zero;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so 1.05 is never written 1,05. The closing
    /// tag belongs to the text being matched.
    /// </summary>
    private static string SkillLine(float skill) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "Estimated Player Skill:</b> {0}", skill);
}
