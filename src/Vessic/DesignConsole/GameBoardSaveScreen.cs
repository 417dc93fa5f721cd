using GamePlay;
using Trellon.DesignConsole;
using UserData;

namespace DesignConsole;

/// <summary>The ids of the board's tiles that the save holds as visible, available and completed.</summary>
public class GameBoardSaveScreen : DesignConsoleScreen
{
    public GameBoardSaveScreen(SaveGame saveGame)
    {
        SinglePlayerManager progress = saveGame.SinglePlayerManager;
        AddTiles("Visible Tiles", progress.VisibleTiles);
        AddTiles("Available Tiles", progress.AvailableTiles);
        AddTiles("Completed Tiles", progress.CompletedTiles);
    }

    private void AddTiles(string title, IReadOnlyList<string> ids)
    {
        AddSpace();
        AddText(title);
        AddSpace();
        foreach (string id in ids)
        {
            AddText("\t" + id);
        }
    }
}
