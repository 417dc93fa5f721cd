using Cards;

namespace RedaRuzaRavi.Challenges;

/// <summary>Fixes the level of the club in each slot.</summary>
public class ClubLevels : Requirement
{
    public int[] Levels = new int[Hand.SlotCount];
}
