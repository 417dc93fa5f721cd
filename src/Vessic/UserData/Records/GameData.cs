namespace UserData;

// TODO(saving): the saved record
/// <summary>The game's part of the save.</summary>
public class GameData
{
    public PlayerData Player = new();
}
