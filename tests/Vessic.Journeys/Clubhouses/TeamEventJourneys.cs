/*
 * Plays whole sessions of the game to check that a clubhouse's team event counts points, pays its
 * tier and hands out gifts once, also when the services are cut off, the week ends or the game is
 * killed. Each Play call is a launch of one Player, and its callback is static, so it captures
 * nothing: whatever a later launch or another player needs travels as text in Notes and must be
 * put there before the Play that reads it. Tests with several members share one SharedServices,
 * and those that lose the connection put a ServicesSwitch between the player and the services. The
 * private helpers at the end read the save's counters and work out the event's end from the
 * published schedule, which the tests use to move the clock.
 */
using System.Globalization;
using Cards;
using GamePlay;
using Menu.Store;
using Network;
using Ormel.UI;
using Trellon.Config;
using Trellon.Util;
using UserData;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public sealed class TeamEventJourneys
{
    [Fact]
    public void A_versus_win_adds_team_points_and_points_won_while_the_services_are_down_follow_after_the_next_load()
    {
        using var services = new SharedServices();
        using var line = new ServicesSwitch(services.Url);
        // The player is given the switch's address and not the services' own, so that turning the
        // line off cuts the game from services that keep running and still hold the clubhouse at
        // the next launch.
        using var player = new Player { Settings = { ["Services.Url"] = line.Url } };
        player.Notes["off"] = line.OffFlag;
        player.Play(static game =>
        {
            game.JoinAutomaticClubhouse();
            var before = game.TeamPoints();
            game.GoToPage(PageType.Home);
            game.PlayVersus();
            // Both conditions are needed: the pending count is also zero before the win has been
            // counted, and only a higher total shows that its points have arrived.
            game.WaitUntil(() => Pending(game) == 0 && game.TeamPoints() > before, limit: 60, "the win's points to be taken");
            game.Notes["points"] = Text(game.TeamPoints());
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            // Reading the same total in a new launch shows that the services hold it, and makes
            // the noted number a sound base for the sum that the third launch expects.
            Assert.Equal(int.Parse(game.Notes["points"], CultureInfo.InvariantCulture), game.TeamPoints());
            game.GoToPage(PageType.Home);
            game.FindOpponent();
            // The score to beat is read before the hole is played, so that the win does not depend
            // on which rival was found: a rival with 4 strokes is beaten with 3.
            var rival = (int)game.TeeOff().Versus!.OpponentGames[0].Score;
            // The line goes down only after the opponent is found and the hole has begun, since
            // finding a rival comes first; what then fails is the sending of the win's points.
            ServicesSwitch.TurnOff(game.Notes["off"]);
            game.ExpectProblem("Error sending get request");
            game.PlayHole(strokes: rival - 1);
            game.LeaveResults();
            Assert.True(Pending(game) >= 1);
            // The number kept is noted as it comes and not fixed in the test, so the next launch's
            // sum holds for whatever the win was worth.
            game.Notes["pending"] = Text(Pending(game));
        });
        player.Play(static game =>
        {
            // The line has to be back before the home page is awaited, because the points are
            // expected to follow during this launch's own loading and its visit to the clubhouse.
            ServicesSwitch.TurnOn(game.Notes["off"]);
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            // With 12 points taken and 3 kept the total must settle at exactly 15 with nothing
            // pending. A lost point or one sent twice would miss the sum, and the wait would run
            // out.
            var expected = int.Parse(game.Notes["points"], CultureInfo.InvariantCulture) + int.Parse(game.Notes["pending"], CultureInfo.InvariantCulture);
            game.WaitUntil(() => Pending(game) == 0 && game.TeamPoints() == expected, limit: 60, "the kept points to be sent");
        });
    }

    [Fact]
    public void Points_bought_on_the_last_day_pay_their_tier_once_when_the_event_has_ended()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            // Before anything signs in, so that every session starts on the event's last day.
            var end = EndOfTheWeeksEvent(Clock.UtcNow);
            // The "O" format keeps every tick and the kind of the time, so PastTheEnd reads back
            // the very same moment in the later launches.
            game.Notes["end"] = end.ToString("O", CultureInfo.InvariantCulture);
            // Leaving for the time to the end less six hours lands on the last day: with the end
            // 50 hours off, the game is left for 44.
            game.Leave(end - Clock.UtcNow - TimeSpan.FromHours(6));
            BuyTheLastDaysPoints(game, end);
        });
        player.Play(static game =>
        {
            PastTheEnd(game);
            game.WaitForHome();
            // The balance is taken at home, before the clubhouse page shows the ended challenge,
            // so the 100 coins checked below are the tier's pay and nothing earned earlier.
            var coins = game.CurrentSave.Currency.Basic.Balance;
            game.GoToPage(PageType.Clubhouse);
            game.WaitForText("Challenge Over", limit: 60);
            game.WaitForRewards();
            Assert.Equal(coins + 100, game.CurrentSave.Currency.Basic.Balance);
            Assert.Equal(10, Clubhouse.CurrentClubhouse!.Data.data.clubhousePoints);
            game.Notes["coins"] = Text(game.CurrentSave.Currency.Basic.Balance);
        });
        player.Play(static game =>
        {
            PastTheEnd(game);
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.TeamEvents();
            // A pay-out that must not come cannot be waited for, so three seconds are given for a
            // second one to show. This launch has gone past the same end again, and the coins must
            // still be those noted after the first.
            game.Wait(3);
            Assert.False(game.Shows("Challenge Over"));
            Assert.Equal(game.Notes["coins"], Text(game.CurrentSave.Currency.Basic.Balance));
        });
    }

    [Fact]
    public void A_game_left_running_over_the_weeks_end_pays_the_tier_and_moves_on_to_the_next_week()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            var end = EndOfTheWeeksEvent(Clock.UtcNow);
            game.Leave(end - Clock.UtcNow - TimeSpan.FromHours(6));
            BuyTheLastDaysPoints(game, end);
            var coins = game.CurrentSave.Currency.Basic.Balance;
            // This second absence runs from about six hours before the end to one minute after it
            // within the same launch, so the event ends under a running game and no fresh start
            // reloads it.
            game.Leave(end - Clock.UtcNow + TimeSpan.FromMinutes(1));
            // The clubhouse page is left and opened again so that it is shown anew after the week
            // has ended.
            game.GoToPage(PageType.Home);
            game.GoToPage(PageType.Clubhouse);
            game.WaitForText("Challenge Over", limit: 60);
            game.WaitForRewards();
            Assert.Equal(coins + 100, game.CurrentSave.Currency.Basic.Balance);
            // The seven days are written out here, while EndOfTheWeeksEvent reads the period from
            // the schedule: a change to numDaysToRotate has to be followed on this line.
            Assert.Equal(end.AddDays(7), game.TeamEvents()[0].ResetAt);
            game.Picture("team-event-next-week");
        });
    }

    [Fact]
    public void A_team_mates_gold_purchase_is_a_gift_that_the_other_member_collects_once()
    {
        using var services = new SharedServices();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();
        ann.Play(static game => game.FoundOpenClubhouse());

        // Founding the clubhouse left its key in the founder's notes. It is copied before the
        // second player starts, because BuyGoldForTheTeam joins by that key.
        bob.Notes["key"] = ann.Notes["key"];
        bob.Play(BuyGoldForTheTeam);

        ann.Play(static game =>
        {
            game.WaitForHome();
            // This object is fetched before the gift is collected and read again afterwards, so
            // the check relies on the award being written into the same instance.
            var perks = game.CurrentSave.GameData.ClubhouseData.PurchasePerkData;
            game.GoToPage(PageType.Clubhouse);
            game.WaitFor("Collect Gift Button", limit: 60);
            game.WaitForText("bought 1,100 Gold and you get a gift!");
            game.Tap("Collect Gift Button");
            game.OpenPack();
            game.WaitForRewards();
            game.WaitUntil(() => !game.CanTap("Collect Gift Button"), limit: 10, "the banner to slide out");
            // The button stops taking taps before the page is measured, and a further second lets
            // the layout come to rest; measured earlier, the countdown could still be on its way
            // up.
            game.Wait(1);
            AssertTheCountdownLeadsThePage(game);
            Assert.True(perks.LastAwardedPurchasePerk > DateTime.UnixEpoch);
            // Ticks are noted because they compare exactly, so even a second award within the same
            // second would show as a different number in the next launch.
            game.Notes["awarded"] = perks.LastAwardedPurchasePerk.Ticks.ToString(CultureInfo.InvariantCulture);
        });
        ann.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.TeamEvents();
            game.Wait(3);
            Assert.False(game.CanTap("Collect Gift Button"));
            AssertTheCountdownLeadsThePage(game);
            Assert.Null(CardPackQueueView.Instance?.CurrentPackController);
            var awarded = game.CurrentSave.GameData.ClubhouseData.PurchasePerkData.LastAwardedPurchasePerk;
            Assert.Equal(game.Notes["awarded"], awarded.Ticks.ToString(CultureInfo.InvariantCulture));
        });
    }

    // Killed as the gift is collected: it is either recorded with its reward waiting, or still offered, never both or neither.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_gift_collected_as_the_game_is_killed_is_given_once(int frames)
    {
        using var services = new SharedServices();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();
        ann.Play(static game => game.FoundOpenClubhouse());
        bob.Notes["key"] = ann.Notes["key"];
        bob.Play(BuyGoldForTheTeam);

        // The theory's number goes through the notes as text, since the static callback cannot
        // capture the parameter. Zero kills the game right after the tap with no further frame
        // asked for; one and five let the collecting get partly on its way.
        ann.Notes["frames"] = $"{frames}";
        ann.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.WaitFor("Collect Gift Button", limit: 60);
            game.Tap("Collect Gift Button");
            game.Step(int.Parse(game.Notes["frames"], CultureInfo.InvariantCulture));
            game.Kill();
        });
        ann.Play(static game =>
        {
            // Only the save is awaited, not the home page, so that its state is read before the
            // waiting pack is opened below and leaves the list of unconsumed rewards.
            game.WaitUntil(() => game.CurrentSave is not null);
            var recorded = game.CurrentSave.GameData.ClubhouseData.PurchasePerkData.LastAwardedPurchasePerk > DateTime.UnixEpoch;
            var waiting = game.CurrentSave.GameData.PendingRewardsData.UnconsumedRewardSets.Count;
            // A recorded gift with no reward waiting would be lost, and a waiting reward without
            // the record could be collected again, so the two must agree: 1 with the record, 0
            // without.
            Assert.Equal(recorded ? 1 : 0, waiting);
            if (recorded)
            {
                game.OpenPack();
                game.WaitForRewards();
            }

            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.Wait(5);
            Assert.Equal(!recorded, game.CanTap("Collect Gift Button"));
        });
    }

    /// <summary>
    /// Joins the clubhouse named by the "key" note, which the caller must set beforehand, and buys
    /// the gold pack whose gift the founder is then offered.
    /// </summary>
    private static void BuyGoldForTheTeam(GameDriver game)
    {
        game.JoinClubhouseByKeyAtLevelThree(game.Notes["key"]);
        game.GoToPage(PageType.Home);
        game.OpenProShop();
        var bucket = game.SlotWithId("Gold1100Purchase");
        // The slot can be shown before its product has been validated, so the purchase waits until
        // the product counts as valid.
        game.WaitUntil(() => bucket.Item.StoreItem.Product!.Validity == InAppPurchaseValidity.Valid);
        var gold = game.CurrentSave.Currency.Premium;
        var before = gold.Balance;
        game.TapSlot(bucket);
        game.Tap("Confirm Payment Button", limit: 10);
        game.WaitUntil(() => gold.Balance == before + 1100);
        // The buyer's balance says nothing about the team's gift, so the session runs on for three
        // seconds before it ends.
        game.Wait(3);
    }

    [Fact]
    public void A_team_mates_points_and_gift_reach_the_founders_clubhouse_page_while_it_runs() => Player.PlayOnce(static game =>
    {
        game.FoundOpenClubhouse();
        var teamEvent = game.TeamEvents()[0];
        game.WaitFor("Event Reward Title", limit: 30);
        var group = game.Notes["group"];
        var mate = new TeamMate(game).SignIn("Mira Fairway").Join(group);
        mate.AddPoints(group, teamEvent.Data.leaderboardId!, 3);

        // The mate's points reach the founder's total as soon as the page shows again, as they reach the ranking.
        game.GoToPage(PageType.Home);
        game.GoToPage(PageType.Clubhouse);
        // The event object fetched before the mate joined is asked again, under its current
        // version's key, so the page's refresh has to update that object for the 3 points to be
        // seen.
        game.WaitUntil(() => teamEvent.Data[teamEvent.Data.currentVersionId] == 3, limit: 30, "the mate's points in the total");
        game.WaitForText("3/", limit: 10);

        // A gift of the mate's gold pack shows while the page stays open, and says what was bought.
        mate.Buy("gold_1100");
        game.WaitFor("Collect Gift Button", limit: 15);
        game.Picture("gift-sliding-in");
        game.WaitForText("bought 1,100 Gold and you get a gift!");
        game.Wait(0.25f);
        game.Picture("gift-sliding-on");
        game.Wait(1);
        game.Picture("gift-while-open");
    });

    [Fact]
    public void The_event_rows_reward_keeps_its_amount_when_a_new_member_redraws_the_row()
    {
        using var services = new SharedServices();
        using var bob = services.NewPlayer();
        using var ann = services.NewPlayer();
        bob.Play(static game =>
        {
            game.OpenClubhousesAtLevelThree();
            game.WaitUntil(() => BcwInit.Authenticated, limit: 60, "the login");
            // This short session exists to obtain the player's stored id. With it a
            // ServicesVisitor can later join as the same player while the founder's game is the
            // one running.
            game.Notes["bob"] = BcwInit.Bcw.GetStoredAnonymousId()!;
        });

        ann.Notes["bob"] = bob.Notes["bob"];
        ann.Play(static game =>
        {
            game.FoundOpenClubhouse();
            game.WaitFor("Event Reward Title", limit: 30);
            var reward = RewardTitle(game);
            // RewardTitle gives an empty text when the label is missing, so without this check two
            // missing labels would pass as an unchanged reward.
            Assert.NotEmpty(reward);

            using var bobOnline = new ServicesVisitor(game.Notes["bob"]);
            bobOnline.Join(game.Notes["group"]);
            game.WaitForText("has joined the clubhouse", limit: 30);
            game.Wait(2);
            Assert.Equal(reward, RewardTitle(game));
        });
    }

    [Fact]
    public void Tournament_points_that_could_not_be_sent_reach_the_clubhouse_at_the_next_visit()
    {
        using var services = new SharedServices(Player.MorningOffset);
        using var line = new ServicesSwitch(services.Url);
        // The player takes over the clock offset of the services, so that the game and the
        // services agree on the time and with it on the day's tournament.
        using var player = new Player { ClockOffset = services.ClockOffset, Settings = { ["Services.Url"] = line.Url } };
        player.Notes["off"] = line.OffFlag;
        player.Play(static game =>
        {
            game.WaitForHome();
            var experience = game.CurrentSave.Experience;
            while (experience.Level < 3)
            {
                // Awards just what the current level still lacks: with 100 needed and 30 held it
                // gives 70. The loop repeats this until level three.
                experience.AwardExperience(experience.ExperienceToNextLevel() - experience.Experience);
            }

            game.MakeTournamentProfile();
            game.GoToPage(PageType.Clubhouse);
            game.Tap("Find Clubhouse Button");
            game.Tap("Auto Join Button", limit: 60);
            game.WaitFor("Auto Clubhouse You", limit: 60);
            game.Notes["points"] = Text(game.TeamPoints());
            game.UnlockTournaments();

            game.OpenTournament(TournamentSteps.DailyName);
            var tournament = game.Running(TournamentSteps.DailyName);
            game.Notes["holes"] = Text(tournament.NumberOfHoles);
            game.EnterAndTeeOff();
            for (var hole = 0; hole < tournament.NumberOfHoles; hole++)
            {
                game.WaitUntil(() => VodiControlBehaviour.Instance is not null && game.CanTap("Club Card 0"), limit: 90);
                game.PlayHole();
                if (hole == tournament.NumberOfHoles - 1)
                {
                    // The line is cut after the last hole is played but before it is left, so the
                    // tournament runs normally up to the step that hands in its points.
                    ServicesSwitch.TurnOff(game.Notes["off"]);
                    game.ExpectProblem("Error sending get request");
                    game.ExpectProblem("Unexpected error while calling endpoint");
                }

                game.LeaveTournamentHole();
            }

            var held = game.CurrentSave.GameData.PendingRewardsData;
            game.WaitUntil(() => Kept(held) > 0, limit: 30, "the points to be kept");
            // The clubhouse total must not have moved, although the earlier holes were played with
            // the line up: the tournament's points are all still held in the save.
            Assert.Equal(game.Notes["points"], Text(game.TeamPoints()));
        });
        player.Play(static game =>
        {
            ServicesSwitch.TurnOn(game.Notes["off"]);
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.TeamEvents();
            game.OpenTournament(TournamentSteps.DailyName);
            // A hole is worth one point here, so 20 points before a tournament of 3 holes must
            // become 23, with nothing left held.
            var expected = int.Parse(game.Notes["points"], CultureInfo.InvariantCulture) + int.Parse(game.Notes["holes"], CultureInfo.InvariantCulture);
            var held = game.CurrentSave.GameData.PendingRewardsData;
            game.WaitUntil(() => game.TeamPoints() == expected && Kept(held) == 0, limit: 60, "the kept tournament points to be sent");
        });
    }

    /// <summary>Joins a clubhouse on the event's last day and buys the points that its store offers, 25 of them.</summary>
    private static void BuyTheLastDaysPoints(GameDriver game, DateTime end)
    {
        game.JoinAutomaticClubhouse();
        // Checks that the game's event ends at the moment worked out from the schedule. The caller
        // must already have moved the clock to the last day.
        Assert.Equal(end, game.TeamEvents()[0].ResetAt);
        game.CurrentSave.Currency.Premium.AwardInGame(200, "test");
        game.GoToPage(PageType.Home);
        game.OpenProShop();
        var points = game.SlotWithId(ClubhousePointsStoreItem.ItemID);
        game.BuyFromOverlay(points);
        game.WaitUntil(() => points.Item.State == StoreItemState.SoldOut, limit: 30, "the points to sell out");
        // The total must be exactly 25, so the clubhouse joined here has to start without event
        // points. Waiting until nothing is pending means the services have the points before a
        // caller leaves past the end.
        game.WaitUntil(() => game.TeamPoints() == 25 && Pending(game) == 0, limit: 30, "the bought points to be taken");
        game.WaitForRewards();
    }

    private static string RewardTitle(GameDriver game) => game.Find("Event Reward Title")?.Get<Label>()?.Text ?? "";

    /// <summary>
    /// Adds the points not yet consumed to those in the pending map, where a missing map counts as
    /// zero: 2 unconsumed with pending values 1 and 3 make 6.
    /// </summary>
    private static int Kept(PendingRewardsData held) => held.UnconsumedTournamentEventPoints + (held.PendingTournamentEventPointsAdd?.Values.Sum() ?? 0);

    private static int Pending(GameDriver game) => game.CurrentSave.GameData.PendingRewardsData.UnsubmittedClubhouseChallengePoints;

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>When the published weekly event's current version ends, by the services' own schedule.</summary>
    internal static DateTime EndOfTheWeeksEvent(DateTime now)
    {
        var board = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(Folders.Content, "services", "team-events.json")))!["events"]![0]!;
        var start = DateTime.Parse(board["firstStart"]!.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        var period = TimeSpan.FromDays(board["numDaysToRotate"]!.GetValue<int>());
        // Counts the whole periods since the first start and goes one further: with 7 days and 17
        // days gone, Floor gives 2 and the end is 21 days after the start. A time exactly on a
        // boundary belongs to the version that begins there.
        return start + (period * (Math.Floor((now - start) / period) + 1));
    }

    /// <summary>Every launch starts at today's time, so each goes past the event's end again, before the clubhouse is read.</summary>
    private static void PastTheEnd(GameDriver game)
    {
        var end = DateTime.Parse(game.Notes["end"], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        game.Leave(end - Clock.UtcNow + TimeSpan.FromMinutes(1));
    }

    /// <summary>
    /// Without a gift to hand out, the banner's place takes no room: the power hour's countdown stands at the top of the
    /// member's part of the page, and the chat below keeps the room.
    /// </summary>
    private static void AssertTheCountdownLeadsThePage(GameDriver game)
    {
        var part = OnScreen.ScreenBounds((UiRect)game.Find("In Clubhouse")!.Transform);
        var countdown = OnScreen.ScreenBounds((UiRect)game.Find("Power Hour")!.Transform);
        // Takes the smaller distance between matching edges, so the check does not depend on which
        // way the screen's Y runs: a part from 100 to 700 and a countdown from 100 to 160 give
        // Min(0, 540), which is 0.
        float above = Math.Min(Math.Abs(countdown.YMin - part.YMin), Math.Abs(countdown.YMax - part.YMax));
        Assert.True(above < 1, $"{above} px above the countdown at {countdown}, in the part at {part}");
    }
}
