using System.Text.Json.Nodes;

namespace Network.Chat;

/// <summary>
/// The result of a duel, posted by the player who answered it (the receiver); the sender is the one who challenged. Its replay
/// arrives as a hidden message of its own and is attached as the child.
/// </summary>
public class DuelResultClubhouseChatMessageContent(ClubhouseChatMessage.ClubhouseChatMessageContentContainer container) : ClubhouseChatMessageContent("")
{
    public string SenderId { get; } = container.player ?? "";

    public float SenderScore { get; } = container.senderScore;

    public float ReceiverScore { get; } = container.receiverScore;

    public bool ReceiverWon { get; } = container.receiverWon;

    public string HoleId { get; } = container.holeId ?? "";

    public ReplayDataClubhouseChatMessageContent? Replay => Child as ReplayDataClubhouseChatMessageContent;

    public static string GenerateContent(string senderName, string senderId, float senderScore, float receiverScore, bool receiverWon, string holeId) => new JsonObject
    {
        ["messageType"] = ClubhouseChatMessage.MessageType.DuelResult,
        ["player"] = senderId,
        ["senderScore"] = senderScore,
        ["receiverScore"] = receiverScore,
        ["receiverWon"] = receiverWon,
        ["holeId"] = holeId,
        ["text"] = receiverWon ? "I defeated " + senderName + " in a duel." : senderName + " defeated me in a duel.",
    }.ToJsonString();
}
