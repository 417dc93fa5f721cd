namespace Network;

/// <summary>The saved side of the player's profile and clubhouse.</summary>
// TODO(clubhouses): everything; nobody has a profile yet
public class ClubhouseSaveManager
{
    public bool HasProfile => false;
}
