using GameEffects;
using Menu;
using RedaRuzaRavi;
using Tutorials;

namespace Vessic.Journeys;

public class AttractJourneys
{
    [Fact]
    public void A_new_player_who_idles_at_the_first_quest_sees_its_play_button_shaken_but_never_under_a_tutorial_step()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            // The player calls the first search off and waits on the home page, where the quest's play button is shaken.
            var attract = HomeAfterTheFirstSearch(game);
            Assert.True(attract.IsActive);
            var before = LastShake();
            float idleSince = Time.Now;
            game.WaitUntil(() => LastShake() != before || !TutorialSteps.TutorialIdle, (attract.AttractPeriod * 2) + 2, "an attract shake");
            Assert.True(TutorialSteps.TutorialIdle && OverlayManager.Instance.StackEmpty);
            Assert.Equal(QuestType.PlayModeGame, game.Service<QuestManager>().ActiveQuestTileControllers[0].Quest.Type);
            Assert.Same(HomePageController.Instance!.VersusButton.SceneObject, ShakeEffect()!.PackageAnchor);
            Assert.InRange(Time.Now - idleSince, 0, attract.AttractPeriod + 1);
            game.Wait(0.15f);
            game.Picture("attract-shake");
        });
    }

    /// <summary>
    /// The attract shakes the arrow towards the page of the quest; one shaken while it grows in would keep the size of that
    /// moment when the shake ends, and stay too small to see or tap.
    /// </summary>
    [Fact]
    public void An_arrow_shaken_by_the_attract_keeps_its_full_size_though_it_was_growing_in()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            var attract = HomeAfterTheFirstSearch(game);
            var menu = MenuNavigationController.Instance!;
            menu.SnapToPage(menu.PageOfType(NavigationDotViewModel.PageType.Inventory));
            game.Wait(1);
            NavArrow[] arrows = [menu.NavArrowLeft, menu.NavArrowRight];

            // Both arrows grow in afresh every frame, through two attract periods.
            for (var end = Time.Now + (attract.AttractPeriod * 2) + 1; Time.Now < end; game.Step())
            {
                Array.ForEach(arrows, GrowInAfresh);
            }

            var before = LastShake();
            game.WaitUntil(() => LastShake() != before, (attract.AttractPeriod * 2) + 2, "an attract shake");
            // The wheel's pages run from right to left, so the home page's side says which arrow turns the wheel to it.
            var inventory = menu.PageOfType(NavigationDotViewModel.PageType.Inventory);
            var home = menu.PageOfType(NavigationDotViewModel.PageType.Home);
            var towardsHome = menu.IndexOf(home) < menu.IndexOf(inventory) ? menu.NavArrowRight : menu.NavArrowLeft;
            Assert.Same(towardsHome.GovernedObjects[0], ShakeEffect()!.PackageAnchor);
            game.Wait(3);
            Assert.All(arrows, static arrow => Assert.InRange(arrow.GovernedObjects[0].Transform.LocalScale.X, 0.99f, 1.01f));
        });
    }

    /// <summary>Plays the lessons up to the first search, calls it off and waits on the home page; gives the attract there.</summary>
    private static FTUEAttractShakeController HomeAfterTheFirstSearch(GameDriver game)
    {
        game.PlayTheLessons();
        FollowWithoutShakesUnderSteps(game, () => game.Find("Search Stage") is not null);
        game.Tap("Cancel Button");
        game.WaitUntil(() => game.Find("Search Stage") is null && OverlayManager.Instance.StackEmpty, 30, "the home page");
        return SceneObject.FindComponent<FTUEAttractShakeController>()!;
    }

    private static void GrowInAfresh(NavArrow arrow)
    {
        arrow.Deactivate();
        arrow.ReportDoneShrinking();
        arrow.Activate();
    }

    /// <summary>Answers the tutorial until the condition holds, failing on a shake played while a step stayed on screen.</summary>
    private static void FollowWithoutShakesUnderSteps(GameDriver game, Func<bool> until)
    {
        var end = Time.RealExact + 60;
        var last = LastShake();
        var stepShown = !TutorialSteps.TutorialIdle;
        for (var beat = 0; !until(); beat++)
        {
            Assert.True(Time.RealExact < end, "The tutorial did not lead to the first search.");
            game.Wait(0.1f);
            var shown = !TutorialSteps.TutorialIdle;
            Assert.False(stepShown && shown && LastShake() != last, "Something was shaken under a tutorial step.");
            (last, stepShown) = (LastShake(), shown);
            if (beat % 3 == 0)
            {
                game.AnswerTutorialStep();
            }
        }
    }

    private static FxPackageController? ShakeEffect() =>
        SceneLoader.AllRoots().SelectMany(root => root.GetAllInChildren<FxPackageController>())
            .FirstOrDefault(effect => effect.SceneObject.Name.StartsWith("AttentionShake", StringComparison.Ordinal));

    /// <summary>Each playing of the attention shake gives its parts a new effect number.</summary>
    private static int LastShake() => ShakeEffect()?.SceneObject.GetAllInChildren<FxPackage>().Max(part => part.SfxId) ?? -1;
}
