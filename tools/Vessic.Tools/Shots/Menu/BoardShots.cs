using GamePlay;
using Menu;

namespace Vessic.Tools;

/// <summary>The solo board as a newcomer first sees it, a challenge hole, and the board after the tile is won.</summary>
public sealed class BoardShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenBoard();
        game.Picture("board-01-first");
        game.Board.SelectTile(game.Board.GameBoards![0], 1, forceAnimation: false);
        game.Wait(0.6f);
        game.Picture("board-02-locked");
        game.Board.SelectTile(game.Board.GameBoards![0], 0, forceAnimation: false);
        game.Wait(0.4f);
        game.OpenSelectedTile();
        game.Picture("board-03-pregame");
        game.StartFromPreGame();
        game.Picture("board-03-hole");
        game.PlayHole();
        game.Wait(1.5f);
        game.Picture("board-04-result");
        game.Tap("Continue Button");
        game.WaitFor<GameBoardOverlay>(limit: 60);
        game.Wait(3.5f);
        game.Picture("board-05-won");
        RingHole(game);
    }

    /// <summary>A hole with rings and zones to collect, started from the board without winning the way to it.</summary>
    private static void RingHole(GameDriver game)
    {
        game.Tap("Close Button");
        game.WaitForHome();
        game.OpenBoard().CheatLaunchTile(game.Board.GameBoards![0].tiles.First(tile => tile?.ChallengeData?.Locations[0].AddOns is ["~_Targets"]));
        game.Tap("Go Button");
        game.WaitUntil(() => VodiControlBehaviour.Instance is not null, limit: 90);
        game.WaitForTurn();
        game.Picture("board-06-targets");
        game.PlayShot(GolferSteps.PlanShot());
        game.Wait(1.2f);
        game.Picture("board-07-flight");
        Explored(game);
    }

    /// <summary>Every tile open, and one with a pack to win.</summary>
    private static void Explored(GameDriver game)
    {
        game.Service<TransitionControl>().GoToMainMenu();
        game.WaitForHome();
        var board = game.OpenBoard();
        board.CheatUnlockAllTiles();
        board.SelectTile(board.GameBoards![0], 7, forceAnimation: false);
        game.Wait(2);
        game.Picture("board-08-explored");
    }
}
