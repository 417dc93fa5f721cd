using GamePlay;
using Menu;

namespace Vessic.Tools;

/// <summary>Steps of duels: a clubhouse to duel in, the hole of a duel and the duels overlay.</summary>
public static class DuelSteps
{
    extension(GameDriver game)
    {
        /// <summary>From the home page: a profile, level 3 and the first house clubhouse that the browser offers.</summary>
        public void JoinAHouseClubhouseAtLevelThree()
        {
            game.OpenClubhousesAtLevelThree();
            game.Tap("Find Clubhouse Button");
            game.WaitUntil(() => game.CanTap("Join Clubhouse Button"), limit: 60, "a clubhouse to join");
            game.Tap("Join Clubhouse Button");
            game.WaitFor("Team Button", limit: 60);
        }

        /// <summary>Waits for the hole that the pre-game overlay opened.</summary>
        public GameContext WaitUntilOnHole()
        {
            var transitions = game.Service<TransitionControl>();
            game.WaitUntil(() => !transitions.IsInMainMenu && !transitions.IsLoading && !transitions.IsCoveringScreen, limit: 90);
            return transitions.GetActiveSceneGameContext()!;
        }

        /// <summary>On a player's profile: challenges them, plays the duel's hole and comes back to the home page.</summary>
        public void ChallengeAndPlayTheDuel()
        {
            game.Tap("Challenge Button", limit: 30);
            game.Tap("Go Button", limit: 30);
            game.WaitUntilOnHole();
            game.PlayHole();
            game.Tap("Continue Button", limit: 60);
            game.WaitForHome();
        }

        /// <summary>Opens the duels overlay from the home page and waits for its pages to fill.</summary>
        public void OpenDuels()
        {
            game.WaitForHome();
            game.GoToPage(NavigationDotViewModel.PageType.Home);
            game.Tap("Duels Button");
            game.WaitFor("Duels Overlay");
            game.Wait(1);
            game.TapThroughHelp();
        }

        /// <summary>Taps each dot of a one-time help on screen, as a player who has read it would.</summary>
        public void TapThroughHelp()
        {
            game.Wait(0.6f);
            game.FollowTutorial(() => TutorialSteps.TutorialIdle, limit: 30, "the help to end");
            game.Wait(0.3f);
        }
    }
}
