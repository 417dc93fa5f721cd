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
        game.PlaySelectedTile();
        game.Picture("board-03-hole");
        game.PlayHole();
        game.Wait(1.5f);
        game.Picture("board-04-result");
        game.Tap("Continue Button");
        game.WaitFor<GameBoardOverlay>(limit: 60);
        game.Wait(3.5f);
        game.Picture("board-05-won");
    }
}
