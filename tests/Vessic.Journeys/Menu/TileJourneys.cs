/*
 * Drives the game through its home screen tiles: dealing, flipping, opening, playing, buying and
 * claiming them, then compares what the cards show with what the save holds. A journey hands a
 * script to a Player, which runs it against a GameDriver as one launch of the game. The scripts
 * wait for the home page and for the cards to lie face up before they read or tap the board.
 * Helpers further down put a needed kind of tile on the board when the day did not deal it, and
 * find the card that shows it. Tile data is held across a hole, while its card is looked up afresh
 * after it.
 */
using System.Globalization;
using Cards;
using DesignConsole;
using GamePlay;
using GameUI;
using Menu;
using Menu.HomeScreenTiles;
using Menu.Store;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using RedaRuzaRavi.HomeScreenTiles;
using Tournaments;
using Tournaments.View;
using Trellon.Config;
using UserData;
using Vessic.Scenes;
using static Vessic.Journeys.OnScreen;
using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;

namespace Vessic.Journeys;

/// <summary>
/// The scripts are static lambdas and capture nothing, so what one launch learns reaches the next
/// through the string values of game.Notes. A number therefore goes in as text and is parsed again
/// on the other side.
/// </summary>
public class TileJourneys
{
    /// <summary>
    /// Read anew at each use, because going to a hole and back loads the menu again and with it
    /// another board. A board or card kept in a variable from before a hole would be the old one.
    /// </summary>
    private static HomeScreenTileControl Board => HomeScreenTileControl.Instance!;

    /// <summary>
    /// Two launches of one player. The first notes the order of the dealt tiles, the second
    /// compares it with what it finds and then stays away past the expiry to see a new deal.
    /// </summary>
    [Fact]
    public void A_fresh_save_is_dealt_six_tiles_that_last_the_day_and_change_at_midnight()
    {
        // Its launches must meet the same day, as they would not across midnight.
        using var player = new Player { ClockOffset = Player.MorningOffset };
        player.Play(static game =>
        {
            game.WaitForHome();
            WaitForFaceUp(game);

            // The tournament list may come in a moment later, and bring its tile.
            game.Wait(3);
            Assert.Equal(6, Shown().Count);
            Assert.Contains("FreeRewardsTile", Shown());
            // Only the store tiles that offer a bundle count here, as the second OfType drops
            // other items and empty ones. Equal counts with and without Distinct mean that no
            // bundle takes two places.
            var bundles = Board.ShownTiles.Values.OfType<StoreItemTileData>().Select(tile => tile.GetStoreItem()).OfType<BundleDisplayableStoreItem>().Select(item => item.BundleIdentifier).ToList();
            Assert.Equal(bundles.Distinct().Count(), bundles.Count);
            game.Notes["tiles"] = string.Join(",", Shown());
            // Both sides are joined in order, so this checks the places as well as the set: the
            // save must list the tiles as they stand on the board, or the next launch could not
            // lay them out again.
            Assert.Equal(game.Notes["tiles"], string.Join(",", game.CurrentSave.GameData.HomeScreenTileData.Items));
            game.Picture("tiles");
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            WaitForFaceUp(game);
            game.Wait(3);

            // The day's set comes back in its places, though the live checks of the store and the tournaments may swap one.
            var before = game.Notes["tiles"].Split(',');
            Assert.Equal(6, Shown().Count);
            // Zip pairs the places one by one, so a tile that moved counts as changed. With six
            // tiles, five equal pairs allow one swap; two tiles that trade places leave four and
            // fail.
            Assert.True(before.Zip(Shown()).Count(pair => pair.First == pair.Second) >= 5, game.Notes["tiles"] + " then " + string.Join(",", Shown()));

            // The time left is read before leaving, and the extra minute carries the clock clearly
            // past the expiry rather than onto it.
            var untilMidnight = game.CurrentSave.HomeScreenTiles.TimeUntilExpiration();
            game.Leave(untilMidnight + TimeSpan.FromMinutes(1));
            // The old tiles are still face up at this moment, so WaitForFaceUp alone would pass at
            // once on them. Seeing one card turned away first proves that the flip has begun.
            game.WaitUntil(() => Board.tiles.Exists(tile => !tile.IsFaceUp), limit: 5, "the tiles to flip back");
            WaitForFaceUp(game);
            // Only a freshly started day has this much left: a minute and some seconds after the
            // expiry, a little under 24 hours remain, while the old set would have nothing.
            Assert.True(game.CurrentSave.HomeScreenTiles.TimeUntilExpiration() > TimeSpan.FromHours(23));
            Assert.Equal(6, Shown().Count);
        });
    }

