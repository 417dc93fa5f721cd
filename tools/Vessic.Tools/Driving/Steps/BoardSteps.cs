using GamePlay;
using Menu;
using Tutorials;

namespace Vessic.Tools;

/// <summary>Steps on the solo board.</summary>
public static class BoardSteps
{
    private const int MostSwingsToLose = 40;

    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    extension(GameDriver game)
    {
        public GameBoardController Board => game.WaitFor<GameBoardOverlay>().BoardController;

        /// <summary>From the home page, with every tile risen.</summary>
        public GameBoardController OpenBoard()
        {
            game.Tap("Solo Button");
            game.WaitFor<GameBoardOverlay>();
            game.Wait(3.5f);
            return game.Board;
        }

        /// <summary>Presses the card's button and waits for the pre-game screen to settle.</summary>
        public PreGameOverlay OpenSelectedTile()
        {
            game.Tap("Tile Button");
            var overlay = game.WaitFor<PreGameOverlay>();
            game.Wait(0.6f);
            return overlay;
        }

        /// <summary>Presses the card's button and the pre-game screen's, and waits for the first turn.</summary>
        public void PlaySelectedTile()
        {
            game.OpenSelectedTile();
            game.StartFromPreGame();
        }

        /// <summary>Presses the pre-game screen's button and waits for the first turn.</summary>
        public void StartFromPreGame()
        {
            game.Tap("Go Button");
            game.WaitUntil(() => VodiControlBehaviour.Instance is not null, limit: 90);
            game.WaitForTurn();
        }

        /// <summary>Taps feeble strokes until the challenge can no longer be won, and it offers a retry.</summary>
        /// <summary>
        /// Plays short shots until the challenge is lost: every other one aimed far off the line, the rest straight, so that a
        /// challenge which only counts a shot that stays in play (the length of a drive) is lost as surely as one of strokes.
        /// </summary>
        public void LoseChallenge()
        {
            var swings = 0;
            for (var state = Control.State; !game.CanTap("Retry Button"); state = Control.State)
            {
                if (game.CanTap("Take a Penalty Button"))
                {
                    game.Tap("Take a Penalty Button");
                }

                if (state is VodiStates.State.TeeOff or VodiStates.State.Aiming)
                {
                    game.Wait(0.3f);
                    game.FollowTutorial(() => !game.Service<TutorialManager>().VodiInputBlocked, limit: 60);
                    if (++swings > MostSwingsToLose)
                    {
                        throw new DriverException($"The challenge was still not lost after {MostSwingsToLose} swings.");
                    }

                    game.Aim(swings % 2 == 1 ? 75 : 0);
                    game.Swing(0.3f);
                }
                else
                {
                    game.Wait(0.2f);
                    if (state is VodiStates.State.Start or VodiStates.State.ShotInfo or VodiStates.State.BallFlying)
                    {
                        game.TapAt(new Vec2(270, 640));
                    }
                }
            }
        }
    }
}
