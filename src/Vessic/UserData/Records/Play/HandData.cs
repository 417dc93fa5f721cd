/*
 * Creates all six bags up front, while HandsUnlocked starts at two, so the length of Hands does
 * not tell how many are unlocked.
 */
using Cards;
using Trellon.Saving;

namespace UserData;

/// <summary>The player's bags of clubs.</summary>
public class HandData : ReflectionSerializable
{
    public const int HandCount = 6;

    private const int InitialHandsUnlocked = 2;

    [IgnoreNonTrivialValue]
    public List<Hand> Hands = [.. Enumerable.Range(0, HandCount).Select(_ => new Hand())];

    [TrivialValue(InitialHandsUnlocked)]
    public int HandsUnlocked = InitialHandsUnlocked;

    [TrivialValue(Hand.SlotCount)]
    public int CardSlotsUnlocked = Hand.SlotCount;

    public int LastSelectedHand;

    [Optional]
    public bool HasReceivedStarterClubs;

    [Optional]
    public bool HasEverSlottedAClub;

    /// <summary>
    /// Asks the bags themselves as well, so one bag with nontrivial data is enough when the base
    /// check finds nothing.
    /// </summary>
    public override bool HasNontrivialData() => base.HasNontrivialData() || Hands.Any(hand => hand.HasNontrivialData());
}
