using GamePlay;
using Menu;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using RedaRuzaRavi.GameBoard;
using Trellon.DesignConsole;
using UserData;

namespace DesignConsole;

// The tile buttons, and the game over every hole.
public partial class GameBoardScreen
{
    public const string PlayEveryHoleDisplayName = "Play Every Hole Game";

    /// <summary>The live board's boards, or without one every board that the centre board reaches.</summary>
    private IEnumerable<Board> KnownBoards() =>
        Controller?.GameBoards ?? VideDizora.Instance.SinglePlayerCenterGameBoard.AllConnectedBoards.Select(entry => entry.Board);

    private void AddTiles(IEnumerable<Board> boards)
    {
        foreach (Board board in boards)
        {
            AddSpace();
            AddText(board.Name);
            for (int index = 0; index < board.Count; index++)
            {
                if (board.GetTile(index) is { } tile)
                {
                    AddButton(tile.DisplayName, () => Controller?.CheatLaunchTile(tile));
                }
            }
        }
    }

    /// <summary>A solo game over every existing hole, course by course, that the board marks as won when it is.</summary>
    public GameContext CreatePlayAllCoursesContext()
    {
        List<HoleLocation> locations = [.. VideDizora.Instance.VodiCourses.AllHoles(hole => hole.Exists()).Select(hole => new HoleLocation(hole, null))];
        var challenge = new GameContextChallengeInfo(new RuntimeChallengeData(null, locations), fromGameBoard: false);
        var context = new GameContext(
            SaveInstanceController.SaveGame, GameType.Solo, PlayEveryHoleGameID, [.. locations], GroundsKeeper, challenge, dontSavePartialGame: true);
        context.DisplayStrings.DisplayName = PlayEveryHoleDisplayName;
        context.Results.GameCompletionHandler = new SoloBoardGameCompletionHandler();
        return context;
    }

    private void PlayAllCourses(ButtonClickParameters click)
    {
        HomePageController.Instance?.GoToHole(CreatePlayAllCoursesContext());
        click.Displayer.CloseConsole();
    }
}
