namespace Network.Chat;

/// <summary>
/// The backend's line that a player asks to join: the clubhouse reads itself again, its requests with it (the member list
/// holds none), so that those who answer them see the request at once.
/// </summary>
public class JoinRequestClubhouseChatMessageContent(string? text, string? playerName) : ClubhouseChatMessageContent(text), IClubhouseModifyingChatMessageContent
{
    public string PlayerName { get; } = playerName ?? "";

    public virtual bool ShouldTriggerFullRefresh() => true;
}