    /// <summary>
    /// Follows one tile through two attempts. The tile's data object stays the same throughout,
    /// while ViewOf is asked for the card again after each return to the home page.
    /// </summary>
    [Fact]
    public void A_challenge_lost_needs_a_film_to_retry_and_won_pays_its_pack_and_comes_back_tomorrow() => Player.PlayOnceInTheMorning(static game =>
    {
        game.WaitForHome();
        game.WaitForFilms();
        WaitForFaceUp(game);
        var tile = ShownChallenge(game);
        game.Tap(ViewOf(tile).Button);
        var overlay = game.WaitFor<HomeScreenChallengeOverlay>();
        game.Wait(0.6f);
        game.Picture("challenge");
        game.Tap("Challenge Play Button");
        game.StartFromPreGame();
        game.LoseChallenge();
        game.Tap("Quit Button");
        game.Tap("Continue Button", limit: 60);
        game.WaitForHome();
        WaitForFaceUp(game);
        // A loss counts as an attempt but does not use the tile up, which is what leaves it open
        // for the retry below.
        Assert.Equal((1, false), (tile.GetTileAttempts(game.CurrentSave), tile.HasUsedTile(game.CurrentSave)));

        game.Tap(ViewOf(tile).Button);
        overlay = game.WaitFor<HomeScreenChallengeOverlay>();
        game.Wait(0.6f);
        // After the loss the plain play button must be out of reach, so that the film is the one
        // way on from this overlay.
        Assert.False(game.CanTap("Challenge Play Button"));
        game.Tap("Challenge Film Button");
        game.WatchFilmToTheEnd();
        game.WaitFor<PreGameOverlay>();
        game.Wait(0.8f);
        // The overlay variable still holds the one opened before the film, so its caption is read
        // from that object even though the pre-game screen is now up.
        Assert.Equal(HomeScreenChallengeOverlay.RetryText, overlay.FreePlayCaption.Text);
        // Counted before the winning hole, so that the later comparison with packs + 1 shows
        // exactly one pack paid. A save without this entry yet reads as 0.
        var packs = game.CurrentSave.GameData.InfiniteStackProgress.GetValueOrDefault("HomescreenChallengeRewards");
        game.StartFromPreGame();
        game.PlayHole();
        Assert.True(VodiControlBehaviour.Instance!.CurrentGameContext!.GameProgress.ChallengeSuccess);
        game.Tap("Continue Button");
        game.WaitFor<CardPackController>(limit: 60);
        game.Picture("challenge pack");
        game.OpenPack();
        game.WaitForHome();
        WaitForFaceUp(game);
        // The win and the payment are checked apart: the tile is marked as used, the pack count
        // has risen by one, and the card itself announces the wait.
        Assert.True(tile.HasUsedTile(game.CurrentSave));
        Assert.Equal(packs + 1, game.CurrentSave.GameData.InfiniteStackProgress.GetValueOrDefault("HomescreenChallengeRewards"));
        Assert.Equal("COMING SOON", ViewOf(tile).TimerTitleField.Text);
        game.Picture("challenge done");
    });

    /// <summary>
    /// The film that pays for a restart covers the hole: a swing tried under it strikes nothing, so the hole cannot end
    /// there, and a skipped film gives up the hole once.
    /// </summary>
    [Fact]
    public void A_challenge_restarted_for_a_film_holds_its_hole_under_the_film_and_a_skip_ends_it_once() => Player.PlayOnceInTheMorning(static game =>
    {
        StartChallengeHole(game);
        // One stroke is played first, so the restart is asked for in the middle of a hole. The
        // state is noted after the turn comes back, since it may be the tee or the aim by then.
        game.Swing(0.3f);
        game.WaitForTurn();
        var control = VodiControlBehaviour.Instance!;
        var teeOrAim = control.State;
        var statistics = game.CurrentSave.GameData.Statistics;
        // Finished and forfeited games are added together, so the hole's end is counted whichever
        // way it is booked. An end booked under both would show as two.
        var ended = statistics.TotalGamesFinished + statistics.TotalGamesForfeit;

        game.Tap("Quit Button");
        game.Tap("Restart Button");
        game.WaitForFilm();
        game.Wait(0.5f);
        // A whole swing by hand under the film: grab, pull, hold, let go. The wait after the
        // release gives a stroke time to change the state, so an unchanged state means that
        // nothing was struck.
        game.Grab();
        game.PullTo(0.6f);
        game.Wait(0.8f);
        game.Release();
        game.Wait(1.5f);
        Assert.Equal(teeOrAim, control.State);

        game.SkipFilm();
        game.WaitForState(VodiStates.State.Forfeit);
        game.Tap("Continue Button", limit: 60);
        game.WaitForHome();
        // Exactly one more than before: from 7 ended games the sum must be 8, where a hole given
        // up by the skip and again on the way home would make it 9.
        Assert.Equal(ended + 1, statistics.TotalGamesFinished + statistics.TotalGamesForfeit);
    });

    /// <summary>
    /// On a test device the console can pick another hole while the restart's film plays: the film's end then belongs to a
    /// hole that is gone, and the picked hole plays on.
    /// </summary>
    [Fact]
    public void A_hole_picked_while_a_restart_film_plays_is_left_alone_by_the_film_end()
    {
        // The player is made by hand here because the test device setting has to be in place
        // before the launch starts.
        using var player = new Player { ClockOffset = Player.MorningOffset };
        player.Settings[Player.TestDeviceSetting] = "true";
        player.Play(static game =>
        {
            StartChallengeHole(game);
            game.Tap("Quit Button");
            game.Tap("Restart Button");
            var film = game.WaitForFilm();
            game.StartHoleFromScenePicker("Ambervale", "Ambervale_H06");
            // The film must outlive the change of hole, or the skip below would not test a film
            // whose own hole is gone.
            Assert.True(film.Exists());
            game.SkipFilm();
            game.Wait(2);
            var control = VodiControlBehaviour.Instance!;
            // The game's ID tells the picked hole from the challenge's, and the state tells that
            // it is still to be played. Tee and aim both count, as the two seconds may see either.
            Assert.Equal(ScenePickerScreen.GameID, control.CurrentGameContext!.GameID);
            Assert.True(control.State is VodiStates.State.TeeOff or VodiStates.State.Aiming, control.State.ToString());
        });
    }

