namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Has the player open a pack from its slot.</summary>
public class TutorialScriptOpenSlottedCardPack : TutorialScript
{
    public TutorialScriptOpenSlottedCardPack(SaveGame saveGame, Action? onComplete)
        : base(onComplete)
    {
    }
}
