using Cards;

namespace RedaRuzaRavi.Challenges;

/// <summary>Raises the club in each slot to a least level.</summary>
public class ClubMinLevels : Requirement
{
    public int[] MinLevels = new int[Hand.SlotCount];
}
