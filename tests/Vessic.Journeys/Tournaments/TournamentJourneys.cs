/*
 * Plays tournaments in the running game as a player would, from the first entry to the paid prize,
 * and checks the saved state, the coins and what is on screen. A test makes a Player and hands
 * Play one launch's steps, which drive the game through a GameDriver; another Play on the same
 * Player starts the game again on what was saved. Most runs go through PlayRun and PlayHoles,
 * which return only when the score is in and the overlay is back. ReadyForTournaments comes before
 * a tournament is opened, and steps wait for a state before they assert it, since sending and page
 * changes take time.
 */
using System.Globalization;
using GamePlay;
using GameUI;
using Menu.Store;
using Ormel.UI;
using RedaRuzaRavi;
using Tournaments;
using Tournaments.Config;
using Tournaments.View;
using Trellon.Saving;
using Trellon.Util;
using Trellon.Util.Net;
using UserData;
using Vessic.Scenes;
using static Menu.NavigationDotViewModel;
using static Vessic.Journeys.OnScreen;

namespace Vessic.Journeys;

/// <summary>
/// The steps given to Play are static lambdas, so they can capture nothing from the test around
/// them. Whatever must reach a launch, or pass from one launch to the next, goes through the
/// player's Notes as text.
/// </summary>
public sealed class TournamentJourneys
{
    /// <summary>
    /// Read as markup, both tags would restyle the text, and the size tag is left open. RivalsRow
    /// looks for exactly this text, so the name has to reach the board unchanged.
    /// </summary>
    private const string MarkedUpName = "<color=red>Ann</color> <size=300>!";

    [Fact]
    public void A_new_player_wins_versus_holes_opens_the_tournaments_plays_the_free_daily_and_pays_to_play_again()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.PlayVersus();
            game.PlayVersus();
            Assert.Equal(2, game.CurrentSave.GameData.Statistics.VsWins);
            game.ReadyForTournaments();
            // Taken before the free entry: the same balance after the run shows that neither
            // entering nor finishing it moved any coins.
            var coins = game.CurrentSave.Currency.Basic.Balance;
            var daily = PlayRun(game, TournamentSteps.DailyName, "Enter Button");
            Assert.Equal(coins, game.CurrentSave.Currency.Basic.Balance);
            Assert.Equal(TournamentEntryStatus.FinishedRun, daily.EntryStatus);
            var best = daily.TournamentProgress!.SubmittedRun!;

            // The run can be finished before the board has placed the player, so the place is
            // waited for before the card is looked at.
            game.WaitUntil(() => daily.TournamentLeaderboardViewModel.LocalPlace > 0, limit: 30);
            game.Tap("Close Button");
            game.Wait(1.5f);
            // The overlay stays open on the overview, over the card that it came from.
            var card = game.WaitFor(TournamentSteps.CardName(TournamentSteps.DailyName)).Get<TournamentCardView>()!;
            game.WaitUntil(() => card.CurrentPrizeDisplay.SceneObject.ActiveSelf, limit: 30);
            Assert.True(card.PlacementBanner.ActiveSelf);
            Assert.NotEqual("?", card.PlacementText.Text);

