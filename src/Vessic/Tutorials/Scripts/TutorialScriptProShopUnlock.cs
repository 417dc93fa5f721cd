namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Leads the player to the shop and its cover.</summary>
public class TutorialScriptProShopUnlock : TutorialScript
{
    public TutorialScriptProShopUnlock(SaveGame saveGame, Action? onComplete)
        : base(onComplete)
    {
    }
}
