using Trellon.Saving;

namespace UserData;

/// <summary>Progress on the solo game board, by tile and board ID.</summary>
public class SinglePlayerData : ReflectionSerializable
{
    public List<string> VisibleTiles = [];
    public List<string> AvailableTiles = [];
    public List<string> CompletedTiles = [];

    [Optional]
    public Dictionary<string, int> LastSelectedTiles1 = [];

    public Dictionary<string, string> LastSelectedBoards = [];
    public List<string> GameBoardsPlayed = [];

    [Optional]
    public bool ChallengeCompleted;
}
