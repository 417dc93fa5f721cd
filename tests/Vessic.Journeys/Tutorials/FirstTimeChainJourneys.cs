using Cards;
using GameEffects;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using Tutorials;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Journeys;

public class FirstTimeChainJourneys
{
    private static TutorialSaveManager Progress(GameDriver game) => game.CurrentSave.TutorialSaveManager;

    private static Rect Bounds(UiRect rect)
    {
        var (a, b) = (rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        return Rect.FromMinMax(Vec2.Min(a, b), Vec2.Max(a, b));
    }

    [Fact]
    public void A_new_player_is_led_from_the_lessons_through_the_first_quests_to_the_free_gift()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            game.PlayTheLessons();
            game.FollowTutorial(() => SceneObject.FindComponent<PreGameOverlay>() is not null, 60);
            Assert.True(Progress(game).ReachedTileQuestSequence);
            game.Picture("first-versus");
            game.TeeOff();
            game.PlayOut();
            game.Tap("Continue Button", 60);
            game.WaitForMenu();
            game.FollowTutorial(() => Progress(game).HasSeenTutorial(Tutorial.CollectFirstQuestReward), 90);
            game.Picture("first-quest-claimed");

            // The spotlight on the play button leads to the second game, whose pack the slot lesson opens.
            game.GoAlongUntil(() => Progress(game).HasSeenTutorial(Tutorial.OpenSlottedPack));
            Assert.True(Progress(game).HasSeenTutorial(Tutorial.SpotlightOnPlayButton));
            var board = game.CurrentSave.HomeScreenTiles.GetItemIDs();
            Assert.Equal(board.Distinct().Count(), board.Count);

            // More quests open the inventory, where the first upgrade is taught, if the first pack's summary did not teach it,
            // then the Pro Shop, and the last one signs the first-time flow off with a gift.
            game.GoAlongUntil(() => game.Shows("Tap to unlock!"));
            game.Wait(1);
            game.Picture("tap-to-unlock");
            var lesson = (UiRect)TutorialPromptManager.Instance!.ActiveSpot!.TextControllerTop.Text.UiRect.Parent!;
            var cover = MenuNavigationController.Instance!.PageOfType(NavigationDotViewModel.PageType.Inventory)!.ActiveBlocker!;
            var title = cover.SceneObject.GetAllInChildren<Label>().First(label => label.Transform.Name == "Locked Page Title");
            Assert.False(Bounds(lesson).Overlaps(Bounds(title.UiRect)), "the lesson covers the page's title");
            game.GoAlongUntil(() => Progress(game).HasSeenTutorial(Tutorial.MenuNavigation));
            Assert.False(Progress(game).MenuPageIsLocked("Inventory"));
            game.GoAlongUntil(() => Progress(game).HasSeenTutorial(Tutorial.UpgradeCard));
            game.Picture("first-upgrade");
            game.GoAlongUntil(() => Progress(game).HasSeenTutorial(Tutorial.MenuNavigationToProShop));
            game.GoAlongUntil(() => Progress(game).HasSeenTutorial(Tutorial.FTUESignoff));
            int gold = game.CurrentSave.Currency.Premium.Balance;
            game.GoAlongUntil(() => game.Shows("Free Gift"), 120);
            game.Picture("free-gift");

            // Without a profile yet, the player is then asked for a name and an avatar.
            game.GoAlongUntil(() => game.Shows("tap your Avatar"), 120);
            game.Picture("avatar-prompt");
            game.WaitUntil(() => PulldownHUD.Instance!.AvatarImage.SceneObject.Get<FxApplierSizePulse>() is not null, 10, "the avatar's pulse");
            game.Wait(0.1f);
            game.Picture("avatar-pulse");
            Assert.Equal(gold + VideDizora.Instance.TutorialData.EndOfTutorialPremium, game.CurrentSave.Currency.Premium.Balance);
            Assert.True(game.Service<TutorialManager>().DoneWithFTUE);
        });
    }

    [Fact]
    public void A_menu_lesson_that_begins_while_the_profile_is_open_closes_it_and_is_taught() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var progress = Progress(game);
        progress.SetTutorialNotDone(Tutorial.MenuNavigation);
        game.OpenAvatarCreation();

        // As the end of a quest's reward launches it, whatever the player has opened meanwhile.
        game.Service<TutorialManager>().LaunchQuestRewardTriggeredTutorial(null);
        game.FollowTutorial(() => progress.HasSeenTutorial(Tutorial.MenuNavigation), 60);
        Assert.Null(game.Find("Avatar Creation Overlay"));
        Assert.Null(game.Find("Clubhouse Member Overlay"));
    });

    // The avatar prompt's last dot asks for a tap on the avatar: that tap closes the dot and opens the profile it speaks of.
    [Fact]
    public void A_tap_on_the_avatar_as_the_prompt_asks_opens_the_profile() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.Service<TutorialManager>().CompleteTutorial(null);
        game.FollowTutorial(() => game.Shows("To do so, <style=action>tap your Avatar"), 30);
        game.WaitUntil(() => TutorialPromptManager.Instance!.QueueCanTakeSteps, 5, "the dot to settle");
        game.Wait(1);
        game.TapAt(((UiRect)PulldownHUD.Instance!.AvatarImage.Transform).ScreenCenter);
        game.WaitUntil(() => game.Find("Clubhouse Member Overlay") is not null, 5, "the profile to open");
        Assert.True(TutorialSteps.TutorialIdle);
    });

    [Fact]
    public void A_player_who_waits_at_the_swipe_lesson_is_shown_the_swipe()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            game.PlayTheLessons();
            game.GoAlongUntil(() => TutorialPromptManager.Instance?.ActiveNavigationPanel is not null);
            game.WaitUntil(() => TutorialPromptManager.Instance!.CurrentTutorialHand is not null, 5, "the swiping hand");
            var hand = TutorialPromptManager.Instance!.CurrentTutorialHand!.SceneObject.GetAllInChildren<CanvasGroup>().First(group => group.SceneObject.Name == "Hand");

            // Past its first swipe, the hand swipes again for as long as the player waits.
            game.Wait(2.5f);
            float shown = 0;
            game.WaitUntil(() => (shown = Math.Max(shown, hand.Alpha)) > 0.5f, 3, "the hand's next swipe");
            game.Picture("swipe-lesson-waiting");
        });
    }

    [Fact]
    public void The_swipe_lesson_can_be_finished_when_it_begins_under_the_shade_pulled_over_the_profile()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            var tutorials = game.Service<TutorialManager>();
            game.PlayTheLessons();
            LookAtTheProfile(game);
            game.GoAlongUntil(() => tutorials.CanLaunchNavigationToInventory);

            // The quest that opens the inventory is claimed. While its reward is given, the player opens the profile and
            // pulls the shade down over it, so that both are there when the swipe lesson begins.
            var coveredAsItBegan = false;
            game.WaitUntil(
                () =>
                {
                    if (TutorialPromptManager.Instance is { TutorialIsActive: true })
                    {
                        return true;
                    }

                    coveredAsItBegan = CoverTheProfileWithTheShade(game);
                    return false;
                },
                60,
                "the swipe lesson to begin");
            Assert.True(coveredAsItBegan);
            Assert.IsType<TutorialScriptNavigationAndPageUnlock>(tutorials.TutorialScriptFromQuestResult);

            game.FollowTutorial(() => Progress(game).HasSeenTutorial(Tutorial.MenuNavigation), 60);
            game.Picture("swipe-lesson-taught");
            Assert.False(Progress(game).MenuPageIsLocked("Inventory"));
            Assert.Null(game.Find("Avatar Creation Overlay"));
            Assert.False(StatsPulldownController.Instance!.WasExtended);
        });
    }

    // The profile's own tooltips come on its first opening; seen once, they leave the profile free to be covered.
    private static void LookAtTheProfile(GameDriver game)
    {
        var tutorials = game.Service<TutorialManager>();
        game.GoAlongUntil(() => !tutorials.TutorialSequenceActive && game.CanTap("Avatar Button"));
        game.OpenAvatarCreation();
        game.FollowTutorial(() => !tutorials.TutorialSequenceActive, 30);
        game.Escape();
        game.CloseProfile();
    }

    /// <returns>Whether the profile is open with the shade down over it.</returns>
    private static bool CoverTheProfileWithTheShade(GameDriver game)
    {
        bool profileOpen = OverlayManager.Instance.TopOverlay is AvatarCreationOverlayController;
        bool shadeDown = StatsPulldownController.Instance is { WasExtended: true };
        if (CardPackQueueView.Instance?.CurrentPackController is { IsBeingDismissed: false })
        {
            game.TapOpening();
        }
        else if (!profileOpen && game.CanTap("Avatar Button"))
        {
            game.Tap("Avatar Button");
        }
        else if (profileOpen && !shadeDown && game.Find("Top Bar")?.Transform is UiRect bar)
        {
            game.Drag(bar.ScreenCenter, bar.ScreenCenter - new Vec2(0, Screen.Height * 0.4f), 0.4f);
        }

        return profileOpen && shadeDown;
    }
}
