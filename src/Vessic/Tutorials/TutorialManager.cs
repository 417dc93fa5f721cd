namespace Tutorials;

// TODO(tutorials): the sequences; none ever runs
/// <summary>Directs the tutorials.</summary>
public class TutorialManager
{
    private readonly HashSet<object> vodiInputBlockedSources = [];

    public bool TutorialSequenceActive => false;

    public bool DoneWithFTUE => true;

    public bool VodiInputBlocked => vodiInputBlockedSources.Count > 0;

    public bool HasReachedTileQuestSequence => true;

    public bool ProShopIsUnlocked => true;

    public bool CheckForQuestTypeTutorial(IQuestTileController tile, SceneObject target) => false;

    public bool HasCompletedTileQuestSequence => true;

    public void AddVodiInputBlockedSource(object source) => vodiInputBlockedSources.Add(source);

    public void RemoveVodiInputBlockedSource(object source) => vodiInputBlockedSources.Remove(source);
}
