namespace Cards;

// TODO(cards): choosing and editing bags
/// <summary>The player's bags.</summary>
public class HandManager
{
    public HandManager(SaveGame saveGame, VideDizora config)
    {
    }

    public bool UsePremadeHand { get; set; }

    public Hand? PremadeHand { get; set; }

    public int GetLastSelectedHand() => 0;

    public Hand? GetHand(int index) => null;
}
