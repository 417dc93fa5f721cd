using Cards;
using GamePlay;
using Menu;
using Notifications;
using Ormel.UI;
using RedaRuzaRavi;
using Tournaments.View;
using Trellon.Util;
using Tutorials;
using UserData;
using Vessic.Scenes;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Journeys;

public class BagBuildingJourneys
{
    [Fact]
    public void The_bag_building_rescue_follows_a_drag_of_the_club_into_its_slot() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var progress = game.CurrentSave.TutorialSaveManager;
        progress.SetTutorialNotDone(Tutorial.BagBuilding);

        // As the home prompts launch it for a player who has played some games and never filled a bag slot.
        game.Service<TutorialManager>().LaunchBagBuildingTutorial(null);
        FollowToTheDragStep(game);
        game.Picture("bag-building-drag");
        DragTheClubIntoItsSlot(game);
    });

    [Fact]
    public void The_hand_keeps_showing_the_way_while_the_player_drags_and_after_a_drop_off_the_slot() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(Tutorial.BagBuilding);
        game.Service<TutorialManager>().LaunchBagBuildingTutorial(null);
        FollowToTheDragStep(game);
        var card = SceneObject.FindComponent<InventoryDisplayerController>()!.SlotOfClub(VideDizora.Instance.TutorialData.DraggedClub!, currentPageOnly: true)!;
        game.Press(card.CardArea.ScreenCenter);
        game.Wait(0.5f);
        game.MoveTo(card.CardArea.ScreenCenter + new Vec2(40, 0), 0.4f);
        game.WaitForText("fifth slot", 10);
        game.Wait(1);
        game.Picture("bag-building-dragging");
        Assert.True(TutorialPromptManager.Instance!.CurrentTutorialHand.Exists(), "The hand left as soon as the card was lifted.");

        game.Release();
        game.WaitUntil(() => TutorialPromptManager.Instance!.CurrentTutorialHand.Exists() && TutorialPromptManager.Instance.ActiveSpot is not null, 10, "the hand to show the way again");
        game.Wait(1);
        DragTheClubIntoItsSlot(game);
    });

    // The rescue waits for a player who plays on after the sign-off without filling a slot, whenever the game was started.
    [Fact]
    public void The_bag_building_rescue_comes_in_a_later_launch_of_the_game()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var save = game.CurrentSave;

            // As the sign-off leaves a player, with the versus games played since.
            save.TutorialSaveManager.SetTutorialNotDone(Tutorial.BagBuilding);
            save.TutorialSaveManager.SaveData.EligibleForBagBuildingRescueTutorial = true;
            save.GameData.Statistics.VsWins = VideDizora.Instance.TutorialData.GamesBeforeBagBuildingRescue;
            save.HandManager.HasEverSlottedAClub = false;
        });
        player.Play(static game =>
        {
            game.WaitForMenu();
            game.WaitUntil(() => SkipAnOffer(game) && game.Shows("You're doing great out there!"), 60, "the bag-building rescue");
        });
    }

    // The arrival's prompts may show an offer first; a player skips it.
    private static bool SkipAnOffer(GameDriver game)
    {
        if (game.CanTap("Skip Button"))
        {
            game.Tap("Skip Button");
        }

        return true;
    }

    [Fact]
    public void The_bag_building_lesson_gives_its_club_to_a_player_without_it_and_finds_it_in_the_owned_collection() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        var club = VideDizora.Instance.TutorialData.DraggedClub!;
        save.Inventory.Spend(club.ID, save.Inventory.Item(club.ID));
        save.TutorialSaveManager.SetTutorialNotDone(Tutorial.BagBuilding);
        var grid = ShowOwnedClubs(game);
        Assert.Equal(-1, grid.PageOfClub(club));
        game.GoToPage(NavigationDotViewModel.PageType.Home);
        game.Service<TutorialManager>().LaunchBagBuildingTutorial(null);
        FollowToTheDragStep(game);
        DragTheClubIntoItsSlot(game);
    });

    [Fact]
    public void Cards_won_before_the_drag_step_move_the_club_to_another_page_and_the_drag_step_turns_to_it() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        var club = VideDizora.Instance.TutorialData.DraggedClub!;
        var grid = LaunchFromHomeOverOwnedClubs(game);
        game.FollowTutorial(() => TutorialPromptManager.Instance!.ActiveDot?.QueuedString.Contains("by <style=action>dragging", StringComparison.Ordinal) == true, 60);

        // A pack or a reward lands while the last dot is up: the new clubs sort in ahead of the lesson's club.
        AwardEveryClubNotOwned(save);

        Assert.NotEqual(grid.CurPage, grid.PageOfClub(club));
        FollowToTheDragStep(game);
        Assert.Equal(grid.PageOfClub(club), grid.CurPage);
        DragTheClubIntoItsSlot(game);
    });

    [Fact]
    public void Cards_won_while_the_drag_step_waits_move_its_spotlight_and_hand_to_the_club_again() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        var club = VideDizora.Instance.TutorialData.DraggedClub!;
        var grid = LaunchFromHomeOverOwnedClubs(game);
        FollowToTheDragStep(game);

        // A reward lands while the spotlight waits on the club: the new clubs sort in ahead of it.
        AwardEveryClubNotOwned(save);

        game.Wait(1.5f);
        Assert.Equal(grid.PageOfClub(club), grid.CurPage);
        var (from, _) = TutorialPromptManager.Instance!.CurrentTutorialHand!.DragPositions!.Value;
        var card = grid.SlotOfClub(club, currentPageOnly: true)!;
        Assert.True(card.CardArea.ContainsScreenPoint(from), $"The hand starts at {from}, off the club's card at {card.CardArea.ScreenCenter}.");
        game.AnswerTutorialStep();
        game.WaitForText("is ready to go!", 10);
        Assert.Equal(club, game.CurrentSave.HandManager.ClubsInHandArray(0)![VideDizora.Instance.TutorialData.DragTargetSlot]);
    });

    // An overlay left open over the menu would lie over the club's card, and the lesson would hold it open.
    [Fact]
    public void The_bag_building_lesson_begun_under_an_overlay_waits_for_it_to_close_and_is_taught() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(Tutorial.BagBuilding);
        game.Tap("Inbox Button");
        game.WaitFor<InboxOverlay>();
        game.Service<TutorialManager>().LaunchBagBuildingTutorial(null);
        game.Wait(2);
        Assert.True(TutorialSteps.TutorialIdle);
        game.Escape();
        game.WaitUntil(() => OverlayManager.Instance.StackEmpty);
        FollowToTheDragStep(game);
        DragTheClubIntoItsSlot(game);
    });

    // A screen can open once the lesson is under way: a tournament's board after its run or once the player has made a
    // profile, a level's celebration in a moment when the lesson's queue ran empty, a pack given meanwhile (a level's
    // reward). It lies over the club's card, and the lesson stands aside until the player has closed it.
    [Theory]
    [InlineData("a tournament's board")]
    [InlineData("a level's celebration")]
    [InlineData("a pack")]
    public void A_screen_opened_over_the_drag_step_can_be_closed_and_the_lesson_goes_on(string screen)
    {
        using var player = new Player { Notes = { ["screen"] = screen } };
        player.Play(static game => CloseAScreenOverTheDragStep(game, game.Notes["screen"]));
    }

    private static void CloseAScreenOverTheDragStep(GameDriver game, string screen)
    {
        var tournaments = screen.Contains("tournament", StringComparison.Ordinal);
        if (tournaments)
        {
            game.ReadyForTournaments();
        }
        else
        {
            game.WaitForHome();
        }

        LaunchFromHomeOverOwnedClubs(game);
        FollowToTheDragStep(game);
        if (screen == "a pack")
        {
            OpenAPackOverTheDragStep(game);
        }
        else
        {
            CloseAnOverlayOverTheDragStep(game, screen, tournaments);
        }

        game.Wait(1);
        DragTheClubIntoItsSlot(game);
    }

    private static void CloseAnOverlayOverTheDragStep(GameDriver game, string screen, bool tournaments)
    {
        if (tournaments)
        {
            var tournament = game.Running(TournamentSteps.DailyName);
            game.Service<IMenuOverlayService>().OpenTournamentOverlay(tournament, null, 1, TournamentOverlay.SequenceWhenOpened.OpenLeaderboard);
        }
        else
        {
            var launcher = ExperienceDisplayer.Instance!.OverlayLauncher!;
            OverlayManager.CreateOverlay(launcher.OverlayPrefab, launcher.OverHUD).Require<PlayerLevelOverlay>().SetupLevelUpCelebration();
        }

        game.WaitUntil(() => !OverlayManager.Instance.StackEmpty, 10, screen);
        game.Wait(1.5f);
        game.Picture($"bag-building-under-{(tournaments ? "tournament" : "celebration")}");
        Assert.True(TutorialPromptManager.Instance!.IsStandingAside);
        AssertCoverIsFoundWithoutGarbage();

        // A tournament's board goes back to its overview first, and the overview's close closes the tournament.
        for (var presses = 0; presses < 3 && !OverlayManager.Instance.StackEmpty; presses++)
        {
            game.Escape();
            game.Wait(1.5f);
        }

        game.WaitUntil(() => OverlayManager.Instance.StackEmpty, 10, $"{screen} to close");
    }

    /// <summary>The pack is opened with taps beside it, as anywhere on its stage; the lesson's widgets must let them through.</summary>
    private static void OpenAPackOverTheDragStep(GameDriver game)
    {
        game.GivePack("Gold Pack", seed: 11);
        game.WaitUntil(() => CardPackQueueView.Instance is { IsGivingPack: true });
        game.Wait(1.5f);
        game.Picture("bag-building-under-pack");
        game.OpenPack();
        game.WaitForPacks();
    }

    /// <summary>The lesson looks for what covers its card every frame, and makes no garbage doing so.</summary>
    private static void AssertCoverIsFoundWithoutGarbage()
    {
        var card = SceneObject.FindComponent<InventoryDisplayerController>()!.SlotOfClub(VideDizora.Instance.TutorialData.DraggedClub!, currentPageOnly: true)!.CardArea;
        var overlays = OverlayManager.Instance;
        Assert.NotNull(overlays.OverlayOver(card));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            overlays.OverlayOver(card);
            OverlayManager.LiesOver(overlays, card);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // A level's celebration can open in the very frame that the lesson is asked for: it is not on the overlays' stack until
    // its first frame, and the lesson would begin under it and reach its drag step there.
    [Fact]
    public void A_celebration_that_opens_as_the_lesson_is_asked_for_is_seen_first_and_the_lesson_waits_for_it() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(Tutorial.BagBuilding);
        var celebration = ExperienceDisplayer.Instance!.OverlayLauncher!.OpenAndReturnOverlay()!.Require<PlayerLevelOverlay>();
        celebration.SetupLevelUpCelebration();
        game.Service<TutorialManager>().LaunchBagBuildingTutorial(null);
        game.Wait(2);
        Assert.True(TutorialSteps.TutorialIdle);
        game.Escape();
        game.WaitUntil(() => OverlayManager.Instance.StackEmpty && !celebration.Exists(), 10, "the celebration to close");
        FollowToTheDragStep(game);
        DragTheClubIntoItsSlot(game);
    });

    // The wheel can be turned away from the lesson's page while it waits, as the Pro Shop's own lesson snaps to its page: the
    // spotlight would then stand off the screen, over nothing that takes a tap, so the wheel turns back to the club's page.
    [Fact]
    public void A_wheel_turned_away_from_the_drag_step_turns_back_to_the_clubs_page() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        LaunchFromHomeOverOwnedClubs(game);
        FollowToTheDragStep(game);
        var menu = MenuNavigationController.Instance!;
        menu.SnapToPage(menu.PageOfType(NavigationDotViewModel.PageType.Store));
        game.Wait(2);
        Assert.Equal(NavigationDotViewModel.PageType.Inventory, menu.TargetPage!.MenuController.PageType);
        game.Picture("back-on-the-clubs-page");
        var card = SceneObject.FindComponent<InventoryDisplayerController>()!.SlotOfClub(VideDizora.Instance.TutorialData.DraggedClub!, currentPageOnly: true)!;
        Assert.Equal(1, DrawnAlpha(card.CardFaceConfiguration!.Transform), 2);
        DragTheClubIntoItsSlot(game);
    });

    // The shade of the menu's bar is no overlay: pulled down with its settings open as the lesson begins, it would lie over
    // the club's card, and a tutorial keeps it from being folded away. The lesson's spotlight folds it up.
    [Fact]
    public void The_settings_left_open_as_the_lesson_begins_fold_away_for_its_spotlight() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(Tutorial.BagBuilding);
        game.OpenSettings();
        game.Service<TutorialManager>().LaunchBagBuildingTutorial(null);
        FollowToTheDragStep(game);
        Assert.False(StatsPulldownController.Instance!.WasExtended);
        DragTheClubIntoItsSlot(game);
    });

    // A tap on the settings button just after the back key, as the shade slides up, would unroll the drawer below the bar
    // over the page, where it covered the lesson's spotlight for good. The button takes no tap once the shade folds.
    [Fact]
    public void A_tap_on_the_settings_as_the_shade_folds_leaves_the_lessons_spotlight_uncovered() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(Tutorial.BagBuilding);
        game.OpenShade();
        game.Escape();
        game.Wait(0.1f);
        game.TapAt(game.Find("Settings Button")!.Rect().ScreenCenter);
        game.Wait(1);
        var shade = StatsPulldownController.Instance!;
        Assert.False(shade.WasExtended);
        Assert.True(shade.ExpansionController.Hidden);
        game.Service<TutorialManager>().LaunchBagBuildingTutorial(null);
        FollowToTheDragStep(game);
        Assert.True(shade.ExpansionController.Hidden);
        game.Picture("settings-shut-for-the-spotlight");
        DragTheClubIntoItsSlot(game);
    });

    // A hole loaded while the drag step waits (the design console's scene picker, a reminder's link) takes the menu away, and
    // the lesson's steps with it: the lesson is given up unseen, says nothing on the hole, and is taught again later.
    [Fact]
    public void Leaving_the_menu_during_the_drag_step_gives_the_lesson_up_until_it_is_asked_for_again() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        LaunchFromHomeOverOwnedClubs(game);
        FollowToTheDragStep(game);
        game.GoToHole(game.NewGame(GameType.Solo, [PlaySteps.FirstHole]));
        game.Wait(3);
        Assert.False(TutorialScriptBagBuilding.DragPhaseIsOn);
        var dialog = VideDizora.Instance.ConfigurableDialogs.GameManualForfeitDialogConfig;
        game.Tap("Quit Button");
        game.Tap($"{dialog.YesButtonText} Button");
        game.WaitForMenu();
        game.Wait(2);
        if (game.ShowsPopupOffer)
        {
            game.SkipPopupOffer();
        }

        game.WaitUntil(() => OverlayManager.Instance.StackEmpty, 10, "the menu's offers to close");
        Assert.False(game.CurrentSave.TutorialSaveManager.HasSeenTutorial(Tutorial.BagBuilding));
        Assert.All(MenuNavigationController.Instance!.PageTargets, target => Assert.True(target.MenuController.IsLegalNavigationTarget));

        game.GoToPage(NavigationDotViewModel.PageType.Home);
        game.Service<TutorialManager>().LaunchBagBuildingTutorial(null);
        FollowToTheDragStep(game);
        DragTheClubIntoItsSlot(game);
    });

    // Early in the first-time flow the collection is still covered, its cards put away under the cover: a lesson begun
    // there could never be finished.
    [Fact]
    public void The_consoles_test_of_the_lesson_is_refused_while_the_collection_is_covered_and_leaves_the_lessons_as_they_were()
    {
        using var player = Player.OnATestDevice();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            game.PlayTheLessons();
            game.FollowTutorial(() => game.Service<QuestManager>().HasActiveQuestTileController, 60);
            Assert.NotNull(CoveredCollection());
            var progress = game.CurrentSave.TutorialSaveManager;
            var seen = progress.SaveData.TutorialsSeen.ToList();
            game.OpenConsole();
            game.TapInConsole("Tutorials");
            game.TapInConsole("Test Bag Building");
            game.WaitForText(ManualTutorialLauncher.CollectionStillCovered, 5);
            game.DismissConsole();
            game.Wait(2);
            Assert.False(TutorialScriptBagBuilding.DragPhaseIsOn);
            Assert.False(game.Shows("one more thing"));
            Assert.Equal(seen, progress.SaveData.TutorialsSeen);
        });
    }

    // On the menu, with the collection open, the console's test starts the lesson afresh: the six lessons before it count
    // as seen, and the bag lesson is the next one to teach.
    [Fact]
    public void The_consoles_test_of_the_lesson_on_the_menu_starts_from_exactly_the_first_six_lessons_seen()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            var progress = game.CurrentSave.TutorialSaveManager;
            game.OpenConsole();
            game.TapInConsole("Tutorials");
            game.TapInConsole("Test Bag Building");
            Tutorial[] expected = [Tutorial.FirstLaunchToGameBoard, Tutorial.GameBoardToFirstGame, Tutorial.FirstGameplay,
                Tutorial.OpenFirstPack, Tutorial.MenuNavigation, Tutorial.UpgradeCard];
            Assert.Equal(expected.Select(static tutorial => tutorial.ToString()).Order(), progress.SaveData.TutorialsSeen.Order());
            Assert.True(progress.TutorialEnabled);
            Assert.Equal(Tutorial.BagBuilding, progress.NextUnfinishedFTUETutorial);
            game.DismissConsole();
            game.WaitUntil(static () => TutorialManager.Instance!.TutorialSequenceActive, 10);
        });
    }

    // The console opens over a hole too, where there is no collection to drag a club from: the lesson would be taught over
    // the course and end at its drag step with no card to point at.
    [Fact]
    public void The_consoles_test_of_the_lesson_is_refused_on_a_hole_and_leaves_the_lessons_as_they_were()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.StartSoloHole();
            var seen = game.CurrentSave.TutorialSaveManager.SaveData.TutorialsSeen.ToList();
            game.OpenConsole();
            game.TapInConsole("Tutorials");
            game.TapInConsole("Test Bag Building");
            game.WaitForText(ManualTutorialLauncher.CollectionNotShown, 5);
            game.DismissConsole();
            game.Wait(3);
            Assert.True(TutorialSteps.TutorialIdle);
            Assert.False(game.Shows("doing great"));
            Assert.Equal(seen, game.CurrentSave.TutorialSaveManager.SaveData.TutorialsSeen);
            Assert.True(game.WaitForTurn());
        });
    }

    [Fact]
    public void The_bag_building_lesson_begun_while_a_pack_is_on_show_waits_for_the_pack_and_is_taught() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(Tutorial.BagBuilding);
        game.GivePack("Gold Pack", seed: 11);
        game.WaitUntil(() => CardPackQueueView.Instance is { IsGivingPack: true });

        // As the console's test of the lesson starts it, over whatever is on show.
        game.Service<TutorialManager>().LaunchBagBuildingTutorial(null);
        game.Wait(1);
        Assert.True(TutorialSteps.TutorialIdle);
        game.OpenPack();
        game.WaitForPacks();
        FollowToTheDragStep(game);
        DragTheClubIntoItsSlot(game);
    });

    [Fact]
    public void The_bag_building_rescue_waits_for_the_sixth_versus_game_after_the_sign_off_and_never_comes_to_a_bag_builder()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            SignedOffWithGamesPlayed(game, VideDizora.Instance.TutorialData.GamesBeforeBagBuildingRescue - 2);

            game.PlayVersus();
            game.WaitForHome();
            game.Wait(3);
            Assert.True(TutorialSteps.TutorialIdle);
            Assert.False(game.CurrentSave.TutorialSaveManager.HasSeenTutorial(Tutorial.BagBuilding));

            // The sixth game brings the player home to the rescue, which holds the home page's prompts until it is done.
            game.FindOpponent();
            var rival = (int)game.TeeOff().Versus!.OpponentGames[0].Score;
            game.PlayHole(strokes: rival - 1);
            game.Tap("Continue Button");
            game.WaitForMenu();
            game.WaitUntil(() => game.ShowsPopupOffer || !TutorialSteps.TutorialIdle, 60, "the rescue or an offer");
            if (game.ShowsPopupOffer)
            {
                game.SkipPopupOffer();
            }

            game.FollowTutorial(() => TutorialPromptManager.Instance!.CurrentTutorialHand is not null && TutorialPromptManager.Instance.ActiveSpot is not null, 90);
            game.Wait(1);
            game.Picture("bag-building-rescue-after-sixth-game");
        });

        using var builder = new Player();
        builder.Play(static game =>
        {
            game.WaitForHome();
            SignedOffWithGamesPlayed(game, VideDizora.Instance.TutorialData.GamesBeforeBagBuildingRescue);
            game.CurrentSave.HandManager.HasEverSlottedAClub = true;
            game.PlayVersus();
            game.WaitForHome();
            game.Wait(3);
            Assert.True(TutorialSteps.TutorialIdle);
            Assert.False(game.CurrentSave.TutorialSaveManager.HasSeenTutorial(Tutorial.BagBuilding));
        });
    }

    /// <summary>Opens the owned clubs' grid, then starts the lesson afresh from the home page, as the home prompts do.</summary>
    private static InventoryDisplayerController LaunchFromHomeOverOwnedClubs(GameDriver game)
    {
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(Tutorial.BagBuilding);
        var grid = ShowOwnedClubs(game);
        game.GoToPage(NavigationDotViewModel.PageType.Home);
        game.Service<TutorialManager>().LaunchBagBuildingTutorial(null);
        return grid;
    }

    /// <summary>A pack or a reward landing: every club not yet owned sorts into the collection.</summary>
    private static void AwardEveryClubNotOwned(SaveGame save)
    {
        foreach (var other in VideDizora.Instance.Inventory.GetItems<ClubItem>().Where(other => !save.Inventory.OwnAny(other.ID)))
        {
            CollectibleCardAwardHandler.AwardCard(other, 1, save);
        }
    }

    /// <summary>A player past the first-time sign-off who has not been taught bag building, with some versus games behind them.</summary>
    private static void SignedOffWithGamesPlayed(GameDriver game, int games)
    {
        var progress = game.CurrentSave.TutorialSaveManager;
        progress.SetTutorialNotDone(Tutorial.BagBuilding);
        progress.SaveData.EligibleForBagBuildingRescueTutorial = true;
        game.CurrentSave.GameData.Statistics.VsLosses = games;
        Assert.False(game.CurrentSave.HandManager.HasEverSlottedAClub);
    }

    /// <summary>Turns to the collection and shows only the clubs the player owns.</summary>
    private static MenuPageBlocker? CoveredCollection() =>
        MenuNavigationController.Instance?.PageOfType(NavigationDotViewModel.PageType.Inventory)?.ActiveBlocker.OrNull();

    private static InventoryDisplayerController ShowOwnedClubs(GameDriver game)
    {
        game.GoToPage(NavigationDotViewModel.PageType.Inventory);
        var grid = game.WaitFor<InventoryDisplayerController>();
        if (grid.ShowingAllClubs)
        {
            game.Tap("Owned Toggle Button");
            game.Wait(1);
        }

        return grid;
    }

    /// <summary>Answers the lesson's steps until its hand shows where to drag the club.</summary>
    private static void FollowToTheDragStep(GameDriver game)
    {
        game.FollowTutorial(() => TutorialPromptManager.Instance!.CurrentTutorialHand is not null && TutorialPromptManager.Instance.ActiveSpot is not null, 60);
        game.Wait(1);
    }

    /// <summary>How opaque a part is drawn, through every fading group above it.</summary>
    private static float DrawnAlpha(Transform part)
    {
        float alpha = 1;
        for (Transform? at = part; at is not null; at = at.Parent)
        {
            alpha *= at.SceneObject.Get<CanvasGroup>()?.Alpha ?? 1;
        }

        return alpha;
    }

    private static void DragTheClubIntoItsSlot(GameDriver game)
    {
        var data = VideDizora.Instance.TutorialData;
        var card = SceneObject.FindComponent<InventoryDisplayerController>()!.SlotOfClub(data.DraggedClub!, currentPageOnly: true)!;
        var slot = ((UiRect)game.WaitFor($"Bag Slot {data.DragTargetSlot}").Transform).ScreenCenter;
        game.Press(card.CardArea.ScreenCenter);
        game.Wait(0.5f);
        game.MoveTo(slot, 0.8f);
        game.WaitForText("release!", 10);
        game.Picture("bag-building-release");
        game.Release();
        game.WaitForText("is ready to go!", 10);
        game.Wait(1);
        game.Picture("bag-building-done");
        Assert.True(game.CurrentSave.TutorialSaveManager.HasSeenTutorial(Tutorial.BagBuilding));
        Assert.Equal(data.DraggedClub, game.CurrentSave.HandManager.ClubsInHandArray(0)![data.DragTargetSlot]);
    }
}
