using System.Globalization;
using UserData;

namespace GamePlay;

/// <summary>
/// Progress on the solo board, kept in the save by tile ID ("board|index"). Tiles are only ever added to the lists: usually
/// visible, then available, then completed.
/// </summary>
public class SinglePlayerManager(SaveGame saveGame)
{
    private SinglePlayerData Data => saveGame.GameData.SinglePlayer;

    public IReadOnlyList<string> VisibleTiles => Data.VisibleTiles;

    public IReadOnlyList<string> AvailableTiles => Data.AvailableTiles;

    public IReadOnlyList<string> CompletedTiles => Data.CompletedTiles;

    /// <summary>Carries a won board game across the way back to the menu.</summary>
    public bool ChallengeCompleted
    {
        get => Data.ChallengeCompleted;
        set => Data.ChallengeCompleted = value;
    }

    public static string IDFromBoardAndTile(string boardName, int index) =>
        string.Format(CultureInfo.InvariantCulture, "{0}|{1}", boardName, index);

    public bool TileIsVisible(string id) => Data.VisibleTiles.Contains(id);

    public bool TileIsAvailable(string id) => Data.AvailableTiles.Contains(id);

    public bool HasCompletedTile(string id) => Data.CompletedTiles.Contains(id);

    public void SetTileVisible(string id) => AddOnce(Data.VisibleTiles, id);

    public void SetTileAvailable(string id) => AddOnce(Data.AvailableTiles, id);

    public void SetTileComplete(string id) => AddOnce(Data.CompletedTiles, id);

    public bool HasPlayedOnGameBoard(string boardName) => Data.GameBoardsPlayed.Contains(boardName);

    public void SetHasPlayedOnGameBoard(string boardName) => AddOnce(Data.GameBoardsPlayed, boardName);

    public int LastSelectedTileOnBoard(string boardName) => Data.LastSelectedTiles1.GetValueOrDefault(boardName, -1);

    public string? LastSelectedBoardInGroup(string groupName) => Data.LastSelectedBoards.GetValueOrDefault(groupName);

    public void SetLastSelectedTileOnBoard(string boardName, int index) => Data.LastSelectedTiles1[boardName] = index;

    public void SetLastSelectedBoard(string boardName, string groupName) => Data.LastSelectedBoards[groupName] = boardName;

    /// <summary>Forgets all exploration; a won game waiting to be counted stays.</summary>
    public void ResetTileExploration()
    {
        Data.VisibleTiles.Clear();
        Data.AvailableTiles.Clear();
        Data.CompletedTiles.Clear();
        Data.LastSelectedTiles1.Clear();
        Data.LastSelectedBoards.Clear();
        Data.GameBoardsPlayed.Clear();
    }

    private static void AddOnce(List<string> list, string item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
