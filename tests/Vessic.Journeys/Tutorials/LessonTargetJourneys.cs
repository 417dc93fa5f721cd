/*
 * Runs one lesson at a time in one window shape and fails if a ring, box or hand is off its mark.
 * The test picks a script from a table by lesson name; the script brings the game to the lesson,
 * tells a LessonRings where certain dots must stand, then follows the lesson to its end. Measuring
 * happens inside the waits: their conditions call Look, which is always false and so only
 * observes. Placement rules must be set before the first Look that meets their dot, because a
 * measured step is not checked again. Faults are gathered along the way and asserted once the
 * script has ended.
 */
using Menu;
using Ormel.UI;
using Tournaments.View;
using Trellon.Util;
using Tutorials;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Journeys;

/// <summary>Every lesson's ring, box and hand stands on what it points at, in each shape of window.</summary>
public class LessonTargetJourneys
{
    /// <summary>
    /// Pairs each of the 8 lessons with each of the 3 shapes, giving 24 cases. A name added here
    /// needs an entry of the same spelling in the Lessons table, or its case fails at the lookup.
    /// </summary>
    public static TheoryData<string, int, int> LessonsAndShapes()
    {
        var rows = new TheoryData<string, int, int>();
        foreach (string lesson in new[] { "first-time chain", "bag building", "duels", "season reward", "season reset", "clubhouse", "tournaments", "avatar" })
        {
            // The height also sets how much slack the rings get: a dot may stand up to 0.02 of the
            // height plus 4 pixels from its part, which is 23.2 at 960 and 26.8 at 1140.
            foreach (var (width, height) in new[] { (540, 960), (540, 1140), (720, 960) })
            {
                rows.Add(lesson, width, height);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(LessonsAndShapes))]
    public void Each_ring_of_the_lesson_stands_on_its_target(string lesson, int width, int height)
    {
        // The play script is a static lambda and cannot capture the lesson's name, so the name
        // travels in the player's notes.
        using var player = new Player { Notes = { ["lesson"] = lesson } };
        WindowShape.Ask(player, width, height);
        // Only the chain starts as a new player. Of the other lessons, those that wait for a seen
        // mark clear that mark themselves first.
        if (lesson == "first-time chain")
        {
            player.Settings.AsNewPlayer();
        }

        player.Play(static game =>
        {
            WindowShape.Take(game);
            // The name goes into picture names and fault messages, so spaces become hyphens: "bag
            // building" gives pictures such as bag-building-540x960-01.
            var rings = new LessonRings(game, game.Notes["lesson"].Replace(' ', '-'));
            Lessons[game.Notes["lesson"]](game, rings);
            rings.AssertAllOnTarget();
        });
    }

    private static readonly Dictionary<string, Action<GameDriver, LessonRings>> Lessons = new()
    {
        ["first-time chain"] = FirstTimeChain,
        ["bag building"] = BagBuilding,
        ["duels"] = Duels,
        ["season reward"] = SeasonReward,
        ["season reset"] = SeasonReset,
        ["clubhouse"] = Clubhouse,
        ["tournaments"] = Tournaments,
        ["avatar"] = Avatar,
    };

    private static void FirstTimeChain(GameDriver game, LessonRings rings)
    {
        var progress = game.CurrentSave.TutorialSaveManager;
        // Each rule is a function run when its dot is measured, so the part it finds need not
        // exist yet. If it then gives null, that placement check is skipped.
        rings.SpeaksOf["You've also unlocked"] = () => SceneObject.FindComponent<UnlockableButtonSolo>()?.Transform as UiRect;

        // The quest's dot rings the finished quest's tile, whose claim is the next step; the experience's lights the shade's
        // bar, which the lesson's dimming would otherwise hide, and the avatar's speaks of the shade's avatar.
        rings.StandsOn["You've finished a"] = () => TutorialPromptManager.Instance?.ActiveQueue.FirstOrDefault(step => step.TargetRect is not null)?.TargetRect;
        rings.Lights["You also earned some"] = () => game.Find("Level Button")?.Transform as UiRect;
        rings.SpeaksOf["To do so,"] = () => game.Find("Avatar Button")?.Transform as UiRect;
        game.PlayTheLessons();
        // Since && binds tighter than ||, every poll looks first, and the wait ends only when the
        // mark is set and no lesson is running.
        game.GoAlongUntil(() => rings.Look() || progress.HasSeenTutorial(Tutorial.MenuNavigationToProShop) && TutorialSteps.TutorialIdle, 900);

        // The lesson turned the menu to the Pro Shop's cover; its welcome comes when the player unlocks the page.
        var cover = MenuNavigationController.Instance!.PageOfType(NavigationDotViewModel.PageType.Store)!.ActiveBlocker!;
        game.Tap(cover.UnlockButton.Get<Button>()!);
        game.WaitForText("Welcome to the <style=action>Pro Shop!", 30);
        game.FollowTutorial(() => rings.Look() || TutorialSteps.TutorialIdle && !progress.MenuPageIsLocked("Pro Shop"), 60);
        game.GoAlongUntil(() => rings.Look() || progress.HasSeenTutorial(Tutorial.FTUESignoff) && TutorialSteps.TutorialIdle, 900);
        // Last, without a profile yet, the player is asked to tap the avatar.
        bool AskedForTheAvatar() => rings.Measured.Any(text => text.StartsWith("To do so,", StringComparison.Ordinal));
        game.GoAlongUntil(() => rings.Look() || AskedForTheAvatar(), 300);
    }

    private static void BagBuilding(GameDriver game, LessonRings rings)
    {
        game.WaitForHome();
        var progress = game.CurrentSave.TutorialSaveManager;
        progress.SetTutorialNotDone(Tutorial.BagBuilding);
        game.Service<TutorialManager>().LaunchBagBuildingTutorial(null);
        game.FollowTutorial(() => rings.Look() || progress.HasSeenTutorial(Tutorial.BagBuilding) && TutorialSteps.TutorialIdle, 120);
    }

    private static void Duels(GameDriver game, LessonRings rings)
    {
        game.WaitForHome();
        game.MakeProfileWithoutSigningIn();
        game.CurrentSave.Experience.Level = 3;
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(Tutorial.Duels);
        game.Tap("Duels Button");
        game.WaitForText("Welcome to the", 30);
        var page = SceneObject.FindComponent<DuelsStartPage>()!;
        var overlay = page.Owner.SceneObject;
        // The page's own buttons and the overlay's tabs above it.
        IEnumerable<UiRect> Controls() => overlay.GetAllInChildren<Button>().Where(button => button.SceneObject.ActiveInHierarchy).Select(button => (UiRect)button.Transform);
        rings.ClearOf["Welcome to the"] = Controls;
        rings.ClearOf["You can also invite"] = Controls;
        // A step named only in SpeaksOf or ClearOf may stay away without failing the test, while
        // one named in StandsOn or Lights must be measured.
        rings.SpeaksOf["If you're in a"] = () => page.ClubhouseFinderAd.Transform as UiRect;
        FollowUntilSeen(game, rings, Tutorial.Duels);
    }

    private static void SeasonReward(GameDriver game, LessonRings rings)
    {
        game.WaitForHome();
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(Tutorial.CorvaneCupRewardRescue);
        _ = TooltipTutorials.TryRunOneTimeTutorial(Tutorial.CorvaneCupRewardRescue, null);
        game.WaitForText("Wow.", 30);
        // Setting this after the first text is up is soon enough, because nothing is measured
        // until FollowUntilSeen starts looking.
        rings.SpeaksOf["You just hit a"] = () => game.Find("Rank Bar")?.Transform as UiRect;
        FollowUntilSeen(game, rings, Tutorial.CorvaneCupRewardRescue);
    }

    private static void SeasonReset(GameDriver game, LessonRings rings)
    {
        game.WaitForHome();
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(Tutorial.CorvaneCupResetRescue);
        _ = TooltipTutorials.TryRunOneTimeTutorial(Tutorial.CorvaneCupResetRescue, null);
        game.WaitForText("Congratulations!!", 30);
        rings.SpeaksOf["You've reached the"] = () => game.Find("Rank Bar")?.Transform as UiRect;
        FollowUntilSeen(game, rings, Tutorial.CorvaneCupResetRescue);
    }

    private static void Clubhouse(GameDriver game, LessonRings rings)
    {
        game.WaitForHome();
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(Tutorial.Clubhouses);
        game.JoinAutomaticClubhouse();
        game.WaitForText("Welcome to your", 60);
        var page = ClubhousePageController.Instance!;
        // Searches from the page itself, so buttons outside it are not held against the ring.
        IEnumerable<UiRect> Controls() => page.SceneObject.GetAllInChildren<Button>().Where(button => button.SceneObject.ActiveInHierarchy).Select(button => (UiRect)button.Transform);
        rings.ClearOf["Welcome to your"] = Controls;
        rings.ClearOf["Here you play"] = Controls;
        FollowUntilSeen(game, rings, Tutorial.Clubhouses);
    }

    private static void Tournaments(GameDriver game, LessonRings rings)
    {
        game.WaitForHome();
        game.MakeProfileWithoutSigningIn();
        game.CurrentSave.Experience.Level = 3;
        game.GoToPage(NavigationDotViewModel.PageType.Tournament);
        var page = MenuNavigationController.Instance!.PageOfType(NavigationDotViewModel.PageType.Tournament)!;
        game.Tap(page.ActiveBlocker!.UnlockButton.Get<Button>()!);
        game.WaitForText("Welcome to the <style=action>Tournament Page!", 30);
        var list = SceneObject.FindComponent<TournamentListDisplay>()!;
        // With no cards listed the position check is skipped, but the step must still come.
        rings.StandsOn["Tap a tournament"] = () => list.Cards.Count > 0 ? list.Cards[0].Transform as UiRect : null;
        // This wait uses no seen mark. Requiring two measured steps keeps an idle moment after the
        // first from ending it early.
        game.FollowTutorial(() => rings.Look() || TutorialSteps.TutorialIdle && rings.Measured.Count >= 2, 60);
    }

    private static void Avatar(GameDriver game, LessonRings rings)
    {
        game.WaitForHome();
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(Tutorial.AvatarSelectionOverlay);
        game.Tap("Avatar Button");
        game.WaitFor("Avatar Creation Overlay", limit: 30);
        var overlay = SceneObject.FindComponent<AvatarCreationOverlayController>()!;
        rings.StandsOn["Then, pick a"] = () => overlay.Name.Transform as UiRect;
        FollowUntilSeen(game, rings, Tutorial.AvatarSelectionOverlay);
    }

    /// <summary>
    /// Both conditions are needed: a mark set while steps are still showing does not end the wait,
    /// nor does an idle moment before the mark. The caller must have cleared the mark, or the wait
    /// could end before the lesson is measured.
    /// </summary>
    private static void FollowUntilSeen(GameDriver game, LessonRings rings, Tutorial tutorial)
    {
        var progress = game.CurrentSave.TutorialSaveManager;
        game.FollowTutorial(() => rings.Look() || progress.HasSeenTutorial(tutorial) && TutorialSteps.TutorialIdle, 90);
    }
}
