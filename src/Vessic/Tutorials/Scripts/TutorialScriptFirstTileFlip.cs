namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Welcomes the player and deals the first tiles.</summary>
public class TutorialScriptFirstTileFlip : TutorialScript
{
    public TutorialScriptFirstTileFlip(HomeScreenTileControl? tiles, SaveGame saveGame)
    {
    }
}
