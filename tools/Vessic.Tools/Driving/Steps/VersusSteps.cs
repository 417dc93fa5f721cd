using GamePlay;
using Menu;
using UserData;

namespace Vessic.Tools;

/// <summary>Steps through a versus match, from the home page and back to it.</summary>
public static class VersusSteps
{
    extension(GameDriver game)
    {
        /// <summary>From the home page to the introduction of the two sides.</summary>
        public void FindOpponent()
        {
            game.Tap("Versus Button");
            game.WaitFor<PreGameOverlay>();
        }

        /// <summary>From the introduction to the hole.</summary>
        public GameContext TeeOff()
        {
            game.Tap("Versus Pane");
            game.Tap("Go Button");
            var transitions = game.Service<TransitionControl>();
            game.WaitUntil(() => !transitions.IsInMainMenu && !transitions.IsLoading && !transitions.IsCoveringScreen);
            return transitions.GetActiveSceneGameContext()!;
        }

        /// <summary>From the results to the home page, with the rewards paid.</summary>
        public void LeaveResults()
        {
            game.Tap("Continue Button");
            game.WaitForHome();
        }

        /// <summary>A whole match against a weak opponent, whom the golfer beats by a stroke, equals or trails as asked.</summary>
        public GameContext PlayVersus(MatchResultType wanted = MatchResultType.PlayerWin)
        {
            var match = game.PlayVersusToResults(wanted);
            game.LeaveResults();
            return match;
        }

        /// <summary>A whole match as <see cref="PlayVersus"/> plays it, up to its results.</summary>
        public GameContext PlayVersusToResults(MatchResultType wanted = MatchResultType.PlayerWin)
        {
            game.FindOpponent();
            var match = game.TeeOff();
            var rival = (int)match.Versus!.OpponentGames[0].Score;
            game.PlayHole(strokes: rival - (int)wanted);
            return match;
        }
    }
}
