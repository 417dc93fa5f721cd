using System.Security.Cryptography;
using System.Text;
using UserData;

namespace Network.Events;

/// <summary>
/// An event made by the backend's administrators. It must come from the server itself, and carry the check value that their
/// tools compute from a pepper and the player's anonymous id. The pepper ships with the game, so the check value alone would
/// let any player forge an event for another: the sender is what proves it.
/// </summary>
public abstract class AdminBrainCloudEvent(BrainCloudEventData data) : IBrainCloudEvent
{
    public const string ValidationCodeKey = "validation";

    /// <summary>The sender of the events that the backend itself makes.</summary>
    public const string ServerSender = "server";

    protected BrainCloudEventData Data => data;

    public static string Pepper => Settings.Get("Baas.EventPepper");

    /// <summary>The check value for a player, in standard Base64.</summary>
    public static string ValidationCode(string anonymousId) =>
        Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(Pepper + anonymousId)));

    public virtual bool Validate(string anonymousId) =>
        data.fromPlayerId == ServerSender && string.Equals(ValidationCode(anonymousId), data.PayloadText(ValidationCodeKey), StringComparison.Ordinal);

    public abstract bool Apply(SaveGame saveGame);
}
