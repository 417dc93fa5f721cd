/*
 * Drives the running game through its design console and checks that what a page changes reaches
 * the save, the services and the screens. Each test hands static steps to a Player, which runs
 * them with a GameDriver: they reach the home page or a lesson, open the console, tap controls by
 * label, and mostly dismiss the console before looking at the game beneath. Tests that start as a
 * new player build the Player themselves, since its settings must be in place before Play. Objects
 * taken from the save or a service before a tap are read again after it, which shows the tap's
 * effect.
 */
using Cards;
using DesignConsole;
using GamePlay;
using Menu;
using Menu.Store;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Tutorials;
using UserData;

namespace Vessic.Journeys;

/// <summary>The console's pages of the store's bundles, the season, the quests, the home page and the tutorials.</summary>
public class EconomyConsoleJourneys
{
    /// <summary>
    /// Follows one console page from a failed look-up, through a name that is refused, to a bundle
    /// that is prompted. Doing all three in one session shows that neither failure leaves the page
    /// unable to take the next tap.
    /// </summary>
    [Fact]
    public void A_failed_bundle_look_up_frees_the_page_and_a_prompted_bundle_shows_in_the_pro_shop()
    {
        // The steps are a static lambda, so they can capture no local of the test. Whatever they
        // need is read from the game or written inside them.
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            // The pro shop is opened before the console so that it is the page underneath once the
            // console is dismissed, where the popup and the grid are looked for.
            game.OpenProShop();
            game.OpenConsole();
            game.TapInConsole("Inventory");
            game.TapInConsole("Bundles", screen: "Design Console");
            // The problem is announced before the look-up that causes it, because the look-up is
            // meant to fail with this error.
            game.ExpectProblem("Error sending get request");
            game.TypeInRow("Bundle Name", "Nowhere");
            game.TapInConsole("Find Bundle");
            game.WaitForText("Bundle Nowhere has no data.", limit: 10);
            game.Picture("bundle look-up failed");

            // A name that cleans to nothing adds no empty bundle to the list.
            var models = game.Service<IBundleService>().GetBundleModelIdentifiers().Count;
            game.TypeInRow("Bundle Name", "bundle_spring");
            game.TapInConsole("Find Bundle");
            game.WaitForText("names no bundle", limit: 5);
            Assert.Equal(models, game.Service<IBundleService>().GetBundleModelIdentifiers().Count);

            game.TapInConsole("FairwayHaul");
            game.WaitForConsoleScreen(BundleDetailsScreen.Title);
            Assert.False(game.Shows("BundlePointer"));
            game.Picture("bundle");
            game.TapInConsole("Prompt Popup");
            game.DismissConsole();
            game.WaitUntil(() => game.ShowsPopupOffer, limit: 10);
            game.WaitForText("Fairway Haul", limit: 5);
            game.Wait(1);
            game.Picture("bundle popup");
            game.SkipPopupOffer();

            // Collects the banner items that carry the prompted bundle. The match is by the start
            // of the ID, so an ID with something after the bundle's name counts too.
            var forced = game.StoreFront.BannerItems.Select(item => item.StoreItemID).Where(id => id.StartsWith("FairwayHaul", StringComparison.Ordinal)).ToList();
            Assert.NotEmpty(forced);
            // A banner item in the store front's data is not yet a tile on the page, so this waits
            // until the grid has a slot for the first ID. The check above ensures that there is a
            // first one.
            game.WaitUntil(() => StoreGridManager.Instance!.GetSlotsWithID(forced[0]).Count > 0, limit: 10);
            game.Picture("pro shop with the bundle");
        });
    }

    [Fact]
    public void The_season_page_shows_the_reward_screen_when_asked_and_keeps_it_back_when_it_is_not_due()
    {
        // Two ways to the same screen are compared: the button that asks whether a reward is due
        // must show nothing, and the one that skips the question must show it in the same state.
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Player Data");

            // The reward screen shows where the season ended, so the player needs a rank to end it on.
            game.TypeInRow("Set Rank", "6");
            game.TapInConsole("CorvaneCup Season Reward", screen: "Design Console");
            game.TapInConsole("Set Dates to Earn a Season Reward Next Launch");
            // The dates alone do not make the reward due. This condition stays false, which is why
            // the launch below is expected to do nothing.
            Assert.True(game.Shows("FALSE"), "no versus game since the last reward");
            game.Picture("season reward");
            game.TapInConsole("Launch Season Reward if Appropriate");
            // An overlay that is wrongly launched needs time to appear; checked at once, its
            // absence would prove nothing.
            game.Wait(1);
            Assert.Null(SceneObject.FindComponent<SeasonRewardOverlay>());

            game.TapInConsole("Just Give Me a Reward Screen!");
            game.WaitFor<SeasonRewardOverlay>(limit: 10);
            game.DismissConsole();
            game.Wait(1.5f);
            game.Picture("season reward screen");
        });
    }

    // A pack on its way to a slot found one empty when it came; filling them all meanwhile would leave it none.
    [Fact]
    public void The_pack_pages_slot_buttons_wait_for_a_pack_on_its_way_to_a_slot()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Inventory");
            game.TapInConsole("Select Card Pack");
            // The pack is given with the slotNow result and is still on its way while the buttons
            // below are tapped. Waiting for it here would take away the case under test.
            game.GivePack("Gold Pack", CardPackController.PackResult.slotNow);
            // One tap for each slot, which would be enough to fill them all if the page acted on
            // the taps.
            for (var slot = 0; slot < PackSlotData.SlotCount; slot++)
            {
                game.TapInConsole("Slot Gold Pack");
            }

            game.WaitForText(PackScreen.PacksOnShow, 5);
            game.DismissConsole();
            game.WaitForPacks();
            game.Wait(2);
            // Just one slot is taken, by the pack that was given. More would mean that a button
            // had slotted a pack of its own, and none that the given pack had found no room.
            Assert.Equal(1, game.CurrentSave.GameData.PackSlotData.Slots.Count(slot => slot.State != PackSlot.SlotState.Empty));
        });
    }

    [Fact]
    public void A_tip_runs_from_the_tutorial_page_once_the_one_time_tips_are_reset()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            // Taken once and read after each tap, so the checks rely on the console changing this
            // same object.
            var progress = game.CurrentSave.TutorialSaveManager;
            game.OpenConsole();
            game.TapInConsole("Tutorials");
            game.TapInRow("Testing Tutorials", "On");
            Assert.True(progress.TutorialEnabled);
            // The tip is marked as seen by hand, so that the first tap on it meets the one-time
            // rule and the reset below has something to clear.
            progress.SetTutorialDone(TutorialSaveManager.Tutorial.Duels);
            game.TapInConsole("Duels");
            // Gives a tip time to start before the check that none did.
            game.Wait(1);
            Assert.True(TutorialSteps.TutorialIdle, "a seen tip shows nothing");

            game.TapInConsole("Reset One Time Tutorials");
            Assert.False(progress.HasSeenTutorial(TutorialSaveManager.Tutorial.Duels));
            game.TapInConsole("Duels");
            game.DismissConsole();
            // The tip is asked for while the console is open and looked for after it is dismissed.
            // It may take a moment to start, hence a wait and not a plain check.
            game.WaitUntil(() => !TutorialSteps.TutorialIdle, limit: 10);
            game.Wait(1.5f);
            game.Picture("duels tip");

            game.OpenConsole();
            game.TapInConsole("End and Disable Tutorial", screen: "Design Console");
            Assert.False(progress.TutorialEnabled);
        });
    }

    [Fact]
    public void The_recommender_page_offers_a_bundle_records_its_purchase_and_explains_its_scores()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            // This is the live history, not a picture of one moment: the checks below look in it
            // again after each tap and expect to find the change there.
            var history = game.CurrentSave.StoreFront.GetOfferHistoryDataForTest();
            game.OpenConsole();
            game.TapInConsole("Player Data");
            game.TapInConsole("Best Bundle Selection", screen: "Design Console");
            game.TapInConsole("Wipe Bundle Offer History");
            Assert.Empty(history);
            game.TapInConsole("Start Selection Simulation");
            game.TapInConsole("Pick a bundle for me!");
            game.WaitForText("You are offered", limit: 20);
            // Assert.Single returns the one entry, which is split into the bundle's ID and its
            // offer. It also fails if one pick recorded two offers.
            var (id, offer) = Assert.Single(history);
            Assert.False(offer.WasPurchased);
            game.Picture("bundle offered");

            // The label carries the page's colour and bold tags around the offered ID, so a change
            // to that markup on the page has to be made here as well.
            game.TapInConsole("<color=#adff88>Purchase</color> <color=#66ff20><b>" + id + "</b></color>");
            // The entry is looked up again by its ID, so the check holds whether the purchase
            // changes the offer or puts another in its place.
            Assert.True(history[id].WasPurchased);
            Assert.True(game.Shows("Pick a bundle for me!"));
            // Read after the purchase, since a purchase is an interaction too and may move this
            // time. Ageing must then shift it by exactly seven days, with no tolerance.
            var before = history[id].LastInteractedDateTime;
            game.TapInConsole("Age All Offers by One Week");
            Assert.Equal(before.AddDays(-7), history[id].LastInteractedDateTime);

            game.TapInConsole("Pick a bundle for me!");
            game.WaitForText("You are offered", limit: 20);
            // The second pick may be a new bundle or the same one again. The first offer has been
            // aged by a week, so the entry with the latest time is the one just made.
            var offered = history.OrderByDescending(entry => entry.Value.LastInteractedDateTime).First().Key;
            game.TapInConsole("Explore This Selection");
            // Takes the two highest scores of the evaluation that led to the offer. ToList fixes
            // the pair, so the taps and checks below all speak of the same two bundles.
            var best = game.Service<BestBundleSelectionService>().GetLastEvaluationSet().OrderByDescending(evaluation => evaluation.TotalScore).Take(2).ToList();
            best.ForEach(evaluation => game.TapInConsole(ScoreButton(evaluation)));
            Assert.All(best, evaluation => Assert.True(game.Shows("Bundle ID: " + evaluation.ID)));
            game.Picture("bundle scores");
            // Two bundles are open so that hiding one can be seen to leave the other alone.
            game.TapInConsole("Hide <b>" + best[0].ID + "</b>");
            Assert.False(game.Shows("Bundle ID: " + best[0].ID));
            Assert.True(game.Shows("Bundle ID: " + best[1].ID));

            // A rejection leaves the offer as it was recorded when it was made.
            game.TapInConsole("Back");
            // This can already be true if the purchased bundle was offered again, so the rejection
            // is compared with the earlier value and not with false.
            var wasPurchased = history[offered].WasPurchased;
            game.TapInConsole("<color=#ff9984>Reject</color> <color=#ff4e28><b>" + offered + "</b></color>");
            Assert.Equal(wasPurchased, history[offered].WasPurchased);
            Assert.True(game.Shows("Pick a bundle for me!"));
        });
    }

    [Fact]
    public void A_challenge_tile_from_the_home_tiles_page_plays_its_challenge_and_the_page_waits_for_the_menu()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            // Picks the first live challenge tile, so the test follows the configuration and names
            // no tile. It fails here if there is none.
            var tile = VideDizora.Instance.HomeScreenTiles.LiveItems.OfType<ChallengeTileData>().First();
            game.OpenConsole();
            game.TapInConsole("Home Screen Challenges");
            game.Picture("home tiles");
            game.TapInConsole(tile.ID + " : " + tile.DisplayName);
            Assert.True(tile.IsAttemptReady(game.CurrentSave));
            game.DismissConsole();
            game.WaitFor<PreGameOverlay>(limit: 10);
            game.Wait(1);
            game.Picture("challenge pre-game");

            game.Tap("Go Button");
            var transitions = game.Service<TransitionControl>();
            // Leaving the menu is not enough: the hole must also have finished loading and the
            // cover must be off the screen. Only then is the active scene's context read.
            game.WaitUntil(() => !transitions.IsInMainMenu && !transitions.IsLoading && !transitions.IsCoveringScreen, limit: 60);
            var played = transitions.GetActiveSceneGameContext()!;
            Assert.Equal(HomeTilesScreen.GameID, played.GameID);
            Assert.Equal(GameType.Tile, played.GameType);
            // The game must hold as many locations as the challenge lists, which shows that the
            // whole challenge was started and not just its first hole.
            Assert.Equal(tile.ChallengeData!.locations.Count, played.Locations.Length);

            // The console opens again on the page it showed, listed in the menu; pushed anew in the hole, it lists nothing.
            game.OpenConsole();
            game.TapInConsole("Back");
            game.TapInConsole("Home Screen Challenges");
            game.WaitForText("Return to the Main Menu first", limit: 5);
            Assert.False(game.CanTap(tile.ID + " : " + tile.DisplayName));
        });
    }

    [Fact]
    public void The_free_rewards_tile_from_the_home_tiles_page_gives_the_free_reward_and_the_levels_ad_rewards()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            var save = game.CurrentSave;
            // The balances are noted before the tile is tapped, as the base for the sums at the
            // end.
            var (basic, premium) = (save.Currency.Basic.Balance, save.Currency.Premium.Balance);
            var rewards = VideDizora.Instance.AdData.AdwallRewards;
            // Works out from the configuration what the tile should give: the ad rewards at the
            // player's level and the free reward after them.
            var given = rewards.AdRewardsAtLevel(save.GameData.Player.CurrentLevel).Append(rewards.FreeReward).ToList();
            var tile = VideDizora.Instance.HomeScreenTiles.LiveItems.OfType<FreeRewardsTileData>().First();
            game.OpenConsole();
            game.TapInConsole("Home Screen Challenges");
            game.TapInConsole(tile.ID + " : " + tile.DisplayName);
            game.DismissConsole();

            // Single requires that exactly one of the rewards is an inventory item. That item is
            // the pack which must now be opening.
            var pack = given.Single(reward => reward.Type == RewardData.RewardType.Inventory);
            Assert.Equal(pack.InventoryItemID, game.Opening.PackData.ID);
            game.Wait(1);
            game.Picture("free rewards pack");
            game.OpenPack();
            game.WaitForPacks();

            // The pack may hold coins and gold of its own on top of the rewards.
            game.WaitUntil(() => save.Currency.Basic.Balance >= basic + Sum(given, RewardData.RewardType.Basic), limit: 10);
            // Only the lower bound matters, for the reason above; int.MaxValue leaves the top
            // open.
            Assert.InRange(save.Currency.Premium.Balance, premium + Sum(given, RewardData.RewardType.Premium), int.MaxValue);
        });
    }

    [Fact]
    public void A_single_prompt_from_the_home_prompts_page_shows_the_popup_offer()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            var prompts = game.Service<HomePromptsManager>();
            game.OpenConsole();
            game.TapInConsole("Home Prompts");
            game.TapInRow("Logging", "On");
            Assert.True(prompts.Logging);
            game.Picture("home prompts");
            game.TapInConsole("Popup Offer");
            game.DismissConsole();
            // The popup is looked for on the screen first and then as the manager's active prompt,
            // which shows that it came through the prompts and not by another way.
            game.WaitUntil(() => game.ShowsPopupOffer, limit: 10);
            Assert.IsType<HomePromptPopupOffer>(prompts.ActivePrompt);
            game.Wait(1);
            game.Picture("popup offer prompt");
        });
    }

    [Fact]
    public void Skip_ftue_in_the_first_lesson_brings_a_new_player_home_with_the_first_time_quests_done()
    {
        using var player = Player.OnATestDevice();
        // Must come before Play, because the session starts with these settings.
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            game.WaitForLessonTurn();
            // Shows that the lesson is really running when the skip is tapped. Without this, the
            // test could pass from a state that had nothing to skip.
            Assert.NotNull(GameplayTutorialController.Instance);
            game.OpenConsole();
            game.TapInConsole("Quests");
            game.Picture("quests");
            game.TapInConsole("Skip FTUE");
            game.DismissConsole();
            game.WaitForHome();
            var tutorials = game.Service<TutorialManager>();
            Assert.True(tutorials.HasReachedTileQuestSequence);
            Assert.True(tutorials.DoneWithFTUE);
            Assert.False(game.CurrentSave.TutorialSaveManager.MenuPageIsLocked("Pro Shop"));
            game.Picture("home after skipping");
        });
    }

    [Fact]
    public void Complete_active_quests_without_rewards_claims_the_quest_on_its_tile_and_the_next_one_takes_its_place()
    {
        using var player = Player.OnATestDevice();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            // The quest must already stand on its tile, because the test is about the tile passing
            // from one quest to the next.
            var quests = PlayTheLessonsToTheFirstQuest(game);
            var first = quests.ActiveQuests().Single();
            var tutorials = game.CurrentSave.TutorialSaveManager;
            // Still unseen here, so the same question answered with true at the end can only come
            // from what happens in between.
            Assert.False(tutorials.HasSeenTutorial(TutorialSaveManager.Tutorial.UpgradeCard));
            game.Picture("first quest on its tile");

            game.OpenConsole();
            game.TapInConsole("Quests");
            // Switched on before the quests are completed, since it decides how that completion
            // treats the rewards.
            game.TapInRow("Skip Quest Rewards", "On");
            game.TapInConsole("Complete Active Quests");
            game.DismissConsole();
            // Waits for the whole change at once: one quest completed, and exactly one active
            // quest that is not the first. Checking only the count could catch the moment before
            // the next quest is active.
            game.WaitUntil(() => quests.GetCompletedQuestCount() == 1 && quests.ActiveQuests() is [{ } next] && next != first, limit: 10);
            var next = quests.ActiveQuests().Single();
            // The quest becomes active before its tile need show it, so the tile is waited for
            // separately.
            game.WaitUntil(() => quests.ActiveQuestTileControllers.Any(tile => tile.Quest == next), limit: 10);

            // Without its reward, the lessons that the reward would have started count as done.
            Assert.True(tutorials.HasSeenTutorial(TutorialSaveManager.Tutorial.UpgradeCard));
            game.Wait(1.5f);
            game.Picture("next quest on its tile");
        });
    }

    [Fact]
    public void Skip_ftue_on_the_menu_leaves_no_spotlight_on_the_play_button_now_or_after_a_restart()
    {
        using var player = Player.OnATestDevice();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            PlayTheLessonsToTheFirstQuest(game);
            game.OpenConsole();
            game.TapInConsole("Quests");
            game.TapInConsole("Skip FTUE");
            game.DismissConsole();
            var tutorials = game.Service<TutorialManager>();
            game.WaitUntil(() => tutorials.DoneWithFTUE, limit: 60);
            // Skipping may leave a tip in progress. This goes along with whatever runs until the
            // tutorials are idle, for at most 60 seconds.
            game.FollowTutorial(() => TutorialSteps.TutorialIdle, 60);
            Assert.True(game.CurrentSave.TutorialSaveManager.HasSeenTutorial(TutorialSaveManager.Tutorial.SpotlightOnPlayButton));
            Assert.False(tutorials.CanLaunchSpotlightOnPlayButton);
            game.Picture("home after skipping from the menu");
        });
        // The same player plays again, so this session starts from the save that the first one
        // left.
        player.Play(static game =>
        {
            game.WaitForHome();
            // A spotlight that came back would need time to start, so the menu is left alone for a
            // while before the check.
            game.Wait(3);
            Assert.True(TutorialSteps.TutorialIdle);
            game.Picture("home after a restart");
        });
    }

    /// <summary>Plays the lessons as a new player and goes along until the first quest stands on its tile.</summary>
    private static QuestManager PlayTheLessonsToTheFirstQuest(GameDriver game)
    {
        game.PlayTheLessons();
        var quests = game.Service<QuestManager>();
        // Tips may stand between the last lesson and the quest, so the tutorial is followed and
        // not just waited out.
        game.FollowTutorial(() => quests.HasActiveQuestTileController, 60);
        return quests;
    }

    /// <summary>
    /// Builds the label of the button that opens a bundle's scores. A score of 12.5 gives "total
    /// score: 12.50"; the invariant culture keeps the point on a machine that writes a comma.
    /// </summary>
    private static string ScoreButton(BestBundleEvaluation evaluation) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "<b>{0}</b>, total score: {1:F2}", evaluation.ID, evaluation.TotalScore);

    /// <summary>
    /// Adds up the amounts of one type of reward. A type that does not occur gives zero, so a check
    /// built on it asks only that the balance has not fallen.
    /// </summary>
    private static int Sum(IEnumerable<RewardData> rewards, RewardData.RewardType type) =>
        rewards.Where(reward => reward.Type == type).Sum(reward => reward.Amount);
}