            // Read again just before paying, so that the difference below is the fee alone.
            coins = game.CurrentSave.Currency.Basic.Balance;
            var price = daily.EnterTournamentPrice;
            Assert.True(price > 0);
            game.OpenTournament(TournamentSteps.DailyName);
            // Each hole is asked to take two strokes more than the whole best run did, so this run
            // must be worse. With a best of 6, two holes would take 8 each and 16 together.
            PlayHoles(game, daily, "Enter Button", strokesEach: best.StrokeCount + 2);
            Assert.Equal(coins - price, game.CurrentSave.Currency.Basic.Balance);
            // The worse run joins the history but does not replace the submitted one.
            Assert.Equal(best.StrokeCount, daily.TournamentProgress!.SubmittedRun!.StrokeCount);
            Assert.Equal(2, daily.TournamentProgress.RunHistory.Count);
        });
    }

    [Fact]
    public void A_run_can_be_abandoned_and_a_speed_run_is_timed_to_the_thousandth()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.ReadyForTournaments();
            game.OpenTournament(TournamentSteps.DailyName);
            var daily = game.Running(TournamentSteps.DailyName);
            game.EnterAndTeeOff();
            game.PlayHole();
            // Leaves with one hole played and the run still open, which is the state in which the
            // overview offers to abandon it.
            game.Tap("Take a Break Button");
            game.Tap("Back to Menu Button");
            game.ArriveHome();
            game.OpenTournament(TournamentSteps.DailyName);
            game.Wait(1);
            game.Picture("tournament-open-run");
            game.Tap("Abandon Run Button");
            game.Tap("Abandon Button");
            // Giving up also brings the entry to FinishedRun. What tells it from a completed run
            // is the run's own flag, false in the history, and the lack of a submitted run.
            game.WaitUntil(() => daily.EntryStatus == TournamentEntryStatus.FinishedRun);
            Assert.Equal([false], daily.TournamentProgress!.RunHistory.Select(run => run.FinishedRun));
            Assert.Null(daily.TournamentProgress.SubmittedRun);
            game.Tap("Close Button");
            game.Wait(1);

            game.OpenTournament(TournamentSteps.SpeedName);
            game.EnterAndTeeOff();
            game.WaitForTurn();
            // Long enough for the timer to pass the 1 that is checked below.
            game.Wait(1.3f);
            var timer = SceneObject.FindComponent<TournamentTimer>()!;
            Assert.True(timer.ShowMilliseconds);
            Assert.Contains("<size=0.76em>", timer.TimerText.Text, StringComparison.Ordinal);
            Assert.True(timer.TotalTime > 1);
        });
    }

    [Fact]
    public void The_place_on_a_card_opens_the_tournament_on_its_board_and_the_card_itself_on_its_overview()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.ReadyForTournaments();
            var daily = PlayRun(game, TournamentSteps.DailyName, "Enter Button");
            CloseFromTheBoard(game);
            var card = game.ShowCard(TournamentSteps.DailyName, limit: 30);
            game.WaitUntil(() => card.CurrentPrizeDisplay.SceneObject.ActiveSelf, limit: 30);
            game.Wait(1);

            // The tap goes to a point and not to a named button, because the place and the title
            // lie on the same card and lead to different sides of the overlay.
            game.TapAt(card.PlacementText.UiRect.ScreenCenter);
            var overlay = game.WaitFor<TournamentOverlay>();
            game.WaitUntil(() => overlay.IsOnLeaderboard, limit: 10, "the board");
            game.Wait(1.5f);
            // An overlay that was closed may still be among the scene's objects, so only those not
            // yet dismissed are counted: the tap must have opened just one.
            Assert.Single(SceneLoader.AllRoots().SelectMany(root => root.GetAllInChildren<TournamentOverlay>()), each => !each.HasBeenDismissed);
            AssertPrizeFigureUnderItsCaption(overlay);
            game.Picture("tournament-card-place");
            CloseFromTheBoard(game);

            game.TapAt(card.TitleText.UiRect.ScreenCenter);
            overlay = game.WaitFor<TournamentOverlay>();
            game.Wait(1.5f);
            Assert.False(overlay.IsOnLeaderboard);
            // The same object, not merely an equal one: the overlay shows the very tournament that
            // was played.
            Assert.Same(daily, overlay.TournamentViewModel);
        });
    }

    [Fact]
    public void A_player_short_of_the_fee_buys_coins_in_the_pro_shop_comes_back_to_the_tournament_and_pays()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.ReadyForTournaments();
            var coins = game.CurrentSave.Currency.Basic;
            // Emptying the purse makes any fee too high, and the premium currency given next is
            // what the coins are bought with.
            coins.Spend(coins.Balance, "test");
            game.CurrentSave.Currency.Premium.AwardInGame(500, "test");
            var speed = game.Running(TournamentSteps.SpeedName);
            var price = speed.EnterTournamentPrice;
            game.OpenTournament(TournamentSteps.SpeedName);
            game.Tap("Enter Button");
            game.WaitForText("Go to Pro Shop");
            // Asking to enter without the coins must leave the entry untouched, so that the fee is
            // still due after the purchase.
            Assert.Equal(TournamentEntryStatus.NeverPaid, speed.EntryStatus);
            game.Tap("YES Button");
            game.WaitUntil(() => game.CurrentPage == PageType.Store, limit: 10, "the Pro Shop");
            game.WaitFor<StoreItemOverlay>();
            game.Wait(1);
            game.Tap("Buy Store Item Button");
            game.WaitUntil(() => coins.Balance >= price, limit: 30, "the coins bought");

            // No tap leads back here: once the coins are bought the game has to return by itself
            // and open the same tournament.
            game.WaitUntil(() => game.CurrentPage == PageType.Tournament, limit: 30, "the way back to the tournaments");
            var overlay = game.WaitFor<TournamentOverlay>(limit: 30);
            Assert.Same(speed, overlay.TournamentViewModel);
            game.Wait(1.5f);
            // Read after the purchase, so the check on the fee does not depend on how many coins
            // the shop gave.
            var before = coins.Balance;
            game.EnterAndTeeOff();
            Assert.Equal((before - price, TournamentEntryStatus.Paid), (coins.Balance, speed.EntryStatus));
        });
    }

    [Fact]
    public void A_run_that_could_not_be_sent_is_sent_again_after_an_outage_and_after_a_kill()
    {
        using var services = new SharedServices(Player.MorningOffset);
        // The game talks to the services through this relay, so the connection can be cut while
        // the services themselves keep running and keep their data.
        using var relay = new ServicesSwitch(services.Url);
        using var player = new Player { ClockOffset = services.ClockOffset, Settings = { ["Services.Url"] = relay.Url } };
        player.Notes["switch"] = relay.OffFlag;
        player.Play(static game =>
        {
            game.ReadyForTournaments();
            var daily = game.Running(TournamentSteps.DailyName);
            game.OpenTournament(TournamentSteps.DailyName);
            game.EnterAndTeeOff();
            game.PlayHole();
            game.LeaveTournamentHole();
            game.WaitUntil(() => VodiControlBehaviour.Instance is not null && game.CanTap("Club Card 0"), limit: 90);
            // Cut only once the last hole is ready to play, so that the entry and the first hole
            // go through and the outage meets the sending of the run.
            ServicesSwitch.TurnOff(game.Notes["switch"]);
            game.PlayHole();
            game.WaitUntil(() => daily.EntryStatus == TournamentEntryStatus.ErrorSubmitting, limit: 60);
            game.WaitForText(CompleteTournamentHandler.SubmitFailedToast);
            Assert.False(game.Shows("is on the board"), "the run's dialog tells of a score on the board that was never sent");
            // The connection is back before the hole is left, so the resubmit button further down
            // meets services that answer.
            ServicesSwitch.TurnOn(game.Notes["switch"]);
            game.LeaveTournamentHole();
            game.WaitFor("Resubmit Button", limit: 30);
            game.Tap("Resubmit Button");
            game.WaitUntil(() => daily.EntryStatus == TournamentEntryStatus.FinishedRun, limit: 60);
            Assert.NotNull(daily.TournamentProgress!.SubmittedRun);
            game.Tap("Close Button");
            game.Wait(1);

            // A first run of another tournament is always sent, however it went.
            var speed = game.Running(TournamentSteps.SpeedName);
            game.OpenTournament(TournamentSteps.SpeedName);
            game.EnterAndTeeOff();
            game.PlayHole();
            game.LeaveTournamentHole();
            game.WaitUntil(() => VodiControlBehaviour.Instance is not null && game.CanTap("Club Card 0"), limit: 90);
            // Set before the last hole, because the run is sent as soon as that hole is done and
            // the save to catch could otherwise have passed.
            KillAtNextSave(game, () => speed.EntryStatus == TournamentEntryStatus.Submitting);
            game.PlayHole();
            game.Wait(10);
            // Reached only if no save came while the run was being sent; without it the test would
            // go on with a launch that was never killed.
            throw new InvalidOperationException("The game should have been killed while it sent the run.");
        });
        player.Play(static game =>
        {
            game.ArriveHome();
            game.GoToPage(PageType.Tournament);
            game.WaitUntil(() => game.Tournaments.ActiveTournaments.Any(each => each.DisplayName == TournamentSteps.SpeedName), limit: 30);
            var speed = game.Running(TournamentSteps.SpeedName);
            // The kill left the entry at Submitting. After the restart it must stand as a failed
            // sending, since that is the state from which the run can be sent again.
            Assert.Equal(TournamentEntryStatus.ErrorSubmitting, speed.EntryStatus);
            // The strokes of both holes must outlive the kill, as they are what there is to send;
            // once the run is accepted the list is empty.
            Assert.Equal(2, speed.TournamentProgress!.StrokesSoFar.Count);
            game.OpenTournament(TournamentSteps.SpeedName);
            game.Tap("Resubmit Button");
            game.WaitUntil(() => speed.EntryStatus == TournamentEntryStatus.FinishedRun, limit: 60);
            Assert.Empty(speed.TournamentProgress!.StrokesSoFar);
            Assert.NotNull(speed.TournamentProgress.SubmittedRun);
        });
    }

    [Fact]
    public void After_the_end_the_prize_is_paid_once_though_the_game_is_killed_as_it_is_given()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.ReadyForTournaments();
            var daily = PlayRun(game, TournamentSteps.DailyName, "Enter Button");
            game.Tap("Close Button");
            game.Wait(1);
            // The next launch has neither this view model nor its values, so the id and the end
            // are noted, the time in a form that can be read back exactly.
            game.Notes["id"] = daily.TournamentID;
            game.Notes["end"] = daily.EndDateTime.ToString("o", CultureInfo.InvariantCulture);
            PastTheEnd(game);
            game.WaitForHome();
            game.GoToPage(PageType.Tournament);
            game.WaitUntil(() => daily.State == TournamentState.Claimable);
            // The balance before the claim, against which the next launch measures what was paid.
            game.Notes["gold"] = $"{game.CurrentSave.Currency.Premium.Balance}";
            // Kills at the first save that finds the prize marked as claimed, the moment at which
            // a payment could be lost or made twice.
            KillAtNextSave(game, () => daily.HasClaimedPrize);
            game.ShowCard(TournamentSteps.DailyName, limit: 30);
            game.Wait(1);
            game.Tap(TournamentSteps.CardName(TournamentSteps.DailyName));
            game.Wait(20);
            throw new InvalidOperationException("The game should have been killed as the prize was claimed.");
        });
        player.Play(static game =>
        {
            game.ArriveHome();
            PastTheEnd(game);
            var id = game.Notes["id"];
            var saved = game.CurrentSave.TournamentSaveManager;
            Assert.True(saved.TryGetCompletedTournamentData(id, out var record));
            var place = record.TournamentProgress.FinalPlace;
            // Works out the prize afresh from the saved record and the final place, counting only
            // rewards in the premium currency, so the check does not lean on what the game says it
            // paid.
            var prize = new TournamentPrizeSelector(new TournamentConfigBuilder(VideDizora.Instance).Build(record), VideDizora.Instance)
                .PrizesAtPlace(place).Where(each => each.Type == RewardData.RewardType.Premium).Sum(each => each.Amount);
            var before = int.Parse(game.Notes["gold"], CultureInfo.InvariantCulture);
            // The prize's pack may hold a gem or two of its own, but a second payment would double the prize.
            var now = game.CurrentSave.Currency.Premium.Balance;
            // At least one prize and less than two: with 100 before and a prize of 50, a balance
            // of 150 to 199 passes, 100 means it was lost and 200 that it was paid twice.
            Assert.True(prize > 0 && now >= before + prize && now < before + (2 * prize), $"{before} + {prize} at place {place}, now {now}");
            // A reward set still waiting here could be paid out at a later start.
            Assert.Empty(game.CurrentSave.GameData.PendingRewardsData.UnconsumedRewardSets);
            Assert.Equal(place, game.CurrentSave.GameData.Statistics.BestTournamentPlace);
            game.Notes["after"] = $"{game.CurrentSave.Currency.Premium.Balance}";

            // Coming back past the end can bring a popup offer, and the pages behind it take no tap until it goes.
            game.WaitForHome();
            game.GoToPage(PageType.Tournament);
            var list = SceneObject.FindComponent<TournamentListDisplay>()!;
            game.WaitUntil(() => list.Cards.Any(each => each.TournamentViewModel?.TournamentID == id), limit: 30);
            game.Wait(1);
            var card = list.Cards.First(each => each.TournamentViewModel?.TournamentID == id);
            Assert.Equal(TournamentState.Complete, card.TournamentViewModel!.State);
            Assert.NotNull(card.BackgroundImage.Material);
            var completed = game.Find("Completed Section")!;
            // A higher sibling index puts the card after the heading of the completed section.
            Assert.True(card.Transform.SiblingIndex > completed.Transform.SiblingIndex);
        });
        // One more start with nothing claimed: the same balance shows that the payment is not
        // repeated at launch.
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(game.Notes["after"], $"{game.CurrentSave.Currency.Premium.Balance}");
        });
    }

    /// <summary>A profile named without an avatar, as a console's quick start leaves it: the run waits, and the player is told why.</summary>
    [Fact]
    public void A_run_held_back_for_want_of_an_avatar_asks_for_one_and_is_sent_once_it_is_chosen() => Player.PlayOnce(static game =>
    {
        game.ReadyForTournaments();
        var profile = game.CurrentSave.GameData.ClubhouseData;
        var avatar = profile.AvatarId;
        // The avatar is taken away after the profile is ready and kept aside, so that the run can
        // be played but not sent until it is put back.
        profile.AvatarId = null;
        // Announced before the run is played, since the problem arises when the run is to be sent.
        game.ExpectProblem("Missing avatarId");
        game.OpenTournament(TournamentSteps.DailyName);
        var daily = game.Running(TournamentSteps.DailyName);
        game.EnterAndTeeOff();
        game.PlayHole();
        game.LeaveTournamentHole();
        game.WaitUntil(() => VodiControlBehaviour.Instance is not null && game.CanTap("Club Card 0"), limit: 90);
        game.PlayHole();
        game.WaitUntil(() => daily.EntryStatus == TournamentEntryStatus.ErrorSubmitting, limit: 60);
        game.WaitForText(CompleteTournamentHandler.AvatarMissingToast);
        game.Picture("avatar missing toast");
        // The entry has the same status as after a lost connection, so only the words on screen
        // tell the player which of the two it was.
        Assert.False(game.Shows(CompleteTournamentHandler.SubmitFailedToast), "the toast blames the connection");
        Assert.False(game.Shows("on its way to the board"), "the run's dialog tells of a run being sent that is held back");
        profile.AvatarId = avatar;
        game.LeaveTournamentHole();
        game.WaitFor("Resubmit Button", limit: 30);
        game.Tap("Resubmit Button");
        game.WaitUntil(() => daily.EntryStatus == TournamentEntryStatus.FinishedRun, limit: 60);
        Assert.NotNull(daily.TournamentProgress!.SubmittedRun);
    });

    [Fact]
    public void Two_players_on_one_server_share_a_division_and_see_each_others_scores_and_names_as_written()
    {
        // Both must play the same round, which they would not on either side of noon or midnight.
        using var services = new SharedServices(Player.MorningOffset);
        // Both games get the services' address and clock offset, so they meet in the same round on
        // the same board.
        using var ann = new Player { ClockOffset = services.ClockOffset, Settings = { ["Services.Url"] = services.Url } };
        using var bob = new Player { ClockOffset = services.ClockOffset, Settings = { ["Services.Url"] = services.Url } };
        ann.Play(static game =>
        {
            game.ReadyForTournaments();
            // Set before the run is played, so that the score is sent under this name.
            game.CurrentSave.GameData.ClubhouseData.Name = MarkedUpName;
            PlayRun(game, TournamentSteps.DailyName, "Enter Button");
        });
        bob.Play(static game =>
        {
            game.ReadyForTournaments();
            var daily = PlayRun(game, TournamentSteps.DailyName, "Enter Button");
            // House entries fill the board too and are left out of the count; the other player's
            // score may arrive a little later than one's own.
            game.WaitUntil(() => daily.TournamentLeaderboardViewModel.Entries.Count(IsPlayer) == 2, limit: 30);
            var me = game.Service<IAuthService>().UserId;
            Assert.Single(daily.TournamentLeaderboardViewModel.Entries, entry => IsPlayer(entry) && entry.PlayerID != me);
            AssertTheRivalsNameShowsAsWritten(game);
        });
    }

    /// <summary>The board's prize now: its coins and figure start at the left edge of their caption, as its other lines do.</summary>
    private static void AssertPrizeFigureUnderItsCaption(TournamentOverlay overlay)
    {
        // The overlay can hold more than one display of this kind, so the panel is picked by its
        // object's name; Single fails if there is none or more than one.
        var panel = overlay.GetAllInChildren<TournamentCurrentPrizeDisplay>().Single(display => display.SceneObject.Name == "Current Prize");
        Assert.True(panel.CurrentPrizeCurrencyDisplay.SceneObject.ActiveInHierarchy, "the place's prize has coins");
        var caption = panel.GetAllInChildren<Label>().Single(label => label.Text.Equals("Your prize now", StringComparison.OrdinalIgnoreCase));
        var coin = ScreenBounds((UiRect)panel.CurrentPrizeCurrencyDisplay.currencyTypeImage.Transform);
        // Compares left edges only, and allows 2 either way.
        Assert.InRange(coin.X - ScreenBounds((UiRect)caption.Transform).X, -2, 2);
    }

    /// <summary>On the board that a finished run opens on, the other player's name keeps its brackets as text and styles nothing.</summary>
    private static void AssertTheRivalsNameShowsAsWritten(GameDriver game)
    {
        game.WaitUntil(() => RivalsRow() is not null, limit: 30, "the rival's row on the board");
        game.Wait(3);
        game.Picture("rival named with markup on the board");
        // The row was found by its full text, brackets included, so with rich text off they are
        // drawn as letters. The row is looked up again in case the board has rebuilt it during the
        // wait.
        Assert.False(RivalsRow()!.NameText.RichText);
    }

    /// <summary>
    /// Gives null while there is no overlay or no row with that name, so it can be polled until the
    /// board has loaded.
    /// </summary>
    private static TournamentPlaceRowView? RivalsRow() =>
        SceneObject.FindComponent<TournamentOverlay>()?.SceneObject.GetAllInChildren<TournamentPlaceRowView>()
            .FirstOrDefault(row => row.NameText.Text == MarkedUpName);

    // A sort's arrow is turned over for its other order; it stays inside its button either way.
    [Fact]
    public void Each_sort_arrow_stays_inside_its_button_whichever_way_it_points() => Player.PlayOnce(static game =>
    {
        game.ReadyForTournaments();
        var toggles = game.WaitFor<TournamentSortToggles>();
        game.Picture("sort arrows");
        // Checked once as the page opens and again after two sorts, since turning an arrow over
        // can move its bounds.
        AssertArrowsInside(toggles);
        game.Tap("Date Button");
        game.Tap("Kind Button");
        game.Wait(1);
        AssertArrowsInside(toggles);
    });

    [Fact]
    public void Each_lit_sort_arrow_points_up_for_the_order_that_climbs_and_down_for_the_one_that_falls() => Player.PlayOnce(static game =>
    {
        game.ReadyForTournaments();
        var toggles = game.WaitFor<TournamentSortToggles>();
        var list = (TournamentListViewModel)game.Service<ITournamentListViewModel>();
        // The sort types whose arrow must point up; for any other the arrow must point down.
        TournamentListSortType[] climbing = [TournamentListSortType.Type, TournamentListSortType.FewestHoles, TournamentListSortType.Date];
        (string Button, int Toggle)[] presses = [("Holes", 1), ("Holes", 1), ("Kind", 0), ("Kind", 0), ("Date", 2), ("Date", 2)];
        // Each button is pressed twice running, so that the second press turns its order round.
        // The number is the button's place among the arrows: 0 for Kind, 1 for Holes, 2 for Date.
        foreach (var (button, toggle) in presses)
        {
            game.Tap(button + " Button");
            game.Wait(0.5f);
            game.Picture($"sort by {list.SortType}");
            var arrow = (UiRect)toggles.SortingDirectionArrows[toggle];
            // The comparison with zero binds first, so this asks whether exactly one of the two
            // holds: the sprite points up, or the arrow is flipped. An up sprite at scale -1
            // points down, and a down sprite at -1 points up.
            var up = arrow.SceneObject.Get<Image>()!.Sprite!.Name.EndsWith("ArrowUp", StringComparison.Ordinal) != arrow.LocalScale.Y < 0;
            Assert.True(up == climbing.Contains(list.SortType), $"the {button} arrow points {(up ? "up" : "down")} for {list.SortType}");
        }
    });

    private static void AssertArrowsInside(TournamentSortToggles toggles) => Assert.All(toggles.SortingDirectionArrows, arrow =>
    {
        // The arrow's parent is taken as its button; an arrow that just touches the edge still
        // counts as inside.
        var (icon, button) = (ScreenBounds((UiRect)arrow), ScreenBounds((UiRect)arrow.Parent!));
        Assert.True(
            icon.XMin >= button.XMin && icon.XMax <= button.XMax && icon.YMin >= button.YMin && icon.YMax <= button.YMax,
            $"an arrow at {icon} reaches out of its button at {button}");
    });

    /// <summary>On the board the close button first turns back to the overview, and closes from there.</summary>
    private static void CloseFromTheBoard(GameDriver game)
    {
        game.Tap("Close Button");
        game.Wait(1.5f);
        game.Tap("Close Button");
        // A closed overlay may be gone or may linger as dismissed, and either will do.
        game.WaitUntil(() => SceneObject.FindComponent<TournamentOverlay>() is null or { HasBeenDismissed: true }, limit: 10, "the overlay closed");
        game.Wait(1);
    }

    /// <summary>Every launch starts at today's time, so each goes past the tournament's end again.</summary>
    private static void PastTheEnd(GameDriver game)
    {
        // Without RoundtripKind a time written as UTC would be turned into local time, and the
        // span below would be off by the time zone.
        var end = DateTime.Parse(game.Notes["end"], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        // Away for what is left and a minute more: with the end at 12:00 and the time 09:30, that
        // is 2 hours 31 minutes.
        game.Leave(end - game.Service<ITimeSource>().Now + TimeSpan.FromMinutes(1));
        game.Wait(1);
    }

    /// <summary>
    /// An entry without an id gives null, which does not equal false, so it is not a player; nor is
    /// one such as house-7.
    /// </summary>
    private static bool IsPlayer(TournamentEntry entry) => entry.PlayerID?.StartsWith("house-", StringComparison.Ordinal) == false;

    /// <summary>
    /// Stands in for the rest of the first levels' experience, which comes mostly from upgrading clubs, then makes a profile and
    /// unlocks the page by hand.
    /// </summary>
    [Fact]
    public void A_tournament_hole_names_its_score_between_the_run_timer_and_the_hole_card()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.ReadyForTournaments();
            game.OpenTournament(TournamentSteps.DailyName);
            game.EnterAndTeeOff();
            game.PlayHole();
            // The button to the next hole shows that the results are up, so the score, the course
            // logo and the timer can be measured together.
            game.WaitUntil(() => game.CanTap("Next Hole Button"), limit: 60);
            game.Wait(1);
            var timer = ScreenBounds(game.WaitFor("Tournament Timer Panel").Rect());
            var results = SceneObject.FindComponent<PostPlay>()!;
            var logo = ScreenBounds(results.CourseLogo.UiRect);
            var banner = SceneObject.FindComponent<PostPlayFeedback>()!.GetAllInChildren<Label>().Single(label => label.SceneObject.ActiveInHierarchy);
            var words = Drawn(banner);
            // Heights grow upwards, so this is the gap between the timer's lower edge and the top
            // of the words. Below, the words may touch the logo but not overlap it.
            Assert.True(timer.YMin - words.YMax >= Space.S, $"the score {words} crowds the timer {timer}");
            Assert.True(words.YMin >= logo.YMax, $"the score {words} covers the course {logo}");
            game.Picture("tournament-score");
        });
    }

    /// <summary>Opens the tournament, plays a whole run and comes back to its board.</summary>
    private static TournamentViewModel PlayRun(GameDriver game, string name, string button)
    {
        // Opened before it is looked up; the view model returned is the live one, so callers read
        // the status, history and place from it afterwards.
        game.OpenTournament(name);
        var tournament = game.Running(name);
        PlayHoles(game, tournament, button);
        return tournament;
    }

    /// <summary>
    /// Plays every hole and returns with the overlay open. With strokesEach left at 0 no stroke
    /// count is asked for; a higher number sets it for each hole alike.
    /// </summary>
    private static void PlayHoles(GameDriver game, TournamentViewModel tournament, string button, int strokesEach = 0)
    {
        game.EnterAndTeeOff(button);
        for (var hole = 0; hole < tournament.NumberOfHoles; hole++)
        {
            // The next hole takes time to load, and a stroke is possible only once the controls
            // exist and the first club card takes a tap.
            game.WaitUntil(() => VodiControlBehaviour.Instance is not null && game.CanTap("Club Card 0"), limit: 90);
            game.PlayHole(strokes: strokesEach);
            game.LeaveTournamentHole();
        }

        // The last hole only starts the sending, so the score is waited for first and then the
        // overlay that comes back.
        game.WaitUntil(() => tournament.EntryStatus == TournamentEntryStatus.FinishedRun, limit: 60);
        game.WaitFor<TournamentOverlay>(limit: 60);
        game.Wait(2);
    }

    /// <summary>
    /// The condition is tested only when a save announces that data was written, not at the moment
    /// it becomes true. Call this before the step that leads to the save, then wait and throw, so
    /// that a game that was not killed fails the test.
    /// </summary>
    private static void KillAtNextSave(GameDriver game, Func<bool> when) => NotificationCenter.DefaultCenter.AddObserver(
        _ =>
        {
            if (when())
            {
                game.Kill();
            }
        },
        AbstractSaveManager.DataWrittenNotification);
}
