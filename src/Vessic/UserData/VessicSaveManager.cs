namespace UserData;

/// <summary>Loads and stores the game's save.</summary>
// TODO(saving): everything
public class VessicSaveManager
{
    public SaveGame CurrentSaveGame => field ??= new();
}
