namespace Vessic.Services;

/// <summary>
/// The share rule of a box that many players fill for one owner. No player holds more than a share of it. Once it is full, a
/// player's entry still goes in when its sender holds fewer entries than another player does, or when the box favours it: room
/// is made by dropping the oldest entry of the player who holds the most. The house's entries always go in and are never
/// dropped for a player's. So however many players fill a box together, a newcomer still reaches it, at their cost.
/// </summary>
internal sealed class FairRoom(ISharedBox box, int capacity, int maxFromOneSender)
{
    /// <summary>Makes room for a player's entry, or says why it is refused.</summary>
    /// <param name="favoured">Asked only when the sender holds no fewer entries than anyone: whether the entry goes in anyway.</param>
    public RoomVerdict Take(string owner, string sender, Func<bool> favoured)
    {
        var held = box.CountFrom(owner, sender);
        if (held >= maxFromOneSender)
        {
            return RoomVerdict.SenderHoldsShare;
        }

        if (box.Count(owner) < capacity)
        {
            return RoomVerdict.Taken;
        }

        return MakeRoom(owner, crowd => crowd.Held > held || favoured()) ? RoomVerdict.Taken : RoomVerdict.Full;
    }

    /// <summary>Makes room for one of the house's entries, at the cost of the player who holds the most of the box.</summary>
    /// <returns>Whether there is room.</returns>
    public bool MakeRoomForHouse(string owner) => box.Count(owner) < capacity || MakeRoom(owner, _ => true);

    private bool MakeRoom(string owner, Func<(string Sender, int Held), bool> yields)
    {
        if (box.Holders(owner).Select(holder => ((string Sender, int Held)?)holder).FirstOrDefault() is not { } crowd || !yields(crowd))
        {
            return false;
        }

        box.DropOldest(owner, crowd.Sender);
        return true;
    }
}
