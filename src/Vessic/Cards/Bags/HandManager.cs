namespace Cards;

// TODO(cards): choosing and editing bags
/// <summary>The player's bags.</summary>
public class HandManager
{
    public HandManager(SaveGame saveGame, VideDizora config)
    {
    }
}
