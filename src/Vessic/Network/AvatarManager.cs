namespace Network;

// TODO(accounts): new premium avatars
/// <summary>Tracks which avatars the player has seen.</summary>
public class AvatarManager
{
    public AvatarManager(SaveGame saveGame)
    {
    }
}
