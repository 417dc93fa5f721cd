/*
 * Plays tutorial lessons in the running game and checks how they get along with whatever else is
 * on screen: a card's inspection, a page that redraws itself, the swing prompt. Each test brings a
 * player's save to the state it needs, often by clearing a lesson's mark through Progress, and
 * then drives the interface with taps and waits. A lesson counts as over when
 * TutorialSteps.TutorialIdle holds, in places together with its mark in the save. The clubhouse
 * test launches one player twice, so its second launch depends on what the first one saved.
 */
using Cards;
using GamePlay;
using GameUI;
using Menu;
using Tutorials;
using static GamePlay.VodiStates;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Journeys;

public class SequenceJourneys
{
    private static TutorialSaveManager Progress(GameDriver game) => game.CurrentSave.TutorialSaveManager;

    /// <summary>
    /// A lesson's dot that comes while a card's inspection, opened from the level screen, stands over it: the inspection
    /// still closes, and the dot then takes its tap.
    /// </summary>
    [Fact]
    public void An_inspection_over_a_lessons_dot_closes_and_the_dot_answers_after() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.Experience.Level = 3;
        game.Wait(1);
        game.Tap("Level Button");
        game.WaitFor<PlayerLevelOverlay>(5);
        game.Wait(1);
        game.Tap("Level Card");
        var inspection = game.WaitFor<CardInspectionOverlay>(10);
        game.Wait(1);
        // The dot is queued by hand once the inspection is open, so that it is sure to come
        // second, which a lesson's own timing would not promise.
        TutorialPromptManager.Instance!.QueueDot(new Vec2(0.5f, 0.5f), 0.2f, "Tap to continue", requiresBackground: true);
        game.WaitUntil(() => TutorialPromptManager.Instance!.ActiveDot is not null, 10, "the dot");
        game.Wait(1);
        game.Tap("Close Button");
        // Closed means either that the object is gone or that it is marked as dismissed. Exists is
        // asked first, so the mark is read only from an inspection that is still there.
        game.WaitUntil(() => !inspection.Exists() || inspection.HasBeenDismissed, 10, "the inspection to close");
        game.Wait(1);
        game.FollowTutorial(() => TutorialSteps.TutorialIdle, 10);
    });

    /// <summary>
    /// The upgrade lesson taps the upgrade button with the player, so it waits for an inspection that has one: the level
    /// screen's only shows the card, even of a club that could be upgraded, and must still close.
    /// </summary>
    [Fact]
    public void An_upgradable_club_inspected_from_the_level_screen_starts_no_upgrade_lesson_and_closes() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.Experience.Level = 3;
        // With the mark cleared the lesson is free to come, so its absence below cannot be put
        // down to its having been seen before.
        Progress(game).SetTutorialNotDone(Tutorial.UpgradeCard);
        game.Wait(1);
        game.Tap("Level Button");
        game.WaitFor<PlayerLevelOverlay>(5);
        // The club is taken from the level screen's own card, so the one made upgradable here is
        // the one whose inspection opens below.
        var club = game.WaitFor<PlayerLevelUpCardController>(10).ClubItem!;
        game.CurrentSave.Inventory.AwardInGame(club.ID, 1);
        // The sum over the whole QuantityToUpgrade list, plus the coins below, leaves nothing
        // short. The wait for CanBeUpgraded then proves it, as a club that could not be upgraded
        // would pass the later checks for the wrong reason.
        game.CurrentSave.Inventory.AwardInGame(club.Collectible.ID, club.Rarity.QuantityToUpgrade.Sum());
        game.CurrentSave.Currency.Basic.AwardInGame(100000, "test");
        game.WaitUntil(() => club.CanBeUpgraded(game.CurrentSave), 10, "the club to be upgradable");
        game.Wait(1);
        game.Tap("Level Card");
        var inspection = game.WaitFor<CardInspectionOverlay>(10);
        // Two seconds give the lesson time to start before the checks that it has not.
        game.Wait(2);
        Assert.False(inspection.UpgradeButtonShown);
        Assert.True(TutorialSteps.TutorialIdle);
        Assert.False(Progress(game).HasSeenTutorial(Tutorial.UpgradeCard));
        game.Tap("Close Button");
        game.WaitUntil(() => !inspection.Exists() || inspection.HasBeenDismissed, 10, "the inspection to close");
    });

    /// <summary>
    /// The first launch follows both explanations to their ends; the second opens the same page
    /// with the same save and must find no lesson running.
    /// </summary>
    [Fact]
    public void The_clubhouse_page_and_its_team_challenge_are_explained_once_on_the_first_visit()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            Progress(game).SetTutorialNotDone(Tutorial.Clubhouses);
            Progress(game).SetTutorialNotDone(Tutorial.ClubhouseEvents);
            game.JoinAutomaticClubhouse();

            game.WaitForText("Welcome to your", 60);
            Assert.True(ClubhousePageController.Instance!.ClubhouseTutorial.IsActive);
            game.Wait(1.5f);
            game.Picture("clubhouse-welcome");
            // Following stops as soon as the condition holds, so the lesson is left half read,
            // with its spotlight up, for the redraw below.
            game.FollowTutorial(() => TutorialPromptManager.Instance!.ActiveSpot is { } spot && game.Shows("rewards for everyone"), 60);
            game.Wait(2);
            game.Picture("clubhouse-challenge-spotlight");

            // News of the team redraws the page, as a mate's joining does; the explanation being read goes on from where it was.
            ClubhousePageController.Instance.RefreshClubhouseDisplay();
            game.Wait(1);
            // A lesson begun again would show its welcome, and one that was dropped would show
            // neither text, so both checks are needed.
            Assert.True(game.Shows("rewards for everyone"));
            Assert.False(game.Shows("Welcome to your"));
            // Idle says only that nothing is prompting at the moment; the mark says that the
            // lesson was recorded, which the second launch relies on.
            game.FollowTutorial(() => TutorialSteps.TutorialIdle && Progress(game).HasSeenTutorial(Tutorial.Clubhouses), 60);
            Assert.False(ClubhousePageController.Instance!.ClubhouseTutorial.IsActive);

            game.Tap("Event Row");
            game.WaitForText("This is your team", 30);
            game.FollowTutorial(() => game.Shows("earned the most"), 30);
            game.Wait(2);
            game.Picture("team-challenge-ranking");
            game.FollowTutorial(() => TutorialSteps.TutorialIdle && Progress(game).HasSeenTutorial(Tutorial.ClubhouseEvents), 60);
            game.Tap("Close Button");
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(NavigationDotViewModel.PageType.Clubhouse);
            game.WaitFor("Auto Clubhouse You", limit: 60);
            // The wait gives a repeated lesson time to appear before the check for idleness.
            game.Wait(3);
            Assert.True(TutorialSteps.TutorialIdle);
        });
    }

    /// <summary>
    /// Follows the spin lesson from its words, which block the swing, to the finger that prompts
    /// the grab, and on to the shot that puts the finger's offset back to zero.
    /// </summary>
    [Fact]
    public void The_spin_lesson_explains_the_grab_and_its_prompting_finger_grabs_low_until_the_ball_flies()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var progress = game.CurrentSave.SinglePlayerManager;
            progress.SetTileVisible("CenterBoard|1");
            progress.SetTileAvailable("CenterBoard|1");
            // The tile has to be visible, available and last selected, since OpenSelectedTile
            // names no tile of its own.
            progress.SetLastSelectedTileOnBoard("CenterBoard", 1);
            game.OpenBoard();
            game.OpenSelectedTile();
            game.Tap("Go Button");
            // Either state will do for the first turn. While Instance is still null the pattern
            // does not match, so the wait goes on.
            game.WaitUntil(() => VodiControlBehaviour.Instance is { State: State.TeeOff or State.Aiming }, limit: 90, "the first turn");
            game.WaitForText("Where you grab the ball", 30);
            Assert.True(game.Service<TutorialManager>().VodiInputBlocked);
            game.Wait(1.5f);
            game.Picture("spin-lesson");
            game.FollowTutorial(() => !game.Service<TutorialManager>().VodiInputBlocked, 60);

            // The finger that prompts a hesitating player grabs the ball below its middle: backspin.
            var meter = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiSwingUI;
            game.WaitUntil(() => meter.TouchPromptObject.ActiveInHierarchy, 20, "the prompting finger");
            var finger = TouchPromptFinger.Instance!;
            // The offset grows with the screen: at a width of 540 it is 24.3 pixels below the
            // ball's middle.
            Assert.Equal(new Vec2(0, -0.045f * Screen.Width), finger.FirstPointOffset);
            game.Wait(0.35f);
            // The margin is smaller than the offset, 16.2 pixels against 24.3 at a width of 540,
            // so the finger may be a little off its first point when it is measured.
            Assert.True(finger.Transform.Position.Y < meter.BallRest.Position.Y - (0.03f * Screen.Width));
            game.Picture("spin-lesson-finger");

            game.Swing(0.5f, spin: new Vec2(0, -0.7f));
            // The low grab belongs to the lesson's prompt alone, so nothing of it may be left for
            // later prompts.
            Assert.Equal(Vec2.Zero, finger.FirstPointOffset);
        });
    }

    [Fact]
    public void The_swing_prompt_waits_while_a_lesson_dot_is_up_so_their_words_never_overlap()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenBoard();
            game.OpenSelectedTile();
            game.Tap("Go Button");
            game.WaitUntil(() => VodiControlBehaviour.Instance is { State: State.TeeOff or State.Aiming }, limit: 90, "the first turn");
            game.WaitForText("Now play a whole hole", 30);
            var meter = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiSwingUI;
            // Waiting two seconds past the prompt's own delay shows that it is held back, not
            // merely not yet due.
            game.Wait(meter.TouchPromptDelay + 2);
            Assert.False(meter.TouchPromptObject.ActiveInHierarchy);
            game.Picture("solo-lesson-dot");

            game.FollowTutorial(() => TutorialSteps.TutorialIdle, 60);
            // The limit allows the whole delay again, in case it is counted only from the end of
            // the lesson.
            game.WaitUntil(() => meter.TouchPromptObject.ActiveInHierarchy, meter.TouchPromptDelay + 10, "the swing prompt");
        });
    }
}
