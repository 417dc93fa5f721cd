namespace Network;

// TODO(clubhouses): everything; nobody has a profile yet
/// <summary>The saved side of the player's profile and clubhouse.</summary>
public class ClubhouseSaveManager
{
    public ClubhouseSaveManager(SaveGame saveGame)
    {
    }

    public bool HasProfile => false;
}
