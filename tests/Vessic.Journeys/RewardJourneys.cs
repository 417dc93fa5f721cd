/*
 * Plays the game through its rewards: currency cards and flying coins, pending event rewards,
 * experience levels, the end of a season and the level page. A test puts the save into a known
 * state, triggers the reward, waits for what the screen shows and then compares balances, ranks or
 * overlays. Currency is credited at once in Balance, while DisplayBalance catches up as the coins
 * land. The season tests raise the player to a chosen rank, launch the season's overlay and tap on
 * for its pack, several of them through EndTheSeasonAtTheTop.
 */
using System.Globalization;
using Cards;
using Menu;
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;
using UserData;
using Vessic.Scenes;
using static UserData.RewardData;

namespace Vessic.Journeys;

public class RewardJourneys
{
    [Fact]
    public void Rewards_are_paid_once_though_the_game_is_closed_half_way_through_the_card()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var money = game.CurrentSave.Currency;
            // The sums are fixed before the rewards are given and kept as one text for the later
            // launches: balances of 100 and 5 would be noted as "1350 12".
            game.Notes["expected"] = $"{money.Basic.Balance + 1250} {money.Premium.Balance + 7}";
            game.GiveRewards("Rewards", [Reward(RewardType.Basic, 1250), Reward(RewardType.Premium, 7)]);
            // The launch ends soon after the first coin takes off, so the game closes with the
            // card half done.
            game.WaitFor<FlyingCoin>();
            // The whole 1250 is already in the balance while the displayed figure still lacks it,
            // so closing now can lose only the animation.
            Assert.Equal(money.Basic.Balance - 1250, money.Basic.DisplayBalance);
        });
        // The first launch would show a reward lost or paid again by the interruption, and the
        // second one paid again by the first launch's recovery.
        for (var launch = 0; launch < 2; launch++)
        {
            player.Play(static game =>
            {
                game.WaitForHome();
                game.Wait(1.5f);
                var money = game.CurrentSave.Currency;
                Assert.Equal(game.Notes["expected"], $"{money.Basic.Balance} {money.Premium.Balance}");
                Assert.Equal($"{money.Premium.Balance:N0}", PulldownHUD.Instance!.GetCurrency(CurrencyType.Premium).Label.Text);
                // Nothing may stay in the pending sets, or a later launch could pay it again.
                Assert.Empty(game.CurrentSave.GameData.PendingRewardsData.UnconsumedRewardSets);
            });
        }
    }

    [Fact]
    public void Leaving_the_menu_during_a_prompt_loses_nothing_and_the_next_arrival_runs_one_chain()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var (save, transitions) = (game.CurrentSave, game.Service<TransitionControl>());
            var (basic, premium) = (save.Currency.Basic.Balance, save.Currency.Premium.Balance);
            var pending = save.GameData.PendingRewardsData;
            // The null between the two rewards checks that an empty entry is passed over and does
            // not keep the 3 premium after it from being paid.
            pending.UnconsumedEventRewards = [Reward(RewardType.Basic, 5000), null!, Reward(RewardType.Premium, 3)];
            // Two prompts are made due together, the event's reward and the first-time gift, so
            // that the arrival has a chain to run.
            pending.HasUnconsumedEventReward = save.GameData.TutorialSaveData.HasPendingFTUECompletionGift = true;
            // While a promotional event runs, its prize form would come first; these rewards are not the event's.
            pending.ShowSubmissionFormWithEventReward = false;
            // Going back to launch brings the player into the menu anew, and that arrival is what
            // looks for pending rewards.
            transitions.ResetToLaunch();
            game.WaitForText("Event Completed!");
            Assert.True(MenuNavigationController.Instance!.InputLocked);
            // The coins are in flight when the loop below leaves the menu, which is the
            // interruption under test.
            game.WaitFor<FlyingCoin>();

            // The first visit has to finish what was interrupted. The second expects the same
            // sums, so a reward paid twice or a second chain would show.
            for (var visit = 0; visit < 2; visit++)
            {
                transitions.ResetToLaunch();
                game.Wait(1);
                GoThroughArrival(game);
                Assert.Equal(basic + 5000, save.Currency.Basic.DisplayBalance);
                // Premium grows by the event's 3 and by the tutorial's closing gift, each counted
                // once over all the arrivals.
                Assert.Equal(premium + 3 + VideDizora.Instance.TutorialData.EndOfTutorialPremium, save.Currency.Premium.DisplayBalance);
                // The lock taken for the prompt must be released even though the menu was left
                // while it was held.
                Assert.False(MenuNavigationController.Instance!.InputLocked);
            }
        });
    }

    /// <summary>The arrival's prompts, with the invitation to choose a name that follows the first-time gift tapped through.</summary>
    private static void GoThroughArrival(GameDriver game)
    {
        game.WaitForMenu();
        var prompts = game.Service<HomePromptsManager>();
        // The tutorial is followed until no prompt is active or a popup offer shows; an offer
        // would otherwise keep a prompt active until the limit ran out.
        game.FollowTutorial(() => prompts.ActivePrompt is null || game.ShowsPopupOffer, limit: 90);
        game.WaitForHome();
    }

    [Fact]
    public void Experience_levels_up_as_it_lands_and_opens_the_level_page()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var experience = game.CurrentSave.Experience;
            // Four points more than the level needs, so the player should end at level 2 with 4
            // points left over.
            game.GiveRewards("Rewards", [Reward(RewardType.Experience, experience.ExperienceToNextLevel() + 4)]);
            game.WaitFor<FlyingCoin>();
            // Unlike currency, experience counts only as it lands, so the level is still 1 while
            // the coins fly.
            Assert.Equal(1, experience.Level);
            game.WaitForText("You Reached Level 2!");
            Assert.Equal((2, 4), (experience.Level, experience.Experience));
            Assert.All(PlayerLevelPage.ActivePage!.CardControllers, card => Assert.Equal(2, card.ClubItem!.PlayerUnlockLevel));
            game.Escape();
            game.WaitUntilGone("Level Overlay");
            // The wait lets a late overlay appear before the stack is checked to be empty.
            game.Wait(3);
            Assert.True(OverlayManager.Instance.StackEmpty);
        });
    }

    [Fact]
    public void A_burst_always_calls_back_and_splits_into_the_standard_number_of_coins()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var calls = 0;
            var from = game.WaitFor("Wordmark").Rect();
            // An amount of zero is the edge case: a caller that waits for the callback would hang
            // if a burst without value never made it.
            FlyingCoinManager.Instance!.DispenseCoins(FlyingCoin.CoinType.Basic, 0, game.CurrentSave, from, null, () => calls++);
            FlyingCoinManager.Instance.DispenseCoins(FlyingCoin.CoinType.EventPoints, 40, game.CurrentSave, from, null, () => calls++);
            game.Wait(6);
            Assert.Equal(2, calls);
            // The count follows whole powers of five and is at least one: 24 is below 5 squared
            // and gives 1, 25 gives 2, 125 gives 3, 625 gives 4, and 15625, the sixth power, gives
            // 6.
            Assert.Equal([1, 1, 2, 3, 4, 6], new[] { 1, 24, 25, 125, 625, 15625 }.Select(new FlyingCoinDispenser().CoinsFor));
        });
    }

    [Fact]
    public void The_season_ends_with_one_pack_and_a_lower_rank()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var (ladder, standing) = (VideDizora.Instance.RankData, game.CurrentSave.MatchmakingManager);
            // Awarding the points of the highest rank lifts the player to the top, where the drop
            // at the season's end is certain to be visible.
            standing.AwardMMR(ladder.GetPointsForRank(ladder.HighestRank.RankIndex));
            // The launch is not awaited, because the overlay it opens needs the tap that follows.
            HomePromptEndOfSeasonReward.LaunchEndOfSeasonReward().FireAndForget();
            game.Tap("Season Proceed");
            game.TapAt(Screen.Size / 2);
            game.Wait(0.5f);
            // The save records the level of the pack given, so this shows that the season was paid
            // for the rank held before it was lowered.
            Assert.Equal(ladder.HighestRank.PackRewardLevel, standing.LastSeasonPackAwardLevel);
            Assert.True(standing.ActualCurrentRank.RankIndex < ladder.HighestRank.RankIndex);
        });
    }

    // Content that has lost the season's pack: the overlay says so in the log and closes, and the season stays to be paid.
    [Fact]
    public void A_season_pack_missing_from_the_catalogue_closes_the_overlay_and_keeps_the_rank() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var (ladder, standing) = (VideDizora.Instance.RankData, game.CurrentSave.MatchmakingManager);
        standing.AwardMMR(ladder.GetPointsForRank(ladder.HighestRank.RankIndex));
        var ended = HomePromptEndOfSeasonReward.LaunchEndOfSeasonReward();
        game.WaitUntil(() => SceneObject.FindComponent<SeasonRewardOverlay>() is not null);
        // The reference is swapped after the overlay exists and before the tap that makes it give
        // the pack; any earlier there is no overlay to change.
        SceneObject.FindComponent<SeasonRewardOverlay>()!.CorvanePackRef = "packs/No Such Pack";
        // The problem is announced before the tap that causes it, so that its log entry counts as
        // expected.
        game.ExpectProblem("SeasonRewardOverlay.GivePack is missing its pack reference");
        game.Tap("Season Proceed");
        // Both must happen: the overlay leaves the scene, and the launch's task ends so that
        // whatever awaits it can go on.
        game.WaitUntil(() => ended.IsCompleted && SceneObject.FindComponent<SeasonRewardOverlay>() is null);
        // The rank is untouched, so the season has not been settled and can still be paid.
        Assert.Equal(ladder.HighestRank.RankIndex, standing.ActualCurrentRank.RankIndex);
        Assert.False(CardPackQueueView.Instance is { IsGivingPack: true });
    });

    // Arriving in the menu with a pack to open, on the day a season ends: the season's overlay would cover that pack, and
    // its own pack would wait behind it, so neither could ever be tapped on.
    [Fact]
    public void The_season_ends_only_once_a_pack_on_show_is_opened() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var (ladder, standing) = (VideDizora.Instance.RankData, game.CurrentSave.MatchmakingManager);
        standing.AwardMMR(ladder.GetPointsForRank(ladder.HighestRank.RankIndex));
        // The fixed seed keeps the pack's contents the same from run to run.
        game.GivePack("Gold Pack", seed: 11);
        game.WaitUntil(() => CardPackQueueView.Instance is { IsGivingPack: true });
        var prompts = game.Service<HomePromptsManager>();
        prompts.EnqueuePrompt(new HomePromptEndOfSeasonReward(forceReward: true));
        prompts.BeginActivatingPrompts();
        game.Wait(2);
        // The prompt has been queued and started for two seconds, yet it must hold back while the
        // gold pack is on show.
        Assert.Null(SceneObject.FindComponent<SeasonRewardOverlay>());
        game.OpenPack();
        game.Tap("Season Proceed");
        // This second wait is for the season's own pack, as the gold one was opened two steps
        // earlier.
        game.WaitUntil(() => CardPackQueueView.Instance is { IsGivingPack: true });
        game.OpenPack();
        game.WaitUntil(() => SceneObject.FindComponent<SeasonRewardOverlay>() is null);
        Assert.Equal(ladder.HighestRank.PackRewardLevel, standing.LastSeasonPackAwardLevel);
    });

    // The menu's bar lies over the season's overlay, so its shade can be pulled down in the moment between the season's pack
    // and the overlay's close.
    [Fact]
    public void The_season_overlay_closes_after_its_pack_though_the_stats_shade_was_pulled_down_meanwhile() => Player.PlayOnce(static game =>
    {
        EndTheSeasonAtTheTopAndProceed(game);
        game.OpenPack();
        // The first tap pulls the shade down in the gap after the pack, the wait keeps it down
        // while the overlay is due to close, and the second tap puts it back.
        game.Tap("Shade Button");
        game.WaitUntil(() => StatsPulldownController.Instance is { WasExtended: true });
        game.Wait(1.5f);
        game.Tap("Shade Button");
        game.WaitUntil(() => SceneObject.FindComponent<SeasonRewardOverlay>() is null, limit: 5);
    });

    // The season's overlay takes no Escape, and while it is up neither does its pack: an Escape before the pack comes, while
    // it shows or in the moment between the pack and the overlay's close leaves both to go their way, as does a lesson that
    // takes every overlay down ("all") as the pack comes.
    [Theory]
    [InlineData("0.1")]
    [InlineData("0.6")]
    [InlineData("after the pack")]
    [InlineData("all 0.3")]
    public void The_season_overlay_closes_after_its_pack_though_escape_was_pressed_meanwhile(string when)
    {
        // The case travels in Notes because the static step cannot capture the test's parameter.
        using var player = new Player { Notes = { ["when"] = when } };
        player.Play(static game => EscapeAsTheSeasonsPackComes(game, game.Notes["when"]));
    }

    /// <summary>
    /// The text in when picks the disturbance. "0.1" and "0.6" are seconds from the tap on Season
    /// Proceed to an Escape, "all 0.3" waits 0.3 seconds and dismisses every overlay, and "after
    /// the pack" presses Escape once the pack is opened. Whichever it is, the pack must still come
    /// and the overlay must still close.
    /// </summary>
    private static void EscapeAsTheSeasonsPackComes(GameDriver game, string when)
    {
        EndTheSeasonAtTheTop(game);
        if (when.StartsWith("all ", StringComparison.Ordinal))
        {
            // Cutting the four characters of "all " leaves the number, so "all 0.3" waits 0.3
            // seconds.
            game.Wait(float.Parse(when[4..], CultureInfo.InvariantCulture));
            OverlayManager.Instance.DismissAllOverlays(true);
            game.Wait(1);
            game.Picture("season-all");
        }

        // The whole text is parsed here, so "all 0.3" and "after the pack" fail and skip this step
        // without an else.
        if (float.TryParse(when, CultureInfo.InvariantCulture, out var wait))
        {
            game.Wait(wait);
            game.Escape();
            game.Wait(1);
            game.Picture("season-escape");
        }

        // A disturbance that cancelled the pack would make this wait run out.
        game.WaitUntil(() => CardPackQueueView.Instance is { IsGivingPack: true });
        game.OpenPack();
        if (when == "after the pack")
        {
            game.Escape();
        }

        game.WaitUntil(() => SceneObject.FindComponent<SeasonRewardOverlay>() is null, limit: 10);
        Assert.True(OverlayManager.Instance.StackEmpty);
    }

    // The hint promises the player their pack, so their own rung shows it even when the rank lies between two pack ranks.
    [Fact]
    public void A_rank_between_two_pack_ranks_shows_its_pack_on_the_players_own_rung() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var (ladder, standing) = (VideDizora.Instance.RankData, game.CurrentSave.MatchmakingManager);
        // Picks the first rank that has a pack level, zero or more, but is not itself the rank at
        // which a new pack begins.
        var between = ladder.rankList.First(rank => rank.PackRewardLevel >= 0 && !ladder.RankIsNewPackRank(rank.RankIndex));
        standing.AwardMMR(ladder.GetPointsForRank(between.RankIndex));
        HomePromptEndOfSeasonReward.LaunchEndOfSeasonReward().FireAndForget();
        var overlay = game.WaitFor<SeasonRewardOverlay>();
        game.WaitFor("Season Proceed");
        game.Picture("own rung");
        var own = overlay.Scroller.DisplayerOfCurrentRank!;
        // Confirms that the points awarded landed on the chosen rank, without which the checks on
        // the rung would say nothing about the case.
        Assert.Equal(between, standing.ActualCurrentRank);
        Assert.True(own.IsCurrentPack);
        Assert.True(own.PackImage!.SceneObject.ActiveInHierarchy);
        // Grey at zero means that the pack is shown in full colour and not as one out of reach.
        Assert.Equal(0, own.PackImage.Grey);
    });

    [Fact]
    public void Closing_the_level_page_asks_an_unlinked_player_to_save_to_the_cloud_once_a_level() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        // The rows run in order on one save: level 2 is too low to ask, 3 asks, 3 again stays
        // silent because that level has been asked, and 4 asks anew.
        foreach (var (level, asks) in new[] { (2, false), (3, true), (3, false), (4, true) })
        {
            game.CurrentSave.Experience.Level = level;
            game.Wait(1);
            game.Tap("Level Button");
            game.WaitFor<PlayerLevelOverlay>(5);
            game.Wait(1);
            game.Picture($"level {level}");
            var page = PlayerLevelPage.ActivePage!;
            // The unlock text must not be the course's display name alone, whatever its case.
            Assert.NotEqual(page.MyLevel.HoleUnlockCourse!.DisplayName, page.CourseUnlockText.Text, StringComparer.OrdinalIgnoreCase);
            game.Escape();
            game.WaitUntilGone("Level Overlay");
            // The question comes only after the page has closed, so the wait precedes the check;
            // without it a false row could pass too early.
            game.Wait(1.5f);
            game.Picture($"closed {level}");
            Assert.Equal(asks, game.Shows("Protect your progress"));
            if (asks)
            {
                game.Wait(2);
                game.Picture($"asked {level}");
                // Declining leaves the player unlinked, which the later rows depend on.
                game.Tap("Not Yet Button");
                game.WaitUntil(() => !game.Shows("Protect your progress"));
            }
        }
    });

    /// <summary>The inspection steps through the page's own clubs, and a card that shows none of them leads nowhere.</summary>
    [Fact]
    public void The_level_pages_clubs_lead_to_their_neighbours_and_a_card_without_one_to_nothing() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.Experience.Level = 3;
        game.Wait(1);
        game.Tap("Level Button");
        game.WaitFor<PlayerLevelOverlay>(5);
        game.Wait(3);
        var page = PlayerLevelPage.ActivePage!;
        var cards = page.CardControllers;
        List<ClubItem?> reached = [];
        // One step forward from the first card must reach the second, and the club found there is
        // recorded.
        page.ElementFromRootElement(cards[0].CardObject!, 1, card => reached.Add(card.Require<CardFaceConfiguration>().ClubItem));
        // There is nothing before the first card, so this callback must not run; if it did, its
        // null would spoil the list compared below.
        page.ElementFromRootElement(cards[0].CardObject!, -1, card => reached.Add(null));
        game.ExpectProblem("cardFaceConfiguration");
        // A bare object has no card face, so the page reports the expected problem and makes no
        // callback.
        page.ElementFromRootElement(new SceneObject("Bare"), 1, card => reached.Add(null));
        game.Wait(1);
        Assert.Equal([cards[1].ClubItem], reached);
    });

    /// <summary>The season ends with the player at the top rank, who goes on to the season's pack as it comes.</summary>
    private static void EndTheSeasonAtTheTopAndProceed(GameDriver game)
    {
        EndTheSeasonAtTheTop(game);
        // Returns with the pack on show but unopened, so callers go straight on to open it.
        game.WaitUntil(() => CardPackQueueView.Instance is { IsGivingPack: true });
    }

    /// <summary>The season ends with the player at the top rank, who taps on for the season's pack.</summary>
    private static void EndTheSeasonAtTheTop(GameDriver game)
    {
        game.WaitForHome();
        var (ladder, standing) = (VideDizora.Instance.RankData, game.CurrentSave.MatchmakingManager);
        standing.AwardMMR(ladder.GetPointsForRank(ladder.HighestRank.RankIndex));
        HomePromptEndOfSeasonReward.LaunchEndOfSeasonReward().FireAndForget();
        // Returns before the pack has come; the Escape test needs that gap, and other callers have
        // to wait for the pack themselves.
        game.Tap("Season Proceed");
    }

    private static RewardData Reward(RewardType type, int amount) => new(type, amount, "Journey");
}
