using System.Globalization;
using Cards;
using Menu;
using RedaRuzaRavi;
using Tutorials;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Journeys;

/// <summary>The game killed at each stage of the first-time flow, and started again on the same folder.</summary>
public class FirstTimeRelaunchJourneys
{
    private static TutorialSaveManager Progress(GameDriver game) => game.CurrentSave.TutorialSaveManager;

    private static string Wallet(GameDriver game) =>
        string.Create(CultureInfo.InvariantCulture, $"{game.CurrentSave.Currency.Basic.Balance}/{game.CurrentSave.Currency.Premium.Balance}");

    [Fact]
    public void A_player_killed_in_the_drive_lesson_starts_it_again()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            game.WaitForLessonTurn();
            game.PullAndLetGo(0.4f);
            game.WaitForText("down farther");
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForLessonTurn();
            Assert.True(TutorialSteps.InLesson);
            Assert.False(Progress(game).HasSeenTutorial(Tutorial.FirstGameplay));
            game.WaitForText("<style=action>Drag</style> the ball down");
            game.DriveAsTaught();
            game.WaitForLessonTurn();
            game.PuttAsTaught();
            game.WaitForText("Nice work");
        });
    }

    [Fact]
    public void A_player_killed_after_the_first_claim_goes_on_with_the_chain_and_is_not_paid_twice()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            game.PlayTheLessons();
            game.GoAlongUntil(() => Progress(game).HasSeenTutorial(Tutorial.CollectFirstQuestReward));
            game.WaitUntil(() => TutorialSteps.TutorialIdle || SceneObject.FindComponent<PreGameOverlay>() is not null, 30);
            game.Wait(2);
            game.Notes["wallet"] = Wallet(game);
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForMenu();
            game.Wait(3);

            // A claim that had not reached the disk is offered again, so that its reward comes once in all.
            if (game.Service<QuestManager>().HasClaimableQuestTileController)
            {
                game.GoAlongUntil(() => !game.Service<QuestManager>().HasClaimableQuestTileController);
                game.WaitUntil(() => TutorialSteps.TutorialIdle || SceneObject.FindComponent<PreGameOverlay>() is not null, 30);
                game.Wait(2);
            }

            Assert.Equal(game.Notes["wallet"], Wallet(game));

            // The chain goes on where it was: the spotlight leads to the second game.
            game.GoAlongUntil(() => Progress(game).HasSeenTutorial(Tutorial.SpotlightOnPlayButton));
        });
    }

    /// <summary>
    /// Killed in the pack-slot lesson after its first press set the pack counting, and away long enough for it to be
    /// ready: the lesson that comes back opens the pack at its "Tap to open!", not at its first spot under the opening.
    /// </summary>
    [Fact]
    public void A_pack_left_counting_by_a_kill_in_the_slot_lesson_opens_at_the_lessons_second_tap()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            game.PlayTheLessons();
            game.GoAlongUntil(() => game.CurrentSave.GameData.PackSlotData.CountingPackSlot() >= 0);
            Assert.False(Progress(game).HasSeenTutorial(Tutorial.OpenSlottedPack));
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForMenu();
            game.Leave(TimeSpan.FromMinutes(30));
            game.GoAlongUntil(() => Progress(game).HasSeenTutorial(Tutorial.OpenSlottedPack), 120);
            game.WaitUntil(() => SceneObject.FindComponent<CardPackController>() is not null, 10, "the pack to open at the lesson's last tap");
            Assert.False(game.Shows("You must fill a pack slot"));
        });
    }

    [Fact]
    public void After_the_sign_off_a_relaunch_goes_straight_to_the_menu_and_gives_no_second_gift()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            game.PlayTheLessons();
            game.GoAlongUntil(() => game.Shows("Free Gift"), 900);
            game.GoAlongUntil(() => game.Shows("tap your Avatar"), 120);
            game.Wait(3);
            game.Notes["wallet"] = Wallet(game);
            game.Kill();
        });
        player.Play(static game =>
        {
            // A sign-off that the kill cut short before its mark was saved is shown again, without its gift.
            game.WaitForMenu();
            game.GoAlongUntil(() => game.Service<HomePromptsManager>().ActivePrompt is null && TutorialSteps.TutorialIdle, 120);
            Assert.Null(GameplayTutorialController.Instance);
            Assert.True(game.Service<TutorialManager>().DoneWithFTUE);
            Assert.Equal(game.Notes["wallet"], Wallet(game));
            Assert.False(game.Shows("Free Gift"));
        });
    }
}
