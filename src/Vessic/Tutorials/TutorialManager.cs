namespace Tutorials;

// TODO(tutorials): the sequences; none ever runs
/// <summary>Directs the tutorials.</summary>
public class TutorialManager
{
    public bool TutorialSequenceActive => false;

    public bool DoneWithFTUE => true;

    public bool VodiInputBlocked => false;

    public bool HasReachedTileQuestSequence => true;

    public bool ProShopIsUnlocked => true;

    public bool CheckForQuestTypeTutorial(IQuestTileController tile, SceneObject target) => false;
}
