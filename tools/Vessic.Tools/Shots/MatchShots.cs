/*
 * Plays one hole in a detached round and turns it into recordings that serve as the opponents of a
 * versus game and a race. Versus walks through the introduction, the opponent's turn and the
 * player's turn before finishing the hole, while Results only plays out a hole and pictures the
 * outcome. The tournament comes last, as its result screen leads on to the next hole.
 */
using GamePlay;
using Menu;
using RedaRuzaRavi;
using UserData;
using Vessic.Scenes;
using static GamePlay.VodiStates;

namespace Vessic.Tools;

/// <summary>What games against others add to a hole: the introduction, the opponent's turn, the clock and each kind of result.</summary>
public sealed class MatchShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        Hole[] holes = PlaySteps.FirstHole.Course.Holes;
        using DetachedRound round = game.PlayDetachedRound(holes[0]);
        Versus(game, game.NewGame(GameType.Versus, [holes[0]], round.ToRecording("rival")));
        Results(game, game.NewGame(GameType.CrowdPlay, [holes[0]], round.ToRecording("one"), round.ToRecording("two")), "match-07-race");

        // The game is a tournament's only in its type: no tournament of the save holds its time.
        game.ExpectProblem("not in the user's save data");
        // Nine holes, so that a next hole remains after the first is played out.
        GameContext tournament = game.NewGame(GameType.Tournament, [.. holes.Take(9)]);
        tournament.DisplayStrings.TournamentName = "Mossbend Open";
        tournament.DisplayStrings.DisplayName = "Front Nine";
        tournament.DisplayStrings.TournamentSubheader = "Fewest strokes wins";
        Results(game, tournament, "match-08-tournament");
        // Relies on Results leaving the tournament's result on screen.
        game.Tap("Next Hole Button");
        game.Wait(1);
        game.Picture("match-09-next-hole");
    }

    private static void Versus(GameDriver game, GameContext context)
    {
        SaveInstanceController.SaveGame.HandManager.AwardStarterClubs();
        OverlayManager.CreateOverlay(PreGameScreen.Overlay).Initialize(context, dismissible: false);
        game.Wait(2);
        game.Picture("match-01-introduction");
        game.Tap("Versus Pane");
        game.Tap("Go Button");
        game.WaitForState(State.OpponentTeeOff);
        // The opponent's state alone is too early for the picture; it also waits for the club to
        // be chosen.
        game.WaitUntil(() => VersusOpponentManager.HasChosenClub);
        game.Wait(0.5f);
        game.Picture("match-02-opponent");
        game.WaitForTurn();
        game.Wait(5);
        game.Picture("match-03-clock");
        game.Grab();
        game.PullTo(1.4f, side: 0.4f);
        game.Wait(0.6f);
        game.Picture("match-04-over-pull");
        // Pushing the pull back past its rest before letting go leaves the ball unstruck, so the
        // turn is still the player's for the quit picture and PlayOut.
        game.PullTo(-0.2f);
        game.Release();
        game.Tap("Quit Button");
        game.Wait(0.6f);
        game.Picture("match-05-quit");
        // Backs out of the quit question, so that the match goes on.
        game.Escape();
        game.PlayOut();
        game.Wait(2.5f);
        game.Picture("match-06-versus");
    }

    private static void Results(GameDriver game, GameContext context, string picture)
    {
        game.GoToHole(context);
        game.PlayOut();
        game.Wait(2.5f);
        game.Picture(picture);
    }
}
