namespace Vessic.Services;

/// <summary>
/// What an inbox takes, by the rule of <see cref="FairRoom"/>: no one player holds more than a quarter of it, and once it is
/// full a player's message that answers a challenge the owner sent that player is favoured. So however many of the owner's
/// friends and clubmates fill an inbox together, a newcomer's challenge, an answer to the owner's own challenge and the house's
/// duels still reach it.
/// </summary>
internal sealed class InboxRoom : ISharedBox
{
    public const int MaxFromOneSender = MessageStore.BoxCapacity / 4;

    private readonly ServerContext _context;
    private readonly MessageStore _store;
    private readonly FairRoom _room;

    public InboxRoom(ServerContext context, MessageStore store)
    {
        (_context, _store) = (context, store);
        _room = new FairRoom(this, MessageStore.BoxCapacity, MaxFromOneSender);
    }

    /// <summary>House players keep no inbox, and what they send is the house's own.</summary>
    public bool IsHouse(string profile) =>
        _context.Database.Scalar<string>($"SELECT anonymous FROM backend_players WHERE profile = {profile}")?.StartsWith(HouseClubhouses.AnonymousPrefix, StringComparison.Ordinal) == true;

    /// <summary>Makes room in the owner's inbox for a player's message, or says why it is refused.</summary>
    /// <returns>Null when the message may go in, else the reason for the refusal.</returns>
    public string? RefusalFor(string owner, string sender, JsonObject content) => _room.Take(owner, sender, () => Answers(owner, sender, content)) switch
    {
        RoomVerdict.SenderHoldsShare => "The player's inbox holds as many of your messages as it takes.",
        RoomVerdict.Full => "The player's inbox is full.",
        _ => null,
    };

    /// <summary>Makes room for one of the house's messages, at the cost of the player who holds the most of the inbox.</summary>
    /// <returns>Whether there is room.</returns>
    public bool MakeRoomForHouse(string owner) => _room.MakeRoomForHouse(owner);

    int ISharedBox.Count(string owner) => _store.Count(owner, MessageStore.Inbox);

    int ISharedBox.CountFrom(string owner, string sender) => _store.CountFrom(owner, MessageStore.Inbox, sender);

    IEnumerable<(string Sender, int Held)> ISharedBox.Holders(string owner) =>
        _store.Senders(owner, MessageStore.Inbox).Where(holder => !IsHouse(holder.Sender));

    void ISharedBox.DropOldest(string owner, string sender) => _store.DropOldest(owner, MessageStore.Inbox, sender);

    /// <summary>Whether the content answers a challenge that the owner sent the sender.</summary>
    private bool Answers(string owner, string sender, JsonObject content) =>
        content["type"] is JsonValue type && type.TryGetValue<string>(out var kind) && kind == "challengeResponse"
        && content["duelId"] is JsonValue duel && duel.TryGetValue<string>(out var id)
        && _store.HasSentChallenge(owner, sender, id);
}
