namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Shows how a quest's reward is claimed.</summary>
public class TutorialScriptCollectFirstQuestReward : TutorialScript
{
    public TutorialScriptCollectFirstQuestReward(SaveGame saveGame, QuestManager quests, Action? onComplete)
        : base(onComplete)
    {
    }
}
