/*
 * Plays a solo hole from the pre-game overlay to the results. Run builds the game context and
 * opens the overlay itself, TeeShot plays the first stroke with pictures along the way, and a loop
 * plays the other strokes until no turn is left.
 */
using GamePlay;
using Menu;
using UserData;
using Vessic.Scenes;
using static GamePlay.VodiStates;

namespace Vessic.Tools;

/// <summary>One hole, from the screen before it to the results.</summary>
public sealed class RoundShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        GameContext context = game.NewGame(GameType.Solo, [PlaySteps.FirstHole]);
        SaveInstanceController.SaveGame.HandManager.AwardStarterClubs();
        OverlayManager.CreateOverlay(PreGameScreen.Overlay).Initialize(context, dismissible: true);
        game.Wait(1);
        game.Picture("round-01-before");
        game.Tap("Go Button");
        // The hole's control can exist while the transition still hides the screen, so both are
        // checked before the picture.
        game.WaitUntil(() => VodiControlBehaviour.Instance.Exists() && !game.Service<TransitionControl>().IsCoveringScreen);
        game.Wait(1.5f);
        game.Picture("round-02-fly-over");
        TeeShot(game);
        // Starts at 2 because TeeShot has played the first stroke. A false result from WaitForTurn
        // ends the loop.
        for (int stroke = 2; game.WaitForTurn(); stroke++)
        {
            game.Picture($"round-07-stroke-{stroke}");
            game.Grab();
            game.PullForFlag();
            game.Wait(0.6f);
            game.Picture($"round-07-stroke-{stroke}-pull");
            game.ReleaseAt(Timing.Perfect);
            // Waits for the ball to leave, so that the next WaitForTurn doesn't take the stroke
            // just played for a new turn.
            game.WaitForState(State.BallFlying);
        }

        game.Wait(2);
        game.Picture("round-08-results");
    }

    private static void TeeShot(GameDriver game)
    {
        game.WaitForTurn();
        game.Picture("round-03-tee");
        game.Grab(new Vec2(0.5f, 0.5f));
        game.PullTo(1);
        game.Wait(0.9f);
        game.Picture("round-04-pull");
        game.ReleaseAt(Timing.Perfect);
        game.WaitForState(State.BallFlying);
        game.Wait(0.5f);
        game.Picture("round-05-flight");
        game.WaitForState(State.ShotInfo);
        game.Wait(1);
        game.Picture("round-06-banner");
    }
}
