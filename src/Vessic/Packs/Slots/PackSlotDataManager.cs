namespace Cards;

// TODO(cards): filling, timing and boosting slots
/// <summary>The player's pack slots.</summary>
public class PackSlotDataManager
{
    public PackSlotDataManager(SaveGame saveGame)
    {
    }

    public void BecomeCurrentGame()
    {
    }

    public void ResignCurrentGame()
    {
    }
}