    /// <summary>A challenge lost and retried for a film watched to its end is given up once, and its hole starts again.</summary>
    [Fact]
    public void A_challenge_lost_and_retried_for_a_whole_film_ends_once_and_starts_again() => Player.PlayOnceInTheMorning(static game =>
    {
        StartChallengeHole(game);
        var statistics = game.CurrentSave.GameData.Statistics;
        // Both counts are taken once the first hole is under way, so that hole's start is already
        // in them. A retry then adds one start and one forfeit: 5 and 2 become 6 and 3.
        var (started, forfeit) = (statistics.TotalGamesStarted, statistics.TotalGamesForfeit);
        game.LoseChallenge();
        game.Tap("Retry Button");
        game.WatchFilmToTheEnd();
        // While the hole loads again there may be no control or no context. The chain then gives
        // null, which is not equal to 0, so the wait goes on until a new record with no strokes is
        // there.
        game.WaitUntil(() => VodiControlBehaviour.Instance?.CurrentGameContext?.GolferRecord.StrokeCount == 0, limit: 60);
        game.WaitForTurn();
        Assert.Equal(VodiStates.State.TeeOff, VodiControlBehaviour.Instance!.State);
        Assert.Equal((started + 1, forfeit + 1), (statistics.TotalGamesStarted, statistics.TotalGamesForfeit));
    });

    /// <summary>
    /// The retry is a new attempt at the tile: won, it uses the tile up, where the tile's first attempt had already been
    /// counted by the lost one, so that a win after a retry left the tile to be played and paid again.
    /// </summary>
    [Fact]
    public void A_challenge_won_after_a_retry_for_a_film_uses_its_tile_up() => Player.PlayOnceInTheMorning(static game =>
    {
        // Two different things are held here: shown is the tile's data on the board, which counts
        // attempts, and tile is the challenge of the running game, which knows its par.
        var shown = StartChallengeHole(game);
        var tile = VodiControlBehaviour.Instance!.CurrentGameContext!.Challenge!.Challenge;
        game.LoseChallenge();
        game.Tap("Retry Button");
        game.WatchFilmToTheEnd();
        game.WaitUntil(() => VodiControlBehaviour.Instance?.CurrentGameContext?.GolferRecord.StrokeCount == 0, limit: 60);
        game.WaitForTurn();
        // The lost attempt is the one counted so far; the retry now on the tee adds its own only
        // later, which makes 2 after the win.
        Assert.Equal(1, shown.GetTileAttempts(game.CurrentSave));

        // The hole is finished in exactly the challenge's total par, the highest count that is
        // still within par.
        game.PlayHole(strokes: tile.TotalPar);
        game.Tap("Continue Button", limit: 60);
        game.WaitForMenu();
        // The pack comes up on the way back to the menu, ahead of the home page, so it has to be
        // opened before waiting for home.
        game.OpenPack();
        game.WaitForHome();
        Assert.Equal(2, shown.GetTileAttempts(game.CurrentSave));
        Assert.True(shown.HasUsedTile(game.CurrentSave));
    });

    /// <summary>
    /// Sets the save up so that the chase is on the board and nearly full, then plays real matches
    /// until the bar is full and claims it from its card.
    /// </summary>
    [Fact]
    public void A_versus_win_under_par_lands_points_on_the_birdie_chase_and_a_full_bar_claims_a_pack() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        // The level has to be raised before the reset, as the tiles are picked again from the save
        // as it is at that moment and the chase has a start level.
        game.CurrentSave.Experience.Level = VideDizora.Instance.BirdieChaseData.StartLevel;
        HomeScreenTileControl.ManualTileReset(game.CurrentSave, andRepick: true);
        WaitForFaceUp(game);
        var chase = Board.BirdieChaseTile!;
        var goal = chase.GoalProgressionPoints;
        // The points go straight into the save, one short of the goal, so a single point fills the
        // bar: with a goal of 10 it starts at 9. The award of 0 comes after that write and adds
        // nothing to the sum.
        game.CurrentSave.GameData.QuestData.BirdieChasePoints = goal - 1;
        chase.AwardPoints(0);

        // One match need not bring points, so up to four are tried and the loop stops as soon as
        // the goal is met. If none of them scores, the assertion after the loop reports how far
        // the bar came.
        for (var match = 0; match < 4 && chase.CurrentProgressionPoints < goal; match++)
        {
            game.FindOpponent();
            game.TeeOff();
            game.PlayHole();
            game.LeaveResults();
            game.Wait(1);
        }

        Assert.True(chase.CurrentProgressionPoints >= goal, $"{chase.CurrentProgressionPoints} of {goal} points");
        game.Picture("birdie chase full");

