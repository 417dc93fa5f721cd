namespace Network;

// TODO(clubhouses): recording statistics
/// <summary>The player's lifetime statistics.</summary>
public class StatisticsManager
{
    public StatisticsManager(SaveGame saveGame)
    {
    }
}
