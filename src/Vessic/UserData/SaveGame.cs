namespace UserData;

// TODO(saving): the save root and the other managers
/// <summary>The player's saved state.</summary>
public class SaveGame
{
    public GameData GameData { get; } = new();
    public MatchmakingManager MatchmakingManager { get; } = new();
}
