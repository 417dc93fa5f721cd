namespace DesignConsole;

// TODO(cheats): quest progress, completing quests and skipping the first-time quests
/// <summary>The quests.</summary>
public class QuestScreen : PendingConsoleScreen
{
    public QuestScreen(SaveGame saveGame)
        : base("Quests")
    {
    }
}
