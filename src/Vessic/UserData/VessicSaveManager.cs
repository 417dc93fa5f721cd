namespace UserData;

// TODO(saving): loading and storing
/// <summary>Owns the player's save game.</summary>
public class VessicSaveManager
{
    public SaveGame? CurrentSaveGame => null;
}
