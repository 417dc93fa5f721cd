/*
 * Drives the game through the ad wall: its free reward, its four films a day, the retention row
 * that fills as days are finished, its house ad, and the outcome when a film is broken off or
 * cannot be filled. A journey reaches the wall through OpenWall or OpenWallFromHome, taps buttons
 * by name, then checks the screen, the save or both. The film count in Schedule ties the steps
 * together, since each claim raises it and the daily reset takes it back to zero. Journeys of
 * several launches hand values on through Notes, because their static lambdas cannot capture
 * locals.
 */
using Ads;
using Menu;
using Menu.HomeScreenTiles;
using Ormel.UI;
using Trellon.Pelmar;

namespace Vessic.Journeys;

public sealed class AdwallJourneys
{
    /// <summary>
    /// Read afresh on each use, so a board created later, as after a new launch, is the one that
    /// gets tapped; it must exist by then, which is why callers wait for the home page first.
    /// </summary>
    private static HomeScreenTileControl Board => HomeScreenTileControl.Instance!;

    [Fact]
    public void The_tile_opens_the_wall_whose_free_reward_and_films_pay_in_order_until_midnight() => Player.PlayOnceInTheMorning(static game =>
    {
        OpenWall(game);
        game.Picture("ad wall");

        var coins = game.CurrentSave.Currency.Basic;
        var before = coins.Balance;
        game.Tap("Free Reward Button");
        // The balance must rise by exactly 25, so a reward paid twice before the check would not
        // pass for one.
        game.WaitUntil(() => coins.Balance == before + 25, limit: 10, "the free coins");
        // The countdown has just begun, so a wait of four hours already reads as 3h 59m.
        game.WaitForText("Free again in 3h 59m", limit: 5);
        game.Wait(1);

        // Film 2 is tapped out of turn on purpose: it must answer with the hint and leave the
        // count alone, or the claim awaited after film 1 would not be exactly 1.
        game.Tap("Film 2 Button");
        game.WaitForText(AdwallViewModel.WatchPreviousText, limit: 5);
        game.Tap("Film 1 Button");
        game.WatchFilmToTheEnd();
        game.WaitUntil(() => game.CurrentSave.Schedule.AdRewardsClaimed() == 1, limit: 10, "the first film's claim");
        game.Wait(2);
        game.Picture("one film watched");

        // The extra minute puts the return clearly past the reset: with 14 hours to go, the player
        // is away for 14 hours and 1 minute.
        game.Leave(game.CurrentSave.Schedule.TimeUntilAdRewardReset() + TimeSpan.FromMinutes(1));
        Assert.Equal(0, game.CurrentSave.Schedule.AdRewardsClaimed());
    });

