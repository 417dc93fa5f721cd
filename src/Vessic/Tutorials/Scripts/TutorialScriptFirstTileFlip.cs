namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Welcomes the player and deals the first tiles.</summary>
public class TutorialScriptFirstTileFlip : TutorialScript
{
    /// <summary>Posted once the first tiles have been turned over.</summary>
    public const string TilesFlippedNotification = "TutorialScriptFirstTileFlip Tiles Flipped";

    public TutorialScriptFirstTileFlip(HomeScreenTileControl? tiles, SaveGame saveGame)
    {
    }
}
