namespace RedaRuzaRavi;

// TODO(progression): quest progress
/// <summary>The saved side of quests.</summary>
public class QuestSaveManager
{
    public QuestSaveManager(SaveGame saveGame)
    {
    }

    public void AddBirdieChasePointsToBeAnimated(int amount)
    {
    }
}