    [Fact]
    public void A_kill_during_a_wall_film_pays_its_reward_and_claims_its_slot_once()
    {
        // Its launches must count the same day's films, as they would not across midnight.
        using var player = new Player { ClockOffset = Player.MorningOffset };
        player.Play(static game =>
        {
            OpenWall(game);
            // Noted before the film starts, so the next launch can tell the film's coins from
            // those already owned.
            game.Notes["coins"] = game.CurrentSave.Currency.Basic.Balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
            game.Tap("Film 1 Button");
            game.WaitForFilm();
            game.Wait(2);
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            var before = int.Parse(game.Notes["coins"], System.Globalization.CultureInfo.InvariantCulture);
            // The reward grows with the player's level: at level 1 it is 1 * 10 + 20 = 30 coins.
            var paid = game.CurrentSave.GameData.Player.CurrentLevel * 10 + 20;
            // A lower bound is enough here; that the film is not paid again is settled by the
            // third launch, which compares exact balances.
            game.WaitUntil(() => game.CurrentSave.Currency.Basic.Balance >= before + paid, limit: 20, "the broken-off film's coins");
            Assert.Equal(1, game.CurrentSave.Schedule.AdRewardsClaimed());
            Assert.Empty(game.CurrentSave.GameData.AdPendingData.PendingDatas);
            game.Notes["paid"] = game.CurrentSave.Currency.Basic.Balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
            game.Kill();
        });
        // A third launch would pay again if the second had left the reward pending, so neither the
        // balance nor the claim count may move.
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(int.Parse(game.Notes["paid"], System.Globalization.CultureInfo.InvariantCulture), game.CurrentSave.Currency.Basic.Balance);
            Assert.Equal(1, game.CurrentSave.Schedule.AdRewardsClaimed());
        });
    }

    [Fact]
    public void A_wall_whose_films_are_all_watched_ticks_a_box_and_its_tile_says_check_back() => Player.PlayOnceInTheMorning(static game =>
    {
        OpenWall(game);
        game.Tap("Free Reward Button");
        game.Wait(1);
        WatchTheDaysFilms(game);

        Assert.Equal(1, game.CurrentSave.Schedule.GetFreeRewardsTotalRetentionDaysCompleted());
        game.Picture("wall spent");
        game.Tap("Close Button");
        // The board's tile lies behind the wall, so it is tapped only once the overlay is gone.
        game.WaitUntil(() => SceneObject.FindComponent<AdwallOverlay>() is null, limit: 10, "the wall to close");
        game.Tap(Board.ShownTiles.First(pair => pair.Value.ID == "FreeRewardsTile").Key.Button);
        game.WaitForText("Check back in", limit: 5);
    });

    [Fact]
    public void Finished_days_tick_the_retention_row_and_the_day_that_completes_it_pays_its_pack_while_the_wall_stays_open() => Player.PlayOnceInTheMorning(static game =>
    {
        OpenWall(game);
        var schedule = game.CurrentSave.Schedule;
        // Days 0 to 2 fill a row of three boxes: day 0 ticks the first box and brings the total to
        // 1, day 2 ticks the last and brings it to 3.
        foreach (var day in Enumerable.Range(0, 3))
        {
            var display = game.WaitFor<AdwallOverlay>().RetentionDisplay;
            // A box still animating from the row's entrance could be mistaken for one being
            // ticked, so the films wait until the row is still.
            game.WaitUntil(() => display.Checkboxes.Count == 3 && !display.Checkboxes.Any(box => box.IsAnimating), limit: 10, "the row to settle");
            WatchTheDaysFilms(game);
            // Catches the tick's animation while it is current; the wait after it then sees the
            // box settle as checked.
            game.WaitUntil(() => display.Checkboxes[day].Animator!.Current.Name == FreeRewardsRetentionDisplayElement.GetCheckedString, limit: 10, $"box {day + 1} to be ticked");
            game.WaitUntil(() => display.Checkboxes[day].IsChecked && !display.Checkboxes[day].IsAnimating, limit: 5, $"box {day + 1}'s tick to end");
            Assert.Equal(day + 1, schedule.GetFreeRewardsTotalRetentionDaysCompleted());
            // Only the first two days leave for the next one. After the third the game stays on
            // the wall, where the row's payout is about to start.
            if (day < 2)
            {
                game.Wait(1);
                game.Picture($"retention day {day + 1}");
                game.Leave(schedule.TimeUntilAdRewardReset() + TimeSpan.FromMinutes(1));
                // Both conditions matter: the count may already be back at zero while the open
                // wall has yet to make its first button tappable.
                game.WaitUntil(() => schedule.AdRewardsClaimed() == 0 && game.CanTap("Film 1 Button"), limit: 10, "the next day's films");
                game.Wait(2);
            }
        }

        // The full row pays its pack: the wall will not close meanwhile.
        var wall = game.WaitFor<AdwallOverlay>();
        // Close is tapped only while the payout is known to be running; earlier, the wall could
        // rightly close and the check would prove nothing.
        game.WaitUntil(() => wall.AdwallViewModel.IsGivingReward, limit: 5, "the row's payout");
        game.Tap("Close Button");
        game.Step(5);
        Assert.True(wall.Exists());
        game.OpenPack();
        game.WaitUntil(() => !wall.AdwallViewModel.IsGivingReward, limit: 10, "the payout to end");
        // The finished row of three gives way to one of five, so the count alone tells the new row
        // from the old.
        game.WaitUntil(() => wall.RetentionDisplay.Checkboxes.Count == 5 && !wall.RetentionDisplay.Checkboxes.Any(box => box.IsAnimating), limit: 10, "the next row");
        game.Wait(1);
        game.Picture("next retention row");
    });

    [Fact]
    public void The_wall_shows_a_house_ad_in_place_whose_button_opens_the_house_interstitial() => Player.PlayOnce(static game =>
    {
        OpenWall(game);
        game.WaitUntil(() => game.CanTap("House Ad Banner Button"), limit: 30, "the wall's house ad");
        // The banner and the interstitial load separately, and the banner's button can only open
        // an interstitial that is ready.
        game.WaitUntil(() => game.Service<AdManager>().IsInterstitialReady(AppAdManager.AdPoint_TestInterstitial), limit: 60, "the house interstitial to load");
        game.Picture("wall house ad");
        game.Tap("House Ad Banner Button");
        game.WaitUntil(() => game.CanTap("House Ad Close Button"), limit: 30, "the house interstitial");
        game.Wait(1);
        game.Picture("house interstitial from the wall");

        // The back key closes the interstitial in front, not the wall behind it.
        game.Escape();
        game.WaitUntil(() => !game.CanTap("House Ad Close Button"), limit: 10, "the house interstitial to close");
        game.Wait(1);
        Assert.NotNull(SceneObject.FindComponent<AdwallOverlay>());

        // The one shown is used up, so the tap straight after asks for the next, which shows once it has loaded; its own
        // button takes the player where it promises, closing the wall on the way.
        Assert.False(game.Service<AdManager>().IsInterstitialReady(AppAdManager.AdPoint_TestInterstitial));
        game.Tap("House Ad Banner Button");
        game.WaitUntil(() => game.CanTap("House Ad Action Button"), limit: 10, "the next house interstitial");
        // The ad on show may be any of several, so its text decides which page the button must
        // lead to. It is read before the tap, which takes the ad away.
        var promised = game.Shows("Find a Clubhouse")
            ? NavigationDotViewModel.PageType.Clubhouse
            : NavigationDotViewModel.PageType.Home;
        game.Tap("House Ad Action Button");
        game.WaitUntil(() => SceneObject.FindComponent<AdwallOverlay>() is null, limit: 10, "the wall to close");
        var wheel = MenuNavigationController.Instance!;
        // The wheel glides to its page, so arrival means being within a hundredth of it, not
        // merely having it selected.
        game.WaitUntil(() => wheel.ProximityToPage(wheel.IndexOf(wheel.PageOfType(promised))) > 0.99f, limit: 10, $"the {promised} page");
    });

    /// <summary>
    /// Watches films 1 to 4 in order, the only order the wall accepts. The day must start with no
    /// claims, since after film n the count has to be exactly n; starting at 1, the first film
    /// would already miss it.
    /// </summary>
    private static void WatchTheDaysFilms(GameDriver game)
    {
        foreach (var film in Enumerable.Range(1, 4))
        {
            game.Tap($"Film {film} Button");
            game.WatchFilmToTheEnd();
            // The fourth film's reward is a pack, which has to be opened before the wall can be
            // used again.
            if (film == 4)
            {
                game.OpenPack();
            }

            game.WaitUntil(() => game.CurrentSave.Schedule.AdRewardsClaimed() == film, limit: 20, $"film {film}'s claim");
            game.Wait(1.2f);
        }
    }

    [Fact]
    public void The_walls_explanation_reads_dark_on_its_light_bubble() => Player.PlayOnceInTheMorning(static game =>
    {
        OpenWall(game);
        var text = game.WaitFor("Retention Explanation").Require<Label>();
        // The label's parent is taken to be the bubble itself; moving the text into another
        // container would make this fail or measure the wrong box.
        var bubble = text.Transform.Parent!.SceneObject.Require<Box>().Style;

        // The bubble shades from one colour to another, so the text must stand out at both ends.
        // Text of luminance 0.1 passes on grounds of 0.9 and 0.7, but fails if either is 0.5.
        foreach (var ground in new[] { bubble.Top, bubble.Bottom })
        {
            Assert.True(MathF.Abs(ground.Luminance - text.Color.Luminance) >= 0.5f, $"text {text.Color.ToHex()} on {ground.ToHex()}");
        }
    });

    [Fact]
    public void A_film_that_no_network_fills_pays_its_slot_once_the_player_is_told()
    {
        using var player = new Player { ClockOffset = Player.MorningOffset, Settings = { ["Ads.DailyFills"] = "0" } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn();
            // Goes straight from home, as OpenWall would first wait for films and none is to be
            // filled here.
            OpenWallFromHome(game);
            var coins = game.CurrentSave.Currency.Basic;
            var before = coins.Balance;
            game.Tap("Film 1 Button");
            game.WaitForText("Loading Video", limit: 5);
            game.WaitForText("There were no ads available, but you got your rewards anyway!", limit: 20);
            // Nothing is claimed while the message is up: tapping OK is what releases the reward,
            // so this check has to come before that tap.
            Assert.Equal(0, game.CurrentSave.Schedule.AdRewardsClaimed());
            game.Tap("OK Button");
            game.WaitUntil(() => game.CurrentSave.Schedule.AdRewardsClaimed() == 1, limit: 10, "the first film's claim");
            game.WaitUntil(() => coins.Balance > before, limit: 10, "the first film's coins");
            Assert.Empty(game.CurrentSave.GameData.AdPendingData.PendingDatas);
            Assert.Null(SceneObject.FindComponent<AdFilmWindow>());
        });
    }

    private static void OpenWall(GameDriver game)
    {
        game.WaitForHome();
        game.WaitForFilms();
        OpenWallFromHome(game);
    }

    private static void OpenWallFromHome(GameDriver game)
    {
        // A tile still flipping in may not take the tap, so all must be face up first. The free
        // rewards tile is then found by its ID, not by its place on the board.
        game.WaitUntil(() => Board.ShownTiles.Keys.All(tile => tile.IsFaceUp), limit: 10, "the tiles to flip in");
        game.Tap(Board.ShownTiles.First(pair => pair.Value.ID == "FreeRewardsTile").Key.Button);
        game.WaitFor<AdwallOverlay>();
        game.Wait(2);
    }
}
