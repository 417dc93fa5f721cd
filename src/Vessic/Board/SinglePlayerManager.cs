namespace GamePlay;

// TODO(board): unlocking and completing tiles
/// <summary>Progress on the solo board.</summary>
public class SinglePlayerManager
{
    public SinglePlayerManager(SaveGame saveGame)
    {
    }
}
