namespace UserData;

/// <summary>The saved records of the game's features.</summary>
// TODO(saving): the other records
public class GameData : GameDataBase
{
    public PlayerData Player = new();
    public ClubData ClubData = new();
}
