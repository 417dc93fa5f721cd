namespace Trellon.Saving;

/// <summary>The save manager as the framework sees it.</summary>
// TODO(saving): everything but the current game and saving it
public abstract class AbstractSaveManager
{
    public static AbstractSaveManager? AbstractInstance { get; protected set; }

    public abstract ISaveGameBase CurrentSaveGameBase { get; }

    public abstract void SaveData();
}