        game.Tap(ViewOf(Board.ShownTiles.Values.First(shown => shown.Type == TileType.BirdieChase)).Button);
        game.WaitFor<CardPackController>(limit: 10);
        game.OpenPack();
        // Claiming takes the points back to 0 and marks the tile as used, so the same points
        // cannot fill the bar a second time.
        Assert.Equal(0, game.CurrentSave.GameData.QuestData.BirdieChasePoints);
        Assert.True(chase.HasUsedTile());
    });

    /// <summary>
    /// Compares the two places where the points are kept: the save, which has them at once, and the
    /// tile, which is read after the flight.
    /// </summary>
    [Fact]
    public void Quest_points_flown_to_the_birdie_chase_show_all_that_the_save_holds() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.Experience.Level = VideDizora.Instance.BirdieChaseData.StartLevel;
        HomeScreenTileControl.ManualTileReset(game.CurrentSave, andRepick: true);
        WaitForFaceUp(game);
        var chase = Board.BirdieChaseTile!;
        var saved = game.CurrentSave.GameData.QuestData.BirdieChasePoints;

        // Three points make one coin.
        new RewardData(RewardData.RewardType.QuestPoints, 3, "test").AwardToPlayer(game.CurrentSave, (UiRect)game.WaitFor("Wordmark").Transform);
        // Checked without a wait, as the save must hold the award before anything has flown. The
        // tile's own count is given four seconds to catch up and must then agree with the save,
        // not with the number of coins.
        Assert.Equal(saved + 3, game.CurrentSave.GameData.QuestData.BirdieChasePoints);
        game.Wait(4);
        Assert.Equal(saved + 3, chase.CurrentProgressionPoints);
    });

    /// <summary>
    /// Opening a bundle from its tile is only a look: the page changes to the shop and the overlay
    /// shows the same item, but the tile stays unused as nothing was bought.
    /// </summary>
    [Fact]
    public void The_bundle_tile_turns_to_the_pro_shop_and_opens_its_bundle() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        WaitForFaceUp(game);
        game.WaitUntil(() => ShownBundle() is not null, limit: 20, "a bundle's tile");
        var tile = ShownBundle()!;
        // The item is taken before the tap, so that the overlay is compared with what the tile
        // offered when it was tapped.
        var bundle = tile.GetStoreItem()!;
        game.Tap(ViewOf(tile).Button);
        game.WaitUntil(() => game.CurrentPage == Menu.NavigationDotViewModel.PageType.Store, limit: 10, "the Pro Shop");
        var overlay = game.WaitFor<StoreItemOverlay>(limit: 10);
        game.Wait(1);
        game.Picture("tile-bundle-overlay");
        Assert.Equal(bundle.ID, overlay.CurrentItem!.StoreItemID);
        Assert.False(tile.HasUsedTile(game.CurrentSave));
    });

    [Fact]
    public void A_bundle_bought_in_the_pro_shop_uses_its_tile_which_gives_way_while_the_other_bundles_keep_theirs() => Player.PlayOnceInTheMorning(static game =>
    {
        game.WaitForHome();
        WaitForFaceUp(game);
        game.WaitUntil(() => ShownBundle() is not null, limit: 20, "a bundle's tile");
        // A fixed list of the bundle tiles as they stood before the purchase. It is needed at the
        // end to tell the bought tile from those that must still be there.
        var shown = Board.ShownTiles.Values.OfType<StoreItemTileData>().Where(tile => tile.GetStoreItem() is BundleDisplayableStoreItem).ToList();
        game.OpenProShop();
        // The bundle must be both in the shop and on a tile, otherwise buying it would say nothing
        // about the board. Slot and tile are matched by the store item's ID.
        var slot = StoreGridManager.Instance!.Slots.First(each => each.Item.Type == StoreItemType.Bundle
            && shown.Exists(tile => tile.GetStoreItem()!.ID == each.Item.StoreItemID));
        var bought = shown.First(tile => tile.GetStoreItem()!.ID == slot.Item.StoreItemID);
        // Counted before the purchase, since one pack is opened below for each inventory item of
        // the bundle.
        var packs = slot.Item.StoreItem.InventoryItems.Count;
        // The shop's product may still be under validation when the page opens, so the purchase
        // waits until it is valid.
        game.WaitUntil(() => slot.Item.StoreItem.Product!.Validity == InAppPurchaseValidity.Valid);
        game.BuyFromOverlay(slot);
        game.WaitForText("No real money is taken.");
        game.Tap("Confirm Payment Button");
        for (var pack = 0; pack < packs; pack++)
        {
            game.OpenPack();
        }

        game.WaitForPacks();
        game.GoToPage(Menu.NavigationDotViewModel.PageType.Home);
        // The swap may come a moment after the page does, so the board is polled until the bought
        // tile has left it. The count of six below then shows that another tile took its place.
        game.WaitUntil(() => !Board.ShownTiles.Values.Contains(bought), limit: 20, "the bundle's tile to give way");
        Assert.Equal((true, CompletionReason.Success), (bought.HasUsedTile(game.CurrentSave), bought.GetTileCompletionReason(game.CurrentSave)));
        Assert.Equal(6, Board.ShownTiles.Count);

        // The other bundles are still on offer, and keep their tiles.
        Assert.All(shown.Where(tile => tile != bought), tile => Assert.Contains(tile, Board.ShownTiles.Values));
        WaitForFaceUp(game);
        game.Picture("tile-bundle-bought");
    });

    /// <summary>
    /// Plays the event's two holes from its tile, then taps the finished tile again to see that it
    /// neither opens nor pays a second time.
    /// </summary>
    [Fact]
    public void The_event_tile_asks_for_a_profile_then_plays_its_holes_and_pays_once() => Player.PlayOnceInTheMorning(static game =>
    {
        var tile = OpenEvent(game, out var overlay);
        game.Picture("tile-event-overlay");
        Assert.Equal("Win 150 coins", overlay.PrizeDescriptionText.Text);
        // The balance before play is the base for both later checks: 150 more after the win, and
        // the same sum still after the second tap.
        var coins = game.CurrentSave.Currency.Basic.Balance;
        game.Tap("Challenge Play Button");
        game.StartFromPreGame();
        // The one context spans both holes, which is why its progress can be asked for the
        // challenge's success after the second.
        var context = VodiControlBehaviour.Instance!.CurrentGameContext!;
        Assert.Equal(2, context.Locations.Length);
        game.PlayHole();
        game.Tap("Continue Button", limit: 60);
        game.PlayHole();

        Assert.True(context.GameProgress.ChallengeSuccess);
        game.Tap("Continue Button", limit: 60);
        game.WaitForHome();
        WaitForFaceUp(game);
        // The coins may land after the home page is up, so the balance is polled. The test is for
        // equality: a double payment of 300 would run past it.
        game.WaitUntil(() => game.CurrentSave.Currency.Basic.Balance == coins + 150, limit: 20, "the event's 150 coins");
        Assert.True(tile.HasUsedTile(game.CurrentSave));
        Assert.Equal("COMPLETED", ViewOf(tile).TimerText);
        Assert.Equal(tile.GrayscaleEffectAmount, ViewOf(tile).Image.Grey);
        game.Picture("tile-event-completed");

        // A used tile still answers a tap, but with a message. No overlay may be found, and the
        // balance must not have moved.
        game.Tap(ViewOf(tile).Button);
        game.WaitForText("That tile has already been completed.");
        Assert.Null(SceneObject.FindComponent<HomeScreenPromoChallengeOverlay>());
        Assert.Equal(coins + 150, game.CurrentSave.Currency.Basic.Balance);
    });

    /// <summary>
    /// Three launches: the first wins and is killed before it moves on, the second must pay, and
    /// the third must find the balance as the second left it.
    /// </summary>
    [Fact]
    public void An_event_won_and_cut_off_on_its_results_pays_once_on_the_next_launch()
    {
        using var player = new Player { ClockOffset = Player.MorningOffset };
        player.Play(static game =>
        {
            OpenEvent(game, out _);
            game.Notes["coins"] = $"{game.CurrentSave.Currency.Basic.Balance}";
            game.Tap("Challenge Play Button");
            game.StartFromPreGame();
            game.PlayHole();
            game.Tap("Continue Button", limit: 60);
            game.PlayHole();
            Assert.True(VodiControlBehaviour.Instance!.CurrentGameContext!.GameProgress.ChallengeSuccess);
            // The button's presence shows that the results are up, and it is left untapped. The
            // kill thus falls between the win and the step that leads on from it.
            game.WaitFor("Continue Button", limit: 60);
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            WaitForFaceUp(game);
            // Worked out from the noted balance rather than from the one at this launch, which
            // might already include the payment: 500 noted means 650 expected.
            var paid = int.Parse(game.Notes["coins"], CultureInfo.InvariantCulture) + 150;
            game.WaitUntil(() => game.CurrentSave.Currency.Basic.Balance == paid, limit: 20, "the event's 150 coins");
            // The tile object of the first launch is out of reach here, so the event's tile is
            // taken from the game data of this launch.
            Assert.True(VideDizora.Instance.HomeScreenTiles.PromoEventTile!.HasUsedTile(game.CurrentSave));
            game.Picture("tile-event-paid-after-relaunch");
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            // Three seconds on the home page give a second payment time to show before the balance
            // is compared.
            game.Wait(3);
            var paid = int.Parse(game.Notes["coins"], CultureInfo.InvariantCulture) + 150;
            Assert.Equal(paid, game.CurrentSave.Currency.Basic.Balance);
        });
    }

    /// <summary>
    /// The event's first hole holed with the last of the strokes that its two holes allow leaves nothing for the second: the
    /// challenge is lost at that hole out, the second tee is never reached, and nothing is paid.
    /// </summary>
    [Fact]
    public void An_event_whose_strokes_are_spent_on_its_first_hole_is_lost_there_and_pays_nothing() => Player.PlayOnceInTheMorning(static game =>
    {
        var tile = OpenEvent(game, out _);
        var coins = game.CurrentSave.Currency.Basic.Balance;
        game.Tap("Challenge Play Button");
        game.StartFromPreGame();
        var context = VodiControlBehaviour.Instance!.CurrentGameContext!;
        // Spends the allowance of the whole event on one hole, which leaves no stroke for the
        // second.
        HoleOutIn(game, context, context.Challenge!.Challenge.TotalAllowedStrokes);

        game.WaitUntil(() => game.CanTap("Retry Button"), limit: 20, "the offer of a retry");
        // The scene index is still 0, so the game stands at the first of the two holes and has not
        // gone on to the next tee.
        Assert.Equal((0, VodiStates.State.Custom), (context.GameProgress.SceneIndex, VodiControlBehaviour.Instance!.State));
        game.Wait(1);
        game.Picture("tile-event-spent");
        game.Tap("Quit Button");
        game.Tap("Continue Button", limit: 60);
        game.WaitForHome();
        WaitForFaceUp(game);
        // The context from before is still held and read after leaving, so a move to the second
        // hole on the way out would show here too.
        Assert.Equal(0, context.GameProgress.SceneIndex);
        Assert.False(context.GameProgress.ChallengeSuccess);
        Assert.False(tile.HasUsedTile(game.CurrentSave));
        Assert.Equal(coins, game.CurrentSave.Currency.Basic.Balance);
    });

    /// <summary>
    /// Follows the promoted tournament from the list to its card and on to its overlay, matching
    /// the name on the way and the ID at the end.
    /// </summary>
    [Fact]
    public void The_tournament_tile_comes_with_the_promoted_tournament_under_its_name_and_opens_it() => Player.PlayOnce(static game =>
    {
        game.ReadyForTournaments();
        game.GoToPage(Menu.NavigationDotViewModel.PageType.Home);
        game.WaitUntil(() => Board.ShownTiles.Values.OfType<TournamentTileData>().Any(), limit: 30, "the tournament's tile");
        var tile = Board.ShownTiles.Values.OfType<TournamentTileData>().First();
        var promoted = game.Tournaments.NextPromotedTournament!;
        WaitForFaceUp(game);
        game.Wait(0.5f);
        game.Picture("tile-tournament");
        var view = ViewOf(tile);
        Assert.Equal((promoted.DisplayName, promoted.DisplayName), (tile.GetController().FullName, view.TitleText));
        // Places are counted from 0, so this is the fifth card of the board.
        Assert.Equal(4, Board.tiles.IndexOf(view));

        game.Tap(view.Button);
        var overlay = game.WaitFor<TournamentOverlay>(limit: 10);
        game.Wait(1);
        game.Picture("tile-tournament-overlay");
        Assert.Equal(promoted.TournamentID, overlay.TournamentViewModel.TournamentID);
    });

    /// <summary>
    /// Locks the tournament while its tile is on show, and watches the same card for what takes
    /// over.
    /// </summary>
    [Fact]
    public void A_promoted_tournament_that_the_players_level_keeps_locked_gives_its_tile_to_a_challenge() => Player.PlayOnce(static game =>
    {
        game.ReadyForTournaments();
        game.GoToPage(Menu.NavigationDotViewModel.PageType.Home);
        game.WaitUntil(() => Board.ShownTiles.Values.OfType<TournamentTileData>().Any(), limit: 30, "the tournament's tile");
        // Here the card is kept and not the tile, as the question is what this place shows next.
        // No hole is played in between, so the card stays the current one.
        var view = ViewOf(Board.ShownTiles.Values.OfType<TournamentTileData>().First());
        var promoted = game.Tournaments.NextPromotedTournament!;
        // The bar is set one level above the player's own: at level 3 the condition reads
        // PlayerLevel >= 4 and fails.
        promoted.TournamentConfig.Conditions.expr = $"PlayerLevel >= {game.CurrentSave.Experience.Level + 1}";
        Assert.Equal(TournamentState.PlayableLevelGated, promoted.State);

        // While the card has no tile the lookup gives null, which does not match the type, so the
        // wait simply goes on. The second look after a pause shows that the challenge stays.
        game.WaitUntil(() => Board.ShownTiles.GetValueOrDefault(view) is ChallengeTileData, limit: 5, "a challenge in the tournament's place");
        game.Wait(1);
        Assert.IsType<ChallengeTileData>(Board.ShownTiles[view]);
    });

    /// <summary>
    /// The number is how often the opening pack is tapped before the kill, from a pack not touched
    /// at all to one well under way. Each case must end with the same single pack.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_won_challenge_killed_while_its_pack_opens_pays_the_pack_once_after_relaunch(int taps)
    {
        // The static scripts cannot see the parameter, so the number of taps travels in the notes.
        using var player = new Player { Notes = { ["taps"] = $"{taps}" } };
        player.Play(static game =>
        {
            game.WaitForHome();
            WaitForFaceUp(game);
            var tile = ShownChallenge(game);
            game.Tap(ViewOf(tile).Button);
            game.WaitFor<HomeScreenChallengeOverlay>();
            game.Wait(0.6f);
            // Counted before the hole is played, so the second launch can compare against a sum
            // that surely lacks the new pack, however far the opening got.
            game.Notes["packs"] = $"{PacksPopped(game)}";
            game.Tap("Challenge Play Button");
            game.StartFromPreGame();
            game.PlayHole();
            Assert.True(VodiControlBehaviour.Instance!.CurrentGameContext!.GameProgress.ChallengeSuccess);
            game.Tap("Continue Button");
            game.WaitFor<CardPackController>(limit: 60);
            game.Wait(0.5f);
            for (var tap = 0; tap < int.Parse(game.Notes["taps"], CultureInfo.InvariantCulture); tap++)
            {
                game.TapOpening();
            }

            game.Kill();
        });

        player.Play(static game =>
        {
            // The pack is waited for straight after the launch, ahead of the home page: the
            // interrupted reward must come back without the player asking for it.
            game.WaitFor<CardPackController>(limit: 60);
            game.OpenPack();
            game.WaitForHome();
            // Checks from three sides that the pack was paid once: none opens after the wait, the
            // count rose by one and not two, and the save has no reward set left to hand out.
            game.Wait(3);
            Assert.Null(SceneObject.FindComponent<CardPackController>());
            Assert.Equal(int.Parse(game.Notes["packs"], CultureInfo.InvariantCulture) + 1, PacksPopped(game));
            Assert.Empty(game.CurrentSave.GameData.PendingRewardsData.UnconsumedRewardSets);
        });
    }

    // A quest's tile opens its description with the progress so far; the report names the tile's kind, as the other tiles' do.
    [Fact]
    public void A_quest_tile_describes_its_quest_and_its_progress()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            WaitForFaceUp(game);
            var quest = VideDizora.Instance.Quests.Get("PlayThreeGames")!;
            // A quest already marked as completed would not start from nothing, so the mark is
            // removed before it is started.
            game.CurrentSave.QuestSaveManager.CompletedQuests.Remove(quest.ID);
            game.Service<QuestManager>().StartQuest(quest, notifyImmediately: true);
            // One report of a played game is the whole progress made here, which gives the "1 / 3"
            // expected on the overlay's bar.
            QuestManager.ReportProgress(QuestType.PlayModeGame);
            var tile = VideDizora.Instance.HomeScreenTiles.LiveItems.OfType<QuestTileData>().First(data => data.Quest == quest);
            // The quest's tile is put in the place of a challenge or a deal. First throws if
            // neither is on the board.
            var making = Board.ShownTiles.Values.First(shown => shown.Type is TileType.Challenge or TileType.Deal);
            Assert.True(Board.ReplaceTile(making, [tile], successOnKeep: true));
            game.Wait(2.5f);
            game.Tap(ViewOf(tile).Button);
            var overlay = game.WaitFor<QuestOverlay>(limit: 10);
            game.Wait(1);
            game.Picture("quest");
            Assert.Equal("1 / 3", overlay.ProgressBar.Text.Text);
            Assert.True(game.Shows(quest.Title));
            game.Tap("Quest Hint");
            game.Wait(1);
            game.Picture("quest hint");
            // Bounds on the screen are compared, so that boxes with different parents can be set
            // against each other.
            var bubble = ScreenBounds((UiRect)game.WaitFor("Bubble Box").Transform);
            Assert.False(bubble.Overlaps(ScreenBounds(overlay.QuestDescriptionText.UiRect)), "the hint covers the quest's description");
            Assert.False(bubble.Overlaps(ScreenBounds(overlay.ProgressBar.UiRect)), "the hint covers the quest's progress");
            game.Escape();
            // The overlay may be gone already or still be there but dismissed; either counts as
            // closed.
            game.WaitUntil(() => !overlay.Exists() || overlay.HasBeenDismissed, limit: 5, "the quest to close");
        });

        // Read after the launch has ended. Comparing with a list of one entry checks the kind of
        // the tile and also that the viewing was reported just once.
        var viewed = StoredAnalytics.Of(player).Named("suite", "event", "TILE_Overlay_Viewed");
        Assert.Equal(["Quests"], viewed.Select(record => (string?)record["data"]!["tileType"]));
    }

    // A quest dealt onto a card that showed another tile has only its own title, and its instruction stands clear of its bar;
    // its claimed pack stays on it, dimmed, rather than turning into a bare box.
    [Fact]
    public void A_claimed_quest_keeps_its_pack_dimmed_on_its_tile() => Player.PlayOnce(static game =>
    {
        // The quest goes onto a card that has just shown a challenge or a deal, so anything left
        // over from that tile would be seen on it.
        game.WaitForHome();
        WaitForFaceUp(game);
        var quest = VideDizora.Instance.Quests.Get("UpgradeAClub")!;
        game.CurrentSave.QuestSaveManager.CompletedQuests.Remove(quest.ID);
        game.Service<QuestManager>().StartQuest(quest, notifyImmediately: true);
        var tile = VideDizora.Instance.HomeScreenTiles.LiveItems.OfType<QuestTileData>().First(data => data.Quest == quest);
        var making = Board.ShownTiles.Values.First(shown => shown.Type is TileType.Challenge or TileType.Deal);
        Assert.True(Board.ReplaceTile(making, [tile], successOnKeep: true));
        WaitForFaceUp(game);
        var reward = ViewOf(tile).ProgressRewardImage;
        // The picture arrives after the card has turned, so the wait keeps the later look at the
        // texture from resting on one that never loaded.
        game.WaitUntil(() => reward.Texture is not null, limit: 5, "the quest's pack to load");
        game.Picture("quest under way");
        Assert.Equal("", ViewOf(tile).ProgressTitleField!.Text);
        // The drawn extent of the text is measured rather than its field, as a field may reach
        // over the bar while its words do not.
        var instruction = Drawn(ViewOf(tile).QuestInstructionTextField!);
        var bar = ScreenBounds(ViewOf(tile).ProgressBarImage.UiRect);
        Assert.False(instruction.Overlaps(bar), $"the quest's bar {bar} covers its instruction {instruction}");
        // For this quest one report is enough to complete it, and the next tap on the card claims
        // the pack.
        QuestManager.ReportProgress(QuestType.UpgradeClub);
        game.Wait(2.5f);
        game.Tap(ViewOf(tile).Button);
        game.OpenPack();
        game.WaitForHome();
        game.Wait(2);
        game.Picture("claimed quest");
        Assert.True(game.CurrentSave.QuestSaveManager.IsQuestCompleted(quest.ID));
        // Looked up again after the claim, since the card that shows the tile may be another by
        // now. The image must be active, still have its texture and carry the dimmed colour.
        reward = ViewOf(tile).ProgressRewardImage;
        Assert.True(reward.SceneObject.ActiveInHierarchy);
        Assert.NotNull(reward.Texture);
        Assert.Equal(HomeScreenTile.RewardDimmedColor, reward.Color);
    });

    /// <summary>
    /// A row of tiles names its tiles level with each other, whether a tile's subtitle takes one line or two, or its caption
    /// is a progress bar or a quest.
    /// </summary>
    [Fact]
    public void The_titles_of_a_row_of_tiles_stand_level()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            WaitForFaceUp(game);
            game.Wait(1);
            // Chunk cuts the cards into rows in board order, so the titles are compared within a
            // row and not between rows.
            foreach (var row in Board.tiles.Chunk(HomeTiles.Columns))
            {
                // The top edge of the drawn text is taken, which does not depend on how many lines
                // follow below. Tops at 100 and 101.5 pass, 100 and 103 do not. Max throws on an
                // empty list, so each row must have at least one title.
                var heights = row.SelectMany(static tile => Titles(tile)).Select(static title => Drawn(title).YMax).ToList();
                Assert.True(heights.Max() - heights.Min() <= 2, $"the titles of {string.Join(", ", row.SelectMany(static tile => Titles(tile)).Select(static title => title.Text))} stand at {string.Join(", ", heights)}");
            }

            game.Picture("tile-titles");
        });
    }

    /// <summary>
    /// A card has up to three title fields and uses them by its kind of tile. OfType drops those
    /// that are null, and the filter drops hidden and empty ones, so only titles that can be seen
    /// are measured.
    /// </summary>
    private static IEnumerable<Label> Titles(HomeScreenTile tile) =>
        new[] { tile.TitleTextField, tile.ProgressTitleField, tile.QuestTitleTextField }.OfType<Label>()
            .Where(static title => title.SceneObject.ActiveInHierarchy && title.Text.Length > 0);

    /// <summary>
    /// The save's running count of challenge packs. An entry that is missing counts as 0, so a
    /// difference of one is right for a new player too.
    /// </summary>
    private static int PacksPopped(GameDriver game) =>
        game.CurrentSave.GameData.InfiniteStackProgress.GetValueOrDefault("HomescreenChallengeRewards");

    /// <summary>From the home page, with films to be had: the challenge tile's hole, up to its first turn.</summary>
    private static TileData StartChallengeHole(GameDriver game)
    {
        var challenge = OpenChallengePreGame(game);
        game.StartFromPreGame();
        return challenge;
    }

    /// <summary>Plays a challenge from its tile, up to the pre-game screen of its hole.</summary>
    internal static TileData OpenChallengePreGame(GameDriver game)
    {
        game.WaitForHome();
        game.WaitForFilms();
        WaitForFaceUp(game);
        var challenge = ShownChallenge(game);
        game.Tap(ViewOf(challenge).Button);
        game.WaitFor<HomeScreenChallengeOverlay>();
        game.Wait(0.6f);
        game.Tap("Challenge Play Button");
        game.WaitFor<PreGameOverlay>();
        return challenge;
    }

    /// <summary>
    /// A challenge to finish within par on the board. The store's offers may have taken its places, or the day dealt other
    /// kinds of challenge; then the news or the event gives way to it, which the offers leave alone.
    /// </summary>
    private static TileData ShownChallenge(GameDriver game)
    {
        // The property pattern also rules out a challenge tile without rules. One requirement of
        // the par kind is enough for a match.
        static bool WithinPar(TileData tile) => tile is ChallengeTileData { ChallengeData: { } rules } && rules.requirements.Any(rule => rule is ParOffset);
        if (Board.ShownTiles.Values.FirstOrDefault(WithinPar) is { } shown)
        {
            return shown;
        }

        // False sorts before true, so challenges come last and are given up only when there is no
        // news or event: from a challenge, a deal and a news tile, the news is taken. First throws
        // if none of the three kinds is shown.
        var making = Board.ShownTiles.Values.OrderBy(each => each.Type == TileType.Challenge)
            .First(each => each.Type is TileType.Announcement or TileType.PromoChallenge or TileType.Challenge);
        // Taken from the live items and only if the board can use it, which leaves the choice of a
        // playable tile to the board's own rule.
        var challenge = VideDizora.Instance.HomeScreenTiles.LiveItems.Where(WithinPar).First(Board.CanUseTile);
        Assert.True(Board.ReplaceTile(making, [challenge], successOnKeep: true));
        WaitForFaceUp(game);
        return challenge;
    }

    /// <summary>From the home page: the event's tile, its profile asked for and declined, and its overlay settled.</summary>
    private static TileData OpenEvent(GameDriver game, out HomeScreenPromoChallengeOverlay overlay)
    {
        game.WaitForHome();
        WaitForFaceUp(game);
        var tile = ShownEvent(game);
        game.Tap(ViewOf(tile).Button);
        // Goes on until the avatar and the button can both be tapped, as the profile screen needs
        // an avatar picked before it is left without signing in.
        game.FollowTutorial(() => game.CanTap("Play Without Signing In Button") && game.CanTap("johnDoe Avatar"), limit: 30);
        game.Tap("johnDoe Avatar");
        game.Tap("Play Without Signing In Button");
        overlay = game.WaitFor<HomeScreenPromoChallengeOverlay>(limit: 30);
        // The pause lets the overlay come to rest, so callers can take a picture or tap its button
        // at once.
        game.Wait(0.8f);
        return tile;
    }

    /// <summary>Ends the hole between shots as if it had taken the given strokes.</summary>
    private static void HoleOutIn(GameDriver game, GameContext context, int strokes)
    {
        IVodiPlayer player = context.GameManagement.VodiPlayer;
        // Bag and record are filled before the hole is ended, so that the end is reckoned on them.
        // For 8 strokes the bag gets 9 entries and the record 8.
        player.GetVodiBag().BuildFakeCacheData(strokes + 1);
        player.GetGameRecord().BuildFakeStrokeData(context, game.CurrentSave, strokes);
        VodiControlBehaviour.Instance!.HitHole();
    }

    /// <summary>
    /// Gives the first tile that offers a bundle, or null when there is none. The offers may arrive
    /// after the home page, so callers poll this until it is set.
    /// </summary>
    private static StoreItemTileData? ShownBundle() =>
        Board.ShownTiles.Values.OfType<StoreItemTileData>().FirstOrDefault(tile => tile.GetStoreItem() is BundleDisplayableStoreItem);

    /// <summary>The promotional event's tile, brought onto the board in place of a challenge when the day did not deal it.</summary>
    private static TileData ShownEvent(GameDriver game)
    {
        if (Board.ShownTiles.Values.OfType<PromotionalEventTileData>().FirstOrDefault() is { } shown)
        {
            return shown;
        }

        // The event's tile takes the place of a challenge, so one must be on the board, as First
        // throws otherwise. The wait after the swap makes the returned tile ready to be tapped.
        var promo = VideDizora.Instance.HomeScreenTiles.PromoEventTile!;
        var making = Board.ShownTiles.Values.First(each => each.Type == TileType.Challenge);
        Assert.True(Board.ReplaceTile(making, [promo], successOnKeep: true));
        WaitForFaceUp(game);
        return promo;
    }

    /// <summary>The card that shows the tile on the board of the menu scene loaded last.</summary>
    private static HomeScreenTile ViewOf(TileData tile) => Board.ShownTiles.First(pair => pair.Value == tile).Key;

    /// <summary>
    /// The IDs in the order of the places. The dictionary of shown tiles promises no order, so each
    /// card is ranked by its index on the board.
    /// </summary>
    private static List<string> Shown() => [.. Board.ShownTiles.OrderBy(pair => Board.tiles.IndexOf(pair.Key)).Select(pair => pair.Value.ID)];

    /// <summary>
    /// Looks at the cards that show a tile at that moment and returns at once if they already lie
    /// face up. After a change of tiles, the flip must therefore have begun before this is called.
    /// With no tiles shown, All is true as well.
    /// </summary>
    private static void WaitForFaceUp(GameDriver game) =>
        game.WaitUntil(() => Board.ShownTiles.Keys.All(tile => tile.IsFaceUp), limit: 10, "the tiles to flip in");
}
