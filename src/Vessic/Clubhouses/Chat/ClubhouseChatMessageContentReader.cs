/*
 * Chooses a content class by the container's messageType and builds it from the fields that class
 * needs. ClubhouseChatMessage calls Decode once and keeps the result.
 */
using static Network.Chat.ClubhouseChatMessage;

namespace Network.Chat;

/// <summary>Turns a content container into the content its type names; an unknown type falls back to its text, or hides.</summary>
internal static class ClubhouseChatMessageContentReader
{
    /// <summary>
    /// Matching is exact, so "Joined" with a capital would count as unknown. Both replay types
    /// share one class, which gets the whole container.
    /// </summary>
    public static ClubhouseChatMessageContent Decode(ClubhouseChatMessageContentContainer container) => container.messageType switch
    {
        MessageType.Joined => new JoinedClubhouseChatMessageContent(container.text, container.player),
        MessageType.Left => new LeftClubhouseChatMessageContent(container.text, container.player),
        MessageType.Kicked => new KickedClubhouseChatMessageContent(container.text, container.kicker, container.kickee),
        MessageType.JoinRequest => new JoinRequestClubhouseChatMessageContent(container.text, container.player),
        MessageType.Approved => new ApprovedClubhouseChatMessageContent(container.text, container.approver, container.player),
        MessageType.RankChanged => new RankChangedClubhouseChatMessageContent(container),
        MessageType.DuelResult => new DuelResultClubhouseChatMessageContent(container),
        MessageType.ReplayData or MessageType.ReplayDataV4 => new ReplayDataClubhouseChatMessageContent(container),
        MessageType.SettingsChanged => new SettingsChangedChatMessageContent(),
        null or MessageType.Text => Plain(container),
        _ => Unknown(container),
    };

    /// <summary>
    /// Logs the type, then treats the message as plain: "some_test_type" with hidden true becomes
    /// hidden content, and with hidden false its text is shown.
    /// </summary>
    private static ClubhouseChatMessageContent Unknown(ClubhouseChatMessageContentContainer container)
    {
        EngineLog.Warning("Unknown message type: " + container.messageType);
        return Plain(container);
    }

    /// <summary>
    /// A hidden message drops its text here; a null text becomes an empty line.
    /// </summary>
    private static ClubhouseChatMessageContent Plain(ClubhouseChatMessageContentContainer container) =>
        container.hidden ? new HiddenChatMessageContent() : new ClubhouseChatMessageContent(container.text);
}
