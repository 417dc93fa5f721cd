namespace UserData;

// TODO(saving): the saved record
/// <summary>The player's level and profile.</summary>
public class PlayerData
{
    public int CurrentLevel = 1;
}
