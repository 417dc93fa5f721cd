namespace Vessic.Services;

/// <summary>
/// What an inbox takes. No one player holds more than a quarter of it. Once it is full, a player's message still goes in when
/// it answers a challenge that the owner sent that player, or when its sender holds fewer of the inbox than another player
/// does: room is made by dropping the oldest entry of the player who holds the most. The house's messages always go in and are
/// never dropped to make room for a player's. So however many of the owner's friends and clubmates fill an inbox together,
/// a newcomer's challenge, an answer to the owner's own challenge and the house's duels still reach it.
/// </summary>
internal sealed class InboxRoom(ServerContext context, MessageStore store)
{
    public const int MaxFromOneSender = MessageStore.BoxCapacity / 4;

    /// <summary>House players keep no inbox, and what they send is the house's own.</summary>
    public bool IsHouse(string profile) =>
        context.Database.Scalar<string>($"SELECT anonymous FROM backend_players WHERE profile = {profile}")?.StartsWith(HouseClubhouses.AnonymousPrefix, StringComparison.Ordinal) == true;

    /// <summary>Makes room in the owner's inbox for a player's message, or says why it is refused.</summary>
    /// <returns>Null when the message may go in, else the reason for the refusal.</returns>
    public string? RefusalFor(string owner, string sender, JsonObject content)
    {
        var held = store.CountFrom(owner, MessageStore.Inbox, sender);
        if (held >= MaxFromOneSender)
        {
            return "The player's inbox holds as many of your messages as it takes.";
        }

        if (store.Count(owner, MessageStore.Inbox) < MessageStore.BoxCapacity)
        {
            return null;
        }

        if (Crowd(owner) is not { } crowd || (crowd.Held <= held && !Answers(owner, sender, content)))
        {
            return "The player's inbox is full.";
        }

        store.DropOldest(owner, MessageStore.Inbox, crowd.Sender);
        return null;
    }

    /// <summary>Makes room for one of the house's messages, at the cost of the player who holds the most of the inbox.</summary>
    /// <returns>Whether there is room.</returns>
    public bool MakeRoomForHouse(string owner)
    {
        if (store.Count(owner, MessageStore.Inbox) < MessageStore.BoxCapacity)
        {
            return true;
        }

        if (Crowd(owner) is not { } crowd)
        {
            return false;
        }

        store.DropOldest(owner, MessageStore.Inbox, crowd.Sender);
        return true;
    }

    /// <summary>The player, not the house, who holds the most of the inbox; of two who hold as many, the one with the older entry.</summary>
    private (string Sender, int Held)? Crowd(string owner) =>
        store.Senders(owner, MessageStore.Inbox).Where(holder => !IsHouse(holder.Sender)).Select(holder => ((string, int)?)holder).FirstOrDefault();

    /// <summary>Whether the content answers a challenge that the owner sent the sender.</summary>
    private bool Answers(string owner, string sender, JsonObject content) =>
        content["type"] is JsonValue type && type.TryGetValue<string>(out var kind) && kind == "challengeResponse"
        && content["duelId"] is JsonValue duel && duel.TryGetValue<string>(out var id)
        && store.HasSentChallenge(owner, sender, id);
}
